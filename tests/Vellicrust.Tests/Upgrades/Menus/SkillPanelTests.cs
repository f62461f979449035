/*
 * Drives the skill menu through its rows and checks what a player reads there against what the
 * game state records. Each test stages cash, calls OnUpgrade on a row, then compares the level,
 * the remaining cash, the row texts and the popup message. A skill's row opens up once the skill
 * before it has been learned, so tests on later skills must first learn the previous one. Tests
 * that read a row after a purchase or staged change open the panel first.
 */
using Vellicrust.Economy.State;
using Vellicrust.Screens.Popups;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades.Menus;

public sealed class SkillPanelTests : UpgradesFixture
{
    private SkillPanel Panel => screens.skillPanel!;

    private SkillMenuItem Row(int skillID) => Panel.skillItems.Single(row => row.skillID == skillID);

    [Fact]
    public void A_new_game_offers_quick_sell_and_locks_the_other_five()
    {
        Assert.Equal(Enumerable.Range(1, 6), Panel.skillItems.Select(row => row.skillID));
        SkillMenuItem quickSell = Row(1);
        Assert.True(quickSell.descBg!.activeSelf);
        Assert.Equal("<color=#FF0000>Not Learned</color>", quickSell.levelText!.text);
        Assert.Equal("<line-height=80%>" + state.skillDB.Get(1)!.GetDesc(1) + "</line-height>", quickSell.descText!.text);
        Assert.Equal("", quickSell.nextLevelText!.text);
        Assert.Equal("100k", quickSell.costText!.text);
        Assert.Equal(SkillMenuItem.COLOR_DISABLED, quickSell.upgradeButton!.color);
        Assert.Equal(Vellicrust.UI.Visual.Color32.From(SkillMenuItem.BG_COLOR_ENABLED_START), quickSell.bg!.StartColor);
        // Skills 2 to 6 each wait for their predecessor, so with nothing learned their description
        // areas are hidden and their backgrounds use the disabled colour.
        for (int skillID = 2; skillID <= 6; skillID++)
        {
            Assert.False(Row(skillID).descBg!.activeSelf);
            Assert.Equal(Vellicrust.UI.Visual.Color32.From(SkillMenuItem.BG_COLOR_DISABLED_START), Row(skillID).bg!.StartColor);
        }
    }

    [Fact]
    public void Learning_a_skill_announces_it_unlocks_the_next_and_prices_level_two()
    {
        state.Stage(Currency.Cash, 100_000);
        // Rows are bought in the open panel; a closed one is not refreshed.
        screens.ShowPanel(Panel);
        Row(1).OnUpgrade();

        Assert.Equal(0, state.cash);
        Assert.Equal(1, state.skillDB.GetSkillLevel(1));
        Assert.Equal(("Skill Learned", Shown("You have learned\nthe marketing skill:\n<color=#FF00FF>quick Sell Lv.1</color>.")), Message);
        Assert.Equal("Lv.1", Row(1).levelText!.text);
        Assert.Equal("Next Level: " + state.skillDB.Get(1)!.GetNextLevelDesc(2), Row(1).nextLevelText!.text);
        // Level two costs the larger of 2 × 100,000 and 1.25 × 100,000, hence 200k.
        Assert.Equal("200k", Row(1).costText!.text);
        Assert.True(Row(2).descBg!.activeSelf);
        // Learning skill 1 opens skill 2 alone; skill 3 still waits for skill 2.
        Assert.False(Row(3).descBg!.activeSelf);

        // The first popup is closed so that the empty message checked below can be put down to the
        // second purchase: learning level one is announced, going from one to two is not.
        PopupLayer.Message!.HideUI();
        state.Stage(Currency.Cash, 200_000);
        Row(1).OnUpgrade();
        Assert.Equal(2, state.skillDB.GetSkillLevel(1));
        Assert.Equal(("", ""), Message);
    }

    [Theory]
    [InlineData(1, 12, 1_455_192d, "1.5M")]             // ⌈100,000 × 1.25^12⌉
    [InlineData(2, 0, 500_000d, "500k")]
    [InlineData(4, 5, 189_843_750d, "189.8M")]          // 25,000,000 × 1.5^5
    [InlineData(6, 1, 2_000_000_000_000d, "2T")]
    public void A_purchase_pays_the_catalogue_price_the_row_shows(int skillID, int owned, double price, string shown)
    {
        // The predecessor gets one level so that the row under test is unlocked. Skill 1 has none,
        // and an id of 0 must not be upgraded.
        if (skillID > 1) state.skillDB.Upgrade(skillID - 1, 1);
        if (owned > 0) state.skillDB.Upgrade(skillID, owned);
        Assert.Equal(price, state.skillDB.Get(skillID)!.GetCost(owned + 1));
        // The 7 left over shows that the exact price was taken. For skill 1 with 12 levels owned,
        // the row may show a rounded 1.5M, yet 1,455,192 is what leaves the balance.
        state.Stage(Currency.Cash, price + 7);
        screens.ShowPanel(Panel);
        Assert.Equal(shown, Row(skillID).costText!.text);

        Row(skillID).OnUpgrade();

        Assert.Equal(owned + 1, state.skillDB.GetSkillLevel(skillID));
        Assert.Equal(7, state.cash);
    }

    [Fact]
    public void Without_the_cash_the_skill_is_refused()
    {
        // One short of the 100,000 price, the closest case that must still be refused with level
        // and cash untouched.
        state.Stage(Currency.Cash, 99_999);
        Row(1).OnUpgrade();
        Assert.Equal(0, state.skillDB.GetSkillLevel(1));
        Assert.Equal(99_999, state.cash);
        Assert.Equal(("Not Enough Cash", Shown("You need more <sprite=0><color=#A1FF55>Cash</color> to upgrade this skill.")), Message);
    }
}
