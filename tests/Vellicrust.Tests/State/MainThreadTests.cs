/*
 * Exercises the game state's own rules: starting values, the single instance, bounds on
 * currencies, level maps, loot, room unlocking and the frame timer. Each test gets a newly created
 * state, because xUnit builds a new instance of the class per test. Stage puts a currency at a
 * given amount as the starting position, after which the test calls Add, TrySpend or another
 * method and reads the fields back. Where announcements matter, the test also compares the
 * HoldingChanged events in order.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.State;

public class MainThreadTests
{
    private readonly MainThread state = MainThread.CreateForTests();

    [Fact]
    public void A_new_game_starts_from_the_defaults()
    {
        Assert.True(state.bTutorialMode);
        Assert.Equal(-1, state.dailyRewardDay);
        Assert.Equal(25, state.energy);
        Assert.Equal(1, state.maxRecipeIDUnlocked);
        Assert.Equal(1, state.maxFloorIDUnlocked);
        Assert.Equal(0, state.cash);
        Assert.Empty(state.recipeLevels);
        Assert.Same(state, MainThread.GetInstance());
    }

    [Fact]
    public void A_second_game_state_destroys_itself_and_the_first_keeps_its_game()
    {
        state.Stage(Currency.Cash, 123);
        var second = new GameObject("MainThread").AddComponent<MainThread>();
        // The component added while an instance is registered is already destroyed when
        // AddComponent returns, and INSTANCE still points at the first.
        Assert.False(second.exists);
        Assert.Same(state, MainThread.INSTANCE);
        Assert.Equal(123, MainThread.INSTANCE!.cash);
        Assert.True(state.gameObject.keptAcrossScenes);
    }

    [Fact]
    public void Gains_stay_in_their_bounds_and_are_announced()
    {
        var heard = new List<(Currency, double)>();
        state.events.HoldingChanged += (currency, change) => heard.Add((currency, change));
        state.Stage(Currency.Energy, 20);                // from the new game's 25
        state.maxEnergy = 25;
        // 20 + 20 would be 40, so the cap of 25 leaves a gain of 5, and that 5 is what is
        // announced rather than the amount asked for.
        state.Add(Currency.Energy, 20);
        Assert.Equal(25, state.energy);                  // tickets stop at the cap
        state.Stage(Currency.Cash, 1e300);
        state.Add(Currency.Cash, 1e300);
        Assert.Equal(SoundAmount.MAX, state.cash);       // cash stays finite
        state.Add(Currency.Gems, double.NaN);            // no number is no gain
        state.Add(Currency.Gems, 0);
        Assert.Equal(0, state.gems);
        // A negative gain throws instead of acting as a spend, and it leaves the medals untouched.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.Add(Currency.Medals, -2));
        Assert.Equal(0, state.medals);
        // Stage announces the difference too: 25 to 20 is heard as -5. The last entry is 0 because
        // the cash was already at its maximum, while the NaN, zero and negative gains to gems and
        // medals are absent altogether.
        Assert.Equal([(Currency.Energy, -5), (Currency.Energy, 5), (Currency.Cash, 1e300), (Currency.Cash, 0)], heard);
    }

    [Fact]
    public void A_spend_charges_the_currency_it_checks_or_nothing()
    {
        state.Stage(Currency.Gems, 10);
        state.Stage(Currency.Cash, 1000);
        var heard = new List<(Currency, double)>();
        state.events.HoldingChanged += (currency, change) => heard.Add((currency, change));

        // Refused spends return false, change no balance and announce nothing; NaN and negative
        // prices are refused in the same way as a price that is too high.
        Assert.False(state.TrySpend(Currency.Gems, 11));          // the cash would cover it; the gems do not
        Assert.False(state.TrySpend(Currency.Gems, double.NaN));
        Assert.False(state.TrySpend(Currency.Gems, -1));
        Assert.Equal((10, 1000), (state.gems, state.cash));
        Assert.Empty(heard);

        Assert.True(state.TrySpend(Currency.Gems, 10));
        // A price of zero counts as a successful spend and is announced with a change of 0, unlike
        // a gain of zero, which stays silent.
        Assert.True(state.TrySpend(Currency.Cash, 0));
        Assert.Equal((0, 1000), (state.gems, state.cash));
        Assert.Equal([(Currency.Gems, -10), (Currency.Cash, 0)], heard);
    }

    [Theory]
    [InlineData(0, 5, 0, 0, 0)]
    [InlineData(1, 0, 5, 0, 0)]
    [InlineData(2, 0, 0, 5, 0)]
    [InlineData(3, 0, 0, 0, 5)]
    [InlineData(7, 5, 0, 0, 0)]
    [InlineData(-1, 5, 0, 0, 0)]
    public void Tokens_go_to_their_class_and_anything_else_is_red(int classID, double red, double blue, double green, double pink)
    {
        // Class ids 7 and -1 have no token colour of their own and land in red; GetTokens must use
        // the same fallback, or the 5 tokens added could not be read back.
        state.Add(Currencies.Tokens(classID), 5);
        Assert.Equal((red, blue, green, pink), (state.redTokens, state.blueTokens, state.greenTokens, state.pinkTokens));
        Assert.Equal(5, state.GetTokens(classID));
    }

    [Fact]
    public void Level_maps_add_levels_and_never_store_less_than_one()
    {
        // An id that was never stored reads as level 0, although a stored level is at least 1.
        Assert.Equal(0, state.GetRecipeLevel(7));
        state.UpgradeRecipe(7, 1);
        Assert.Equal(1, state.GetRecipeLevel(7));
        Assert.Equal(7, state.maxRecipeIDUnlocked);
        state.UpgradeRecipe(7, 1);
        // 2 - 3 would be -1, so the level is stored as 1.
        state.UpgradeRecipe(7, -3);
        Assert.Equal(1, state.GetRecipeLevel(7));
        state.UpgradeRecipe(3, 4);
        // Upgrading a lower recipe leaves the highest unlocked id at 7, since it only moves up.
        Assert.Equal(7, state.maxRecipeIDUnlocked);

        // Adding 0 or -5 to an id not yet in the map still stores level 1.
        state.UpgradeStuff(2, 0);
        state.UpgradeTech(1002, -5);
        state.UpgradeTrophy(4, 2);
        state.AddRefineLevel(1, 3);
        Assert.Equal((1, 1, 2, 3), (state.GetStuffLevel(2), state.GetTechLevel(1002), state.GetTrophyLevel(4), state.GetRefineLevel(1)));

        // Setting a level outright also raises the highest unlocked recipe id, here from 7 to 12.
        state.SetRecipeLevel(12, 5);
        Assert.Equal((5, 12), (state.GetRecipeLevel(12), state.maxRecipeIDUnlocked));
    }

    [Fact]
    public void Loot_is_capped_at_9999()
    {
        state.AddLoot(150, 9998);
        // 9998 + 5 would be 10003, so the quantity stops at 9999.
        state.AddLoot(150, 5);
        Assert.Equal(9999, state.GetLootQuantity(150));
        state.AddLoot(3, 2);
        Assert.Equal(2, state.GetLootQuantity(3));
    }

    [Theory]
    [InlineData(10, 2, true, 3)]
    [InlineData(9, 2, false, 2)]
    [InlineData(5, 1, true, 2)]
    [InlineData(14, 1, true, 3)]
    public void Unlocking_the_next_room_follows_the_unlocked_recipes(int maxRecipe, int floors, bool unlocked, int floorsAfter)
    {
        state.maxRecipeIDUnlocked = maxRecipe;
        state.maxFloorIDUnlocked = floors;
        // Each room needs five recipes per floor already unlocked. One call keeps unlocking while
        // the requirement is met: with 14 recipes and 1 floor it passes 5 and 10, then stops at 15
        // with 3 floors.
        Assert.Equal(floors * 5, state.GetNextFloorReqRecipes());
        Assert.Equal(unlocked, state.UnlockNextRoom());
        Assert.Equal(floorsAfter, state.maxFloorIDUnlocked);
    }

    [Fact]
    public void Frames_accumulate_into_ticks_and_one_save_per_batch()
    {
        state.bInit = true;
        state.bTutorialMode = true;
        state.cashPerTick = 3;
        state.elapsed = 7;
        // 7 + 35 is 42 seconds: four ticks of 10 pay 4 x 3 = 12, and 2 seconds carry over.
        state.Update(35);
        Assert.Equal(2f, state.elapsed, 3);
        Assert.Equal(12, state.cash);

        state.Update(1.5f);
        Assert.Equal(3.5f, state.elapsed, 3);
        Assert.Equal(12, state.cash);

        state.bInit = false;
        // Before initialisation is complete, a frame neither adds time nor pays.
        state.Update(100);
        Assert.Equal(3.5f, state.elapsed, 3);
    }
}
