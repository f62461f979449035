/*
 * Covers building the tower floor by floor and what the home screen shows at each stage, from a
 * new game to all fifteen floors, along with drag limits and floor reuse. With n floors built, the
 * storey under construction stands at position n + 1 and the roof at n + 2. Building needs both
 * five recipes per floor and the cash, and the tests vary one while holding the other. Most set
 * the state before the home screen is made, then act through clicks or OnConstruct and read back
 * both state and labels.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

public sealed class TowerTests
{
    [Fact]
    public void NewGameOffersTheSecondFloorForFiveRecipes()
    {
        using var game = new HomeFixture();
        TowerScript tower = game.home.tower!;
        UnderConstructionFloorScript building = tower.underConstructionFloor!;
        Assert.Single(tower.floors);
        Assert.Equal("Floor #1", tower.floors[0].floorNumberText!.text);
        Assert.Equal("Pretzel Galore", tower.floors[0].nameText!.text);
        // The number plate is drawn over the room's customers, so one at the door never hides it.
        GameObject storey = tower.floors[0].gameObject;
        // Later siblings are drawn over earlier ones, so the higher index puts the plate in front.
        Assert.True(storey.Find("NumberPlate")!.siblingIndex > storey.Find("Customers")!.siblingIndex);
        Assert.True(building.costPanel!.activeSelf);
        // The construct button follows the cash: dark while more is needed, green once a tap brings the price.
        Assert.Equal(Vellicrust.UI.Visual.UiPalette.PRICE_SHORT, building.constructFace!.color);
        // Staged one tap short of the 2,000,000 price, so the tap lands on it exactly and shows
        // that an equal amount already counts as affordable.
        game.state.Stage(Currency.Cash, 2000000 - game.state.cashPerTap);
        game.state.Tap();
        Assert.Equal(Vellicrust.UI.Visual.UiPalette.PRICE_AFFORDABLE, building.constructFace.color);
        Assert.Equal("Under Construction", building.titleText!.text);
        Assert.Equal("<color=#FF0000>Needs 5 recipes to build...</color>", building.reqLabel!.text);
        Assert.True(building.reqLabel.gameObject.activeInHierarchy);
        // The cash suffices by now, but the missing recipes alone keep the button hidden.
        Assert.False(building.constructButton!.activeSelf);
        Assert.Equal("<sprite=0> $2.00M", building.costText!.text);
        Assert.Equal(FloorScript.GetFloorPos(2), building.rectTransform.anchoredPosition);
        Assert.Equal(FloorScript.GetFloorPos(3), tower.roof!.rectTransform.anchoredPosition);
        Assert.Equal(3934, tower.towerHeight);
    }

    [Fact]
    public void BuildingWithExactlyEnoughCashLeavesNothingAndNamesTheNewFloor()
    {
        using var game = new HomeFixture(setUp: s => s.maxRecipeIDUnlocked = 5);
        UnderConstructionFloorScript building = game.home.tower!.underConstructionFloor!;
        Assert.True(building.constructButton!.activeSelf);
        // Exactly the price, so the purchase must go through at equality and leave 0, not a
        // remainder or a refusal.
        game.state.Stage(Currency.Cash, game.state.GetNextFloorCost());
        game.host.Click("ConstructButton");
        Assert.Equal(0, game.state.cash);
        Assert.Equal(2, game.state.maxFloorIDUnlocked);
        Assert.Equal(2, game.home.tower.floors.Count);
        Assert.Equal("Cookies Delight", game.home.tower.floors[1].nameText!.text);
        // The same storey object moves up from position 2 to 3 to make room for the new floor, and
        // the roof goes from 3 to 4.
        Assert.Equal(FloorScript.GetFloorPos(3), building.rectTransform.anchoredPosition);
        Assert.Equal(FloorScript.GetFloorPos(4), game.home.tower.roof!.rectTransform.anchoredPosition);
        Assert.Equal("New Floor Unlocked", game.MessageTitle);
        Assert.Contains("You have constructed a new room: <color=#00FF00>Cookies Delight</color>", game.MessageBody);
        Assert.Equal("$0", game.home.cashText!.text);

        // The new floor gets its moment: the burst plays with the floor's picture, and the next plain message ends it.
        Vellicrust.Screens.Popups.CelebrationBurst burst = PopupLayer.Message!.celebration!;
        Assert.True(burst.playing);
        Assert.Same(FloorScript.FloorAssetsInUse().Get(2), burst.hero.sprite);
        Assert.True(burst.showsPicture);
        game.host.Step(30);
        PopupLayer.Message.OnClose();
        game.host.Step(30);
        game.state.ShowPopupMessage("Not Enough Cash", "...");
        Assert.False(burst.playing);
        Assert.False(burst.showsPicture);
        // A celebration without a picture must reuse the existing burst and leave the picture
        // hidden, not bring back the last floor's.
        PopupLayer.Message.Celebrate(null);
        Assert.Same(burst, PopupLayer.Message.celebration);
        Assert.False(burst.showsPicture);
    }

    [Fact]
    public void BuildingWithoutEnoughCashChangesNothing()
    {
        using var game = new HomeFixture(setUp: s => s.maxRecipeIDUnlocked = 5);
        // One short of the price is the nearest amount that must be refused, with the cash
        // untouched and a message shown.
        game.state.Stage(Currency.Cash, game.state.GetNextFloorCost() - 1);
        game.home.tower!.underConstructionFloor!.OnConstruct();
        Assert.Equal(1, game.state.maxFloorIDUnlocked);
        Assert.Equal(game.state.GetNextFloorCost() - 1, game.state.cash);
        Assert.Equal("Not Enough Cash", game.MessageTitle);
    }

    [Fact]
    public void BuildingBeforeTheRecipesAreThereIsRefusedSilently()
    {
        using var game = new HomeFixture();
        // Far more cash than the floor costs, so only the missing recipes can cause the refusal.
        // The button is hidden at this point, hence the direct call to OnConstruct.
        game.state.Stage(Currency.Cash, 1e12);
        game.home.tower!.underConstructionFloor!.OnConstruct();
        Assert.Equal(1, game.state.maxFloorIDUnlocked);
        Assert.Equal(1e12, game.state.cash);
        Assert.False(game.MessageShowing);
    }

    [Fact]
    public void AllFifteenFloorsShowTheCongratulationsWithoutButtonOrCost()
    {
        // Fifteen floors at five recipes each make 75, so nothing is left to unlock or build.
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 75; s.maxFloorIDUnlocked = 15; });
        UnderConstructionFloorScript building = game.home.tower!.underConstructionFloor!;
        Assert.Equal(15, game.home.tower.floors.Count);
        Assert.Equal("<color=#FFD23F>Congrats! You have constructed\nall floors of this building...</color>", building.reqLabel!.text);
        Assert.Equal("", building.costText!.text);
        Assert.False(building.constructButton!.activeSelf);
        // Finished, not building: no scaffolding, no empty price pill, a terrace under the roof.
        Assert.False(building.roomSprite!.gameObject.activeSelf);
        Assert.False(building.costPanel!.activeSelf);
        Assert.True(building.finishedLook!.activeSelf);
        Assert.Equal("All Floors Built", building.titleText!.text);
        // Position 17 is 15 + 2: the finished storey keeps its place at 16, between the top floor
        // and the roof.
        Assert.Equal(FloorScript.GetFloorPos(17), game.home.tower.roof!.rectTransform.anchoredPosition);
    }

    [Fact]
    public void DraggingStopsAtBothEnds()
    {
        using var game = new HomeFixture();
        TowerScript tower = game.home.tower!;
        float restY = tower.origPos.Y;
        // Finger down: the tower goes down to show the top, no further than the storey under construction needs.
        game.host.Drag("TapSurface", new System.Numerics.Vector2(0f, -6000f));
        Assert.Equal(-1234f, tower.curPos.Y);
        Assert.Equal(restY - 1234f, tower.rectTransform.localPosition.Y, 3);
        game.host.Step(10);
        game.host.Drag("TapSurface", new System.Numerics.Vector2(0f, 9000f));
        Assert.Equal(0f, tower.curPos.Y);
        Assert.Equal(restY, tower.rectTransform.localPosition.Y, 3);
        // Releasing a drag never sells.
        Assert.Equal(0, game.state.cash);
    }

    [Fact]
    public void DragMovesTheTowerByTheFingersTravel()
    {
        using var game = new HomeFixture();
        TowerScript tower = game.home.tower!;
        // The drag begins once the finger has moved its first step (of six), so that step is not travel.
        game.host.Drag("TapSurface", new System.Numerics.Vector2(0f, -600f));
        Assert.Equal(-500f, tower.curPos.Y, 1);
        Assert.Equal(tower.origPos.Y - 500f, tower.rectTransform.localPosition.Y, 1);
    }

    [Fact]
    public void ANewHomeScreenReusesTheFloorsOfTheLastOne()
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 20; s.maxFloorIDUnlocked = 4; });
        // ToList takes a copy, so the comparison still holds the old floors after the scene is
        // loaded again.
        var first = game.home.tower!.floors.ToList();
        game.host.LoadScene("home");
        game.host.Step(2);
        List<FloorScript> second = game.home.tower!.floors;
        Assert.Equal(4, second.Count);
        // Compared as sets, since the pool may hand the same floors back in another order; the
        // last assertion checks that their IDs still run from 1 to 4.
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
        Assert.All(second, f => Assert.True(f.exists && f.gameObject.activeInHierarchy));
        // Four active, not eight: the old screen's floors went back to the pool before the new one
        // took its own.
        Assert.Equal(4, FloorScript.POOL.actives.Count);
        Assert.Equal(new[] { 1, 2, 3, 4 }, second.Select(f => f.floorID));
    }
}
