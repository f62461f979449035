/*
 * Checks the rich-text lines that describe a research item: GetScope gives the full sentence and
 * GetNextLevelDesc a shorter one. Both take a level, work out the item's power there and wrap it
 * with icons and colours chosen by type and class. The tests compare whole strings, so any change
 * in wording, tags or number format fails them.
 */
using Vellicrust.Economy.Research;

namespace Vellicrust.Tests.Research;

public class TechDataTests
{
    /// <summary>
    /// Static, so one catalogue serves all cases although xUnit makes a new instance for each; the
    /// tests here read from it and change nothing.
    /// </summary>
    private static readonly TechDB Research = new();

    private static TechData Item(int id) => Research.GetTechData(id)!;

    /// <summary>
    /// Fractions are shown as percentages with thousands separators: item 3011 at level 2 has 0.3 +
    /// 15 = 15.3 and reads +1,530%. Ticket items show the power as a plain count, so 20 + 5 reads
    /// +25. The fairies' widened fraction still has to print as a clean -75%.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Boosts <sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+10%</color> to <sprite=9><color=#FF4545>Red Recipes</color>")]
    [InlineData(1002, 0, "Increase <sprite=1><color=#00FFFF>Max Tickets</color> by <color=#00FF00>+1</color>")]
    [InlineData(2003, 2, "Boosts <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+20%</color> to <sprite=10><color=#25F853>Green Recipes</color>")]
    [InlineData(2004, 1, "Trips Yield <color=#00FF00>+25%</color> <sprite=10><color=#25F853>Green Recipe Tokens</color>")]
    [InlineData(3009, 2, "Trips Yield <color=#00FF00>+600%</color> <sprite=12><color=#EB53FF>Pink Recipe Tokens</color>")]
    [InlineData(1005, 1, "Boosts <sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+100%</color> to <sprite=11><color=#45A2FF>Blue Recipes</color>")]
    [InlineData(3007, 15, "<color=#FF0000>-75% Level Up Cost</color> to <sprite=12><color=#EB53FF>Pink Recipes</color>")]
    [InlineData(1010, 5, "Reduce Travel Time <color=#FF0000>-30%</color> to <sprite=11><color=#45A2FF>Blue Vacations</color>")]
    [InlineData(11, 1, "Boosts <sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+1,000%</color> to <color=#00FFFF>all recipes</color>")]
    [InlineData(1011, 3, "Boosts <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+200%</color> to <color=#00FFFF>all recipes</color>")]
    [InlineData(2011, 2, "Increase <sprite=1><color=#00FFFF>Max Tickets</color> by <color=#00FF00>+25</color>")]
    [InlineData(3011, 1, "Selling Bakery yields <color=#00FF00>+30%</color> <sprite=5><color=#FFAE00FF>Medals</color>")]
    [InlineData(3011, 2, "Selling Bakery yields <color=#00FF00>+1,530%</color> <sprite=5><color=#FFAE00FF>Medals</color>")]
    [InlineData(12, 0, "Boosts <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+2,000%</color> to <sprite=9><color=#FF4545>Red Recipes</color>")]
    public void ScopeDescribesTheBonusOfALevel(int id, int level, string text) =>
        Assert.Equal(text, Item(id).GetScope(level));

    /// <summary>
    /// The argument is the level being described, not the one before it: item 1004 at 3 gives 0.25
    /// + 0.05 × 2, so +35%.
    /// </summary>
    [Theory]
    [InlineData(2002, 3, "<sprite=1><color=#00FFFF>Max Tickets</color> <color=#00FF00>+3</color>")]
    [InlineData(8, 2, "<sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+600%</color>")]
    [InlineData(7, 1, "<color=#FF0000>-5% Level Up Cost</color>")]
    [InlineData(2010, 2, "Reduce Travel Time <color=#FF0000>-15%</color>")]
    [InlineData(1004, 3, "<color=#00FF00>+35%</color> <sprite=11><color=#45A2FF>Blue Recipe Tokens</color>")]
    public void NextLevelLine(int id, int level, string text) => Assert.Equal(text, Item(id).GetNextLevelDesc(level));

    /// <summary>
    /// The text for level 0 previews the first purchase, although GetAdditiveBonus grants nothing
    /// until a level is owned.
    /// </summary>
    [Fact]
    public void AnUnboughtItemShowsWhatItsFirstLevelGives() =>
        Assert.Equal(Item(1006).GetScope(1), Item(1006).GetScope(0));
}
