namespace Vellicrust.Economy.Store;

/// <summary>The six gem packs: item id 1–6 to the shop's product identifier.</summary>
public sealed class IapDB
{
    public const int FIRST_ITEM_ID = 1;
    public const int LAST_ITEM_ID = 6;

    private static readonly Lazy<IapDB> Shared = new(() => new IapDB());

    public readonly Dictionary<int, string> DATABASE = new();

    public IapDB() : this(StoreSettings.GetPackageIdentifier())
    {
    }

    public IapDB(string packageIdentifier)
    {
        DATABASE[1] = packageIdentifier + ".gems100";
        DATABASE[2] = packageIdentifier + ".gems250";
        DATABASE[3] = packageIdentifier + ".gems550";
        DATABASE[4] = packageIdentifier + ".gems1200";
        DATABASE[5] = packageIdentifier + ".gems2500";
        DATABASE[6] = packageIdentifier + ".gems6000";
    }

    public static IapDB GetInstance() => Shared.Value;

    /// <summary>The product identifier of a pack, or null for an item id outside 1–6.</summary>
    public string? GetProductID(int itemID) => DATABASE.GetValueOrDefault(itemID);

    public IReadOnlyDictionary<int, string> GetProductList() => DATABASE;

    /// <summary>The pack whose product identifier is exactly this one, or −1.</summary>
    public int GetItemID(string? productID)
    {
        foreach (KeyValuePair<int, string> entry in DATABASE)
            if (string.Equals(entry.Value, productID, StringComparison.Ordinal)) return entry.Key;
        return -1;
    }
}
