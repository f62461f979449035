/*
 * Tests BackgroundWriter with a real writer thread, first with hand-made jobs and then through the
 * game's own saving. A posted job runs on the writer's thread and returns an answer, which is held
 * until host.Step runs a frame. The constructor puts the host, folder, preferences and writer into
 * global services, so it must run before a game is created.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Persistence;

/// <summary>The save written off the frame thread: one write at a time, the newest waiting record wins,
/// answers come back on the frame thread, and the exit's wait leaves the newest record on disk.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TemporaryDataFolder dataFolder = new();
    private readonly BackgroundWriter writer = new(background: true);

    public BackgroundSaveTests()
    {
        World.Current = host.world;
        Services.dataFolder = dataFolder;
        Services.preferences = new MemoryPreferenceStore();
        Services.saveWriter = writer;
        MathLibrary.SetClock(new FixedClock(new DateTime(2026, 12, 22, 21, 30, 15)));
    }

    public void Dispose()
    {
        // The writer stops first, so no write can still be using the folder when it is deleted.
        writer.Dispose();
        Directory.Delete(dataFolder.path, recursive: true);
    }

    [Fact]
    public void A_waiting_write_is_replaced_by_a_newer_one_and_answers_come_on_the_frame_thread()
    {
        using var first = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var written = new List<string>();
        var answers = new List<(string, int)>();
        // Builds a job that notes its name and returns an answer recording the thread it runs on.
        // With hold, the job signals that it has started and then blocks until released.
        Func<Action?> Write(string name, bool hold = false) => () =>
        {
            if (hold)
            {
                first.Set();
                release.Wait();
            }
            lock (written) written.Add(name);
            return () => answers.Add((name, Environment.CurrentManagedThreadId));
        };

        writer.Post(Write("a", hold: true));
        // Waits until a is really running; otherwise b could replace it while it was still
        // waiting.
        Assert.True(first.Wait(TimeSpan.FromSeconds(10)));
        writer.Post(Write("b"));
        writer.Post(Write("c"));
        // With a held, the writer cannot become idle, so the short wait times out.
        Assert.False(writer.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        release.Set();
        Assert.True(writer.WaitUntilIdle(TimeSpan.FromSeconds(10)));

        // c took the place of b while a was running, so b was never written.
        Assert.Equal(["a", "c"], written);
        // Being idle means the writes are done, not that their answers have run; those need a
        // frame.
        Assert.Empty(answers);
        host.Step();
        Assert.Equal([("a", Environment.CurrentManagedThreadId), ("c", Environment.CurrentManagedThreadId)], answers);
    }

    [Fact]
    public void The_exit_wait_leaves_the_newest_save_on_disk()
    {
        MainThread game = MainThread.CreateForTests();
        game.bTutorialMode = false;
        for (int cash = 1; cash <= 50; cash++)
        {
            game.Stage(Currency.Cash, cash);
            game.SaveData();
        }
        game.Stage(Currency.Cash, 51);
        // This save is only requested; quitting has to write it out, or the file would end at 50
        // or less.
        game.SaveDataDelayed();
        host.world.Quit();
        Assert.True(writer.WaitUntilIdle(BackgroundWriter.EXIT_WAIT));

        Assert.Equal(51, SaveFile.Load(game.GetSaveFilePath())!.cash);
    }

    [Fact]
    public void A_failed_background_write_tells_the_player_on_the_frame_thread()
    {
        MainThread game = MainThread.CreateForTests();
        PopupLayer.Create();
        game.bTutorialMode = false;
        // A folder under the temporary file's name makes the write fail, since no file can be
        // opened there.
        Directory.CreateDirectory(game.GetSaveFilePath() + ".tmp");

        game.SaveData();
        Assert.True(writer.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        // The failure is known by now, but the popup stays hidden until a frame delivers the
        // answer.
        Assert.False(PopupLayer.Message!.gameObject.activeSelf);
        host.Step();

        Assert.True(PopupLayer.Message.gameObject.activeSelf);
        // The state still counts as unsaved after the failure.
        Assert.True(game.bMustSaveData);
    }
}
