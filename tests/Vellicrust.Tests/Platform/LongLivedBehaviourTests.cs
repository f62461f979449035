/*
 * Checks a behaviour that has one holder per world: the first instance claims the place and
 * survives scene loads, and a later one in the same world destroys its own object. Keeper records
 * the claim and release callbacks. INSTANCE answers for the world current on the thread, while Of
 * asks a given world, and the second test compares the two.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Platform;

public sealed class LongLivedBehaviourTests
{
    private sealed class Keeper : LongLivedBehaviour<Keeper>
    {
        public readonly List<string> calls = new();

        protected override void OnClaimed() => calls.Add("claimed");
        protected override void OnReleased() => calls.Add("released");
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts in an empty world and no claim
    /// carries over on a reused thread.
    /// </summary>
    public LongLivedBehaviourTests() => World.Current = new World();

    [Fact]
    public void The_first_claims_and_outlives_scenes_a_second_destroys_itself_and_the_claim_ends_with_the_first()
    {
        var host = new TestHost();
        host.world.scenes.Register("one", root => _ = new GameObject("thing", root));
        host.world.scenes.Register("two", root => _ = new GameObject("other", root));
        Assert.True(host.LoadScene("one"));

        Keeper first = new GameObject("first").AddComponent<Keeper>();
        Assert.Same(first, Keeper.INSTANCE);
        Assert.Equal(["claimed"], first.calls);

        Assert.True(host.LoadScene("two"));
        Assert.True(first.exists);

        var secondObject = new GameObject("second");
        Keeper second = secondObject.AddComponent<Keeper>();
        Assert.False(secondObject.exists);
        Assert.Same(first, Keeper.INSTANCE);
        // The rejected instance gets no claim callback, so work placed in OnClaimed runs for the
        // holder alone.
        Assert.Empty(second.calls);

        GameObject.Destroy(first.gameObject);
        Assert.Null(Keeper.INSTANCE);
        Assert.Equal(["claimed", "released"], first.calls);

        // Once the holder is gone the place is free again, and the next instance can claim it.
        Keeper third = new GameObject("third").AddComponent<Keeper>();
        Assert.Same(third, Keeper.INSTANCE);
    }

    [Fact]
    public void Each_world_answers_with_its_own_claim_whichever_world_the_thread_runs()
    {
        World first = World.Current;
        Keeper firstKeeper = new GameObject("keeper").AddComponent<Keeper>();
        var second = new World();
        World.Current = second;
        Assert.Null(Keeper.Of(second));
        Keeper secondKeeper = new GameObject("keeper").AddComponent<Keeper>();

        Assert.Same(secondKeeper, Keeper.INSTANCE);
        Assert.Same(firstKeeper, Keeper.Of(first));
        Assert.Same(secondKeeper, Keeper.Of(second));
        Assert.True(firstKeeper.exists);

        // The second world is still current here. The release must go to the world the keeper
        // belongs to, or it would clear the wrong claim.
        GameObject.Destroy(firstKeeper.gameObject);
        Assert.Null(Keeper.Of(first));
        Assert.Same(secondKeeper, Keeper.Of(second));
    }
}
