using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A game state made by a test or tool: <c>MainThread.CreateForTests()</c>.</summary>
public static class TestGameState
{
    extension(MainThread)
    {
        /// <summary>
        /// A fresh game state on an object of its own, made the single instance; on a thread that runs no game
        /// it starts an empty one first.
        /// </summary>
        public static MainThread CreateForTests()
        {
            if (!World.HasCurrent) World.Current = new World();
            if (MainThread.INSTANCE is not null && MainThread.INSTANCE.exists) GameObject.Destroy(MainThread.INSTANCE.gameObject);
            MainThread.INSTANCE = null;
            return new GameObject("MainThread").AddComponent<MainThread>();
        }
    }
}
