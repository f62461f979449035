using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Tests.Vacations;

public sealed class QuestRewardTests
{
    private const int RED = LootData.TYPE_RED_TOKEN, BLUE = LootData.TYPE_BLUE_TOKEN, PINK = LootData.TYPE_PINK_TOKEN;
    private const int GEM = LootData.TYPE_GEM;
    private const int CANCUN = 19, HONG_KONG = 6, NEW_DELHI = 8;

    private readonly MainThread state = MainThread.CreateForTests();
    private readonly SortedDictionary<int, double> rewards = new();
    private readonly SortedDictionary<int, double> tourGuideRewards = new();

    private List<int> Pool(int questID) => state.lootDB.QUEST_LOOT_IDS[questID];

    // Runs the reward draws of one trip on scripted random values, all of which must be used.
    private void Generate(int questID, bool bTourGuide, params int[] draws)
    {
        var random = new ScriptedRandom(draws);
        MathLibrary.SetRandomSource(random);
        state.GenerateRewards(new ActiveQuestData(questID, 0, bTourGuide), rewards, tourGuideRewards);
        Assert.Equal(0, random.Remaining);
    }

    private static SortedDictionary<int, double> Map(params (int id, double qty)[] entries)
    {
        var map = new SortedDictionary<int, double>();
        foreach (var (id, qty) in entries) map[id] = map.GetValueOrDefault(id) + qty;
        return map;
    }

    [Theory]
    // tokens 10 + v % 11, coin(70) for 2 gems, two coin(50) souvenirs, then three souvenirs
    [InlineData(5, 70, 50, 49, 15, true, 4)]
    [InlineData(0, 69, 0, 0, 10, false, 3)]
    [InlineData(10, 100, 100, 151, 20, true, 5)]
    public void Common_one_star_trip_brings_its_tokens_maybe_gems_and_three_to_five_souvenirs(
        int tokenDraw, int gemCoin, int coin1, int coin2, int tokens, bool gems, int souvenirs)
    {
        List<int> pool = Pool(CANCUN);
        var draws = new List<int> { tokenDraw, gemCoin, coin1 };
        if (coin1 % 101 >= 50) draws.Add(0);
        draws.Add(coin2);
        if (coin2 % 101 >= 50) draws.Add(0);
        draws.AddRange([0, 0, 0]);

        Generate(CANCUN, false, draws.ToArray());

        var expected = gems ? Map((pool[0], souvenirs), (RED, tokens), (GEM, 2)) : Map((pool[0], souvenirs), (RED, tokens));
        Assert.Equal(expected, rewards);
        Assert.Empty(tourGuideRewards);
        Assert.Equal(tokens, state.redTokens);
        Assert.Equal(gems ? 2 : 0, state.gems);
        Assert.Equal(souvenirs, state.GetLootQuantity(pool[0]));
    }

    [Fact]
    public void Tour_guide_adds_tokens_and_two_gems_as_extras_and_skips_the_gem_coin()
    {
        List<int> pool = Pool(CANCUN);
        // extra tokens 50 + 30, tokens 10 + 4, no gem coin, two souvenir coins, three souvenirs
        Generate(CANCUN, true, 30, 4, 50, 1, 0, 2, 3, 4);

        Assert.Equal(Map((RED, 80), (GEM, 2)), tourGuideRewards);
        Assert.Equal(Map((pool[1], 1), (pool[2], 1), (pool[3], 1), (pool[4], 1), (RED, 14)), rewards);
        Assert.Equal(94, state.redTokens);
        Assert.Equal(2, state.gems);
    }

    [Fact]
    public void Guided_special_trip_draws_every_block_in_order()
    {
        List<int> pool = Pool(NEW_DELHI);
        Generate(NEW_DELHI, true,
            // special block: guide's gems 5 + 3; coin, gems 5 + 0; coin, guide's souvenir; tokens 1500 + 100; three souvenirs
            3, 50, 0, 50, 0, 100, 1, 1, 2,
            // rare block: guide's gems 3 + 5; (1000 tokens); tokens 600 + 0; guide's souvenir; souvenir; coin fails
            5, 0, 0, 3, 10,
            // uncommon block: (625 tokens); tokens 100 + 150; guide's gems 1 + 1; coin, guide's souvenir; coin fails
            150, 1, 99, 0, 0,
            // every trip: guide's tokens (50 + 0) x 5; tokens (10 + 1) x 5; (guide's 2 gems); coin, souvenir; coin fails; three souvenirs
            0, 1, 50, 3, 49, 1, 2, 3);

        Assert.Equal(Map((pool[0], 3), (PINK, 250), (GEM, 8 + 8 + 2 + 2)), tourGuideRewards);
        Assert.Equal(Map((pool[1], 3), (pool[2], 2), (pool[3], 3), (PINK, 1600 + 1000 + 600 + 625 + 250 + 55), (GEM, 5)),
            rewards);
        Assert.Equal(4130 + 250, state.pinkTokens);
        Assert.Equal(25, state.gems);
    }

    [Fact]
    public void Unguided_rare_trip_tosses_for_gems_where_a_guide_would_bring_them()
    {
        List<int> pool = Pool(HONG_KONG);
        Generate(HONG_KONG, false,
            // rare block: coin, gems 3 + 2; (800 tokens); tokens 600 + 400; souvenir; coin fails
            50, 2, 400, 5, 0,
            // uncommon block: (500 tokens); tokens 100 + 0
            0,
            // every trip: tokens (10 + 0) x 4; coin(70), 2 gems; two failed coins; three souvenirs
            0, 70, 0, 0, 5, 6, 6);

        Assert.Empty(tourGuideRewards);
        Assert.Equal(Map((pool[5], 2), (pool[6], 2), (PINK, 800 + 1000 + 500 + 100 + 40), (GEM, 5 + 2)), rewards);
    }

    [Theory]
    // a red token trophy at level 2 gives x2.25: 22.5 and 31.5 round to the even neighbour
    [InlineData(RED, 24, 2, 0, 0, 10, 22)]
    [InlineData(RED, 24, 2, 0, 0, 14, 32)]
    [InlineData(RED, 24, 2, 0, 0, 4, 9)]
    // the red trophy does nothing for blue tokens
    [InlineData(BLUE, 24, 2, 0, 0, 10, 10)]
    // blue research: +0.25 at level 1 of the first token item; 2.5 rounds down, 7.5 up
    [InlineData(BLUE, 0, 0, 1004, 1, 2, 2)]
    [InlineData(BLUE, 0, 0, 1004, 1, 6, 8)]
    // the second token item of the pink tree, level 2: +6
    [InlineData(PINK, 0, 0, 3009, 2, 3, 21)]
    public void Token_amounts_take_their_colour_multiplier_and_round_half_to_even(
        int lootID, int trophyID, int trophyLevel, int techID, int techLevel, double qty, double expected)
    {
        if (trophyID != 0) state.StageLevel(state.trophyLevels, trophyID, trophyLevel);
        if (techID != 0) state.StageLevel(state.techLevels, techID, techLevel);

        state.AddToRewardList(rewards, tourGuideRewards, lootID, qty, false);

        Assert.Equal(Map((lootID, expected)), rewards);
        Assert.Equal(expected, state.GetTokens(lootID - RED));
    }

    [Fact]
    public void Entries_add_up_per_id_in_ascending_order_and_gems_take_no_multiplier()
    {
        state.StageLevel(state.trophyLevels, 24, 2);
        state.Stage(Currency.Gems, 1);
        state.StageLevel(state.lootQuantities, 752, MainThread.MAX_LOOT_QUANTITY);
        (int id, double qty, bool guide)[] entries =
            [(GEM, 3, false), (RED, 10, false), (752, 1, false), (11, 1, true), (RED, 14, false), (752, 1, false), (GEM, 2, true)];

        foreach (var (id, qty, guide) in entries)
            state.AddToRewardList(rewards, tourGuideRewards, id, qty, guide);

        Assert.Equal([752, RED, GEM], rewards.Keys);
        Assert.Equal([2, 22 + 32, 3], rewards.Values);
        Assert.Equal([11, GEM], tourGuideRewards.Keys);
        Assert.Equal(6, state.gems);
        Assert.Equal(54, state.redTokens);
        // the held count stays at its cap while the results show both copies
        Assert.Equal(MainThread.MAX_LOOT_QUANTITY, state.GetLootQuantity(752));
        Assert.Equal(1, state.GetLootQuantity(11));
    }

    [Theory]
    [InlineData(0, RED)]
    [InlineData(1, BLUE)]
    [InlineData(2, LootData.TYPE_GREEN_TOKEN)]
    [InlineData(3, PINK)]
    [InlineData(4, RED)]
    [InlineData(-2, RED)]
    public void Food_token_of_a_class(int classID, int expected)
    {
        Assert.Equal(expected, state.GetFoodToken(classID));
    }

    [Fact]
    public void Food_token_of_minus_one_draws_the_class()
    {
        MathLibrary.SetRandomSource(new ScriptedRandom(6));
        Assert.Equal(LootData.TYPE_GREEN_TOKEN, state.GetFoodToken(-1));
    }

    [Fact]
    public void Souvenirs_won_raise_the_income_of_their_recipe()
    {
        // Sea Salt (21) raises the cash per minute of recipe 2 and comes from Cancun.
        state.SetRecipeLevel(2, 200);
        state.Recalculate(false);
        double before = state.cashPerTick;
        int seaSalt = Pool(CANCUN).IndexOf(21);

        Generate(CANCUN, false, 0, 0, 0, 0, seaSalt, seaSalt, seaSalt);

        Assert.Equal(3, state.GetLootQuantity(21));
        Assert.True(state.cashPerTick > before);
    }

    [Fact]
    public void A_destination_outside_the_catalogue_brings_nothing()
    {
        Generate(99, true);
        Assert.Empty(rewards);
        Assert.Empty(tourGuideRewards);
    }
}
