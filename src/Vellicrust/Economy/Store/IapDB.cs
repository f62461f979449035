namespace Vellicrust.Economy.Store;

/// <summary>The six gem packs: item id 1–6 to the shop's product identifier.</summary>
public sealed class IapDB
{
    public const int FIRST_ITEM_ID = 1;
    public const int LAST_ITEM_ID = 6;

    private readonly Dictionary<int, string> products = new();

    public IapDB() : this(StoreSettings.GetPackageIdentifier())
    {
    }

    public IapDB(string packageIdentifier)
    {
        products[1] = packageIdentifier + ".gems100";
        products[2] = packageIdentifier + ".gems250";
        products[3] = packageIdentifier + ".gems550";
        products[4] = packageIdentifier + ".gems1200";
        products[5] = packageIdentifier + ".gems2500";
        products[6] = packageIdentifier + ".gems6000";
    }

    /// <summary>The product identifier of a pack, or null for an item id outside 1–6.</summary>
    public string? GetProductID(int itemID) => products.GetValueOrDefault(itemID);

    public IReadOnlyDictionary<int, string> GetProductList() => products;

    /// <summary>The pack whose product identifier is exactly this one, or −1.</summary>
    public int GetItemID(string? productID)
    {
        foreach (KeyValuePair<int, string> entry in products)
            if (string.Equals(entry.Value, productID, StringComparison.Ordinal)) return entry.Key;
        return -1;
    }
}
