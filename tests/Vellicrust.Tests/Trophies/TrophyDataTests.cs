/*
 * Checks the texts a trophy shows for a given level and the curves behind its power and cost. The
 * effect texts come from the catalogue row: type and subtype choose the wording, and the level's
 * power supplies the number. No game state is staged, because the level is passed in with each
 * call.
 */
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.Trophies;

public class TrophyDataTests
{
    private readonly TrophyDB db = new();

    /// <summary>
    /// The number is base + (level − 1) × step, shown as a percentage: trophy 4 at level 3 gives
    /// 1.5 + 2 × 0.5 = 2.5, so +250%. Cost reductions carry a minus sign, and the ticket trophy
    /// shows its plain power, 60 + 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Boosts <color=#00FFFF>All Recipes</color> <sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+150%</color>")]
    [InlineData(4, 3, "Boosts <color=#00FFFF>All Recipes</color> <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+250%</color>")]
    [InlineData(9, 1, "Boosts <sprite=9><color=#FF4545>Red Recipes</color> <sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+200%</color>")]
    [InlineData(14, 2, "Boosts <sprite=11><color=#45A2FF>Blue Recipes</color> <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+300%</color>")]
    [InlineData(19, 1, "Boosts <sprite=10><color=#25F853>Green Recipes</color> <sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+200%</color>")]
    [InlineData(28, 30, "<color=#FF0000>-65% Level Up Cost</color> to <sprite=9><color=#FF4545>Red Recipes</color>")]
    [InlineData(35, 1, "<color=#FF0000>-7% Refine Cost</color> to <sprite=12><color=#EB53FF>Pink Recipes</color>")]
    [InlineData(24, 1, "Trips Yield <color=#00FF00>+100%</color> <sprite=9><color=#FF4545>Red Recipe Tokens</color>")]
    [InlineData(25, 3, "Trips Yield <color=#00FF00>+150%</color> <sprite=11><color=#45A2FF>Blue Recipe Tokens</color>")]
    [InlineData(26, 1, "Trips Yield <color=#00FF00>+100%</color> <sprite=10><color=#25F853>Green Recipe Tokens</color>")]
    [InlineData(27, 2, "Trips Yield <color=#00FF00>+125%</color> <sprite=12><color=#EB53FF>Pink Recipe Tokens</color>")]
    [InlineData(6, 2, "Increase <sprite=1><color=#00FFFF>Max Tickets</color> by <color=#00FF00>+80</color>")]
    public void EffectLine(int id, int level, string text) => Assert.Equal(text, db.GetTrophyData(id)!.GetScope(level));

    /// <summary>
    /// The text describes the level that is passed in, not the one after it: trophy 1 at level 2
    /// gives 1.5 + 0.5, so +200%. Level 0 reads like level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "<sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+200%</color>")]
    [InlineData(7, 3, "<sprite=1><color=#00FFFF>Max Tickets</color> <color=#00FF00>+80</color>")]
    [InlineData(30, 2, "<color=#FF0000>-9% Level Up Cost</color>")]
    [InlineData(2, 0, "<sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+100%</color>")]
    public void BonusPartOfALevel(int id, int level, string text) =>
        Assert.Equal(text, db.GetTrophyData(id)!.GetNextLevelDesc(level));

    [Fact]
    public void PowerAndCurves()
    {
        Assert.Equal(0.65, db.GetTrophyData(28)!.GetPower(30), 12);
        Assert.Equal(60, db.GetTrophyData(6)!.GetPower(0));   // level 0 reads as level 1
        // Growth starts after the first level: 1.5 + 3 × 1 = 4.5 at level 4.
        Assert.Equal(4.5, TrophyData.GetLevelValue(1.5, 1, 4));
        // A negative base makes both the geometric and the flat curve negative at level 3, and the
        // cost is then held at zero.
        Assert.Equal(0, TrophyData.GetCostValue(-90, 1.6, 5, 3));
        Assert.Equal(15, TrophyData.GetCostValue(9, 1.6f, 5, 2));   // 14.4000002 rounds up
    }
}
