/*
 * Checks what the quest results popup lists once a trip's rewards are claimed. The constructor
 * builds a fresh game state and a popup under its own layer object; the tests then feed Show a
 * destination id with two id-to-quantity maps, the trip's rewards and the guide's extras, and read
 * the rows back from the popup's results section. Rows are pooled in a static list, so reopening
 * the popup is checked for leftovers as well as for content.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Sections;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tests.Vacations.Travel;

public sealed class QuestResultsPopupTests : IDisposable
{
    private readonly MainThread state;
    private readonly QuestResultsPopup popup;

    public QuestResultsPopupTests()
    {
        state = MainThread.CreateForTests();
        AssetManager.Create();
        popup = TravelPopupLayout.BuildResultsPopup(new GameObject("Layer"));
    }

    public void Dispose()
    {
        GameObject.Destroy(popup.gameObject.parent);
        GameObject.Destroy(state.gameObject);
    }

    /// <summary>
    /// First throws when no souvenir has this rarity and type, so a gap in the catalogue stops the
    /// test before any assertion runs.
    /// </summary>
    private LootData Souvenir(int rarity, int lootType) =>
        state.lootDB.GetAllSouvenirs().Values.First(loot => loot.rarity == rarity && loot.lootType == lootType);

    /// <summary>
    /// ToArray takes a snapshot, which lets the reopening test hold on to the first claim's rows
    /// after the section has been refilled.
    /// </summary>
    private QuestLootMenuItem[] Rows() => popup.resultsSection!.formItems.Cast<QuestLootMenuItem>().ToArray();

    /// <summary>
    /// The sorted dictionary puts ids in ascending order whatever order the entries are written in,
    /// and a repeated id makes ToDictionary throw.
    /// </summary>
    private static SortedDictionary<int, double> Map(params (int id, double qty)[] entries) =>
        new(entries.ToDictionary(e => e.id, e => e.qty));

    [Fact]
    public void The_guides_extras_come_first_with_their_mark_then_the_trips_own_rewards_each_in_ascending_id()
    {
        LootData tool = Souvenir(LootData.RARITY_UNCOMMON, LootData.TYPE_TOOL);
        LootData book = Souvenir(LootData.RARITY_SPECIAL, LootData.TYPE_BOOK);
        var rewards = Map((LootData.TYPE_GEM, 2), (LootData.TYPE_RED_TOKEN, 1234), (book.lootID, 2), (LootData.TYPE_PINK_TOKEN, 15));
        var extras = Map((LootData.TYPE_GEM, 6), (tool.lootID, 1));

        popup.Show(12, rewards, extras);

        Assert.Equal("qaqortoq, Greenland", popup.nameText!.text);
        Assert.True(popup.gameObject.activeSelf);
        // Gemstones appear twice because the guide's 6 and the trip's 2 are not added together.
        // The trip's map is written gem first, yet its gems come last, since their id is the
        // highest of the four. A quantity of 1234 is shortened to +1.2k, while 15 is written out.
        var expected = new (string name, string kind, string qty, bool guide)[]
        {
            (tool.name, "Uncommon Tool Souvenir", "+1", true),
            ("Gemstones", "Premium Item", "+6", true),
            (book.name, "Special Book Souvenir", "+2", false),
            ("Red Recipe Tokens", "Special Resource", "+1.2k", false),
            ("Pink Recipe Tokens", "Special Resource", "+15", false),
            ("Gemstones", "Premium Item", "+2", false),
        };
        Assert.Equal(expected, Rows().Select(r => (r.lootNameText!.text, r.rarityText!.text, r.qtyText!.text, r.tourGuideBonusHint!.activeSelf)));
        Assert.Same(book, Rows()[2].data);
        // Only a souvenir row carries catalogue data; a token row leaves it null.
        Assert.Null(Rows()[3].data);
    }

    /// <summary>
    /// The start colours match those of rarity 0 for the token and rarity 3 for the gem in the
    /// gradient test below.
    /// </summary>
    [Theory]
    [InlineData(LootData.TYPE_RED_TOKEN, "575757", "1D1D1D")]
    [InlineData(LootData.TYPE_GEM, "6000AB", "FF00EB")]
    public void Tokens_sit_on_the_common_gradient_and_gems_on_the_special_one(int lootID, string start, string end)
    {
        popup.Show(1, Map((lootID, 5)), Map());

        QuestLootMenuItem row = Assert.Single(Rows());
        Assert.Equal(MathLibrary.HexToColor(start), row.lootBg!.startColor);
        Assert.Equal(MathLibrary.HexToColor(end), row.lootBg.endColor);
    }

    [Theory]
    [InlineData(0, "575757")]
    [InlineData(1, "004842")]
    [InlineData(2, "FD5500")]
    [InlineData(3, "6000AB")]
    [InlineData(4, "0C4100")]
    [InlineData(9, "0C4100")]
    public void Each_rarity_has_its_gradient_and_anything_else_the_bonus_one(int rarity, string start)
    {
        QuestLootMenuItem row = QuestLootMenuItem.GetInstance();
        row.SetBgGradient(rarity);
        Assert.Equal(MathLibrary.HexToColor(start), row.lootBg!.startColor);
    }

    [Fact]
    public void Opening_again_shows_only_the_new_claim_and_reuses_the_rows()
    {
        // Three rewards and one extra make four rows, gems again taking one row per map.
        popup.Show(1, Map((LootData.TYPE_RED_TOKEN, 10), (LootData.TYPE_BLUE_TOKEN, 20), (LootData.TYPE_GEM, 2)), Map((LootData.TYPE_GEM, 2)));
        QuestLootMenuItem[] first = Rows();
        Assert.Equal(4, first.Length);

        popup.Show(2, Map((LootData.TYPE_GREEN_TOKEN, 7)), Map());

        QuestLootMenuItem row = Assert.Single(Rows());
        Assert.Equal("Green Recipe Tokens", row.lootNameText!.text);
        Assert.False(row.tourGuideBonusHint!.activeSelf);
        Assert.Contains(row, first);
        // The second claim needs one of the four rows, so three stay parked in the pool under its
        // holder. The row in use may have carried the guide's mark before, which is why the mark
        // must be off.
        Assert.Equal(3, QuestLootMenuItem.pool.Count);
        Assert.All(QuestLootMenuItem.pool, parked => Assert.Equal(PoolParking.holder, parked.gameObject.parent));
        Assert.Equal(popup.resultsSection!.gameObject, row.gameObject.parent);
    }
}
