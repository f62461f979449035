/*
 * Creates two games in separate worlds on one thread and checks that each one's discounts apply
 * only to its own recipe prices.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Economy.Catalogues;

public sealed class GameCataloguesTests
{
    [Fact]
    public void Two_games_on_one_thread_price_the_same_item_each_by_its_own_player()
    {
        World.Current = new World();
        MainThread first = MainThread.CreateForTests();
        first.UpgradeTrophy(28, 5);      // red level-ups -15 %
        // The list price is 650, and 15 % off gives 552.5, which must come out as 552.
        Assert.Equal(552, first.recipeDB.Get(1).GetCost(40, first));
        Assert.Equal(25, first.maxEnergy);

        World.Current = new World();
        MainThread second = MainThread.CreateForTests();
        second.UpgradeTech(7, 1);        // red research discount: the widened single-precision 5 %, so 617.49… rounds down
        second.Recalculate(false);

        // Asked again once the second game has its own discount, since a catalogue shared between
        // them could change this price.
        Assert.Equal(552, first.recipeDB.Get(1).GetCost(40, first));
        Assert.Equal(617, second.recipeDB.Get(1).GetCost(40, second));
        Assert.Equal(650, second.recipeDB.Get(1).GetListCost(40));
        Assert.NotSame(first.catalogues, second.catalogues);
    }
}
