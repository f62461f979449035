/*
 * Opens a floor screen in a world that has no game state and checks that the exception names the
 * calling class and method, so the screen that ran too early can be identified.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Tower;

namespace Vellicrust.Tests.State;

public sealed class MissingGameStateTests
{
    private readonly TestHost host = new();

    [Fact]
    public void A_screen_in_a_world_without_its_game_says_who_asked()
    {
        var floor = new GameObject("Floor").AddComponent<UnderConstructionFloorScript>();
        var error = Assert.Throws<InvalidOperationException>(floor.OnConstruct);
        Assert.Equal("The game state has not been created yet, but UnderConstructionFloorScript.OnConstruct needs it.", error.Message);
        Assert.Same(host.world, floor.world);
    }
}
