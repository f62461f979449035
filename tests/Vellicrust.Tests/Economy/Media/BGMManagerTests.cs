/*
 * Checks the background music's rotation, its periodic check for a finished track, and how it
 * obeys the music switch. Player builds a manager over a FakeMusicOutput with a fixed random
 * start, and Run advances the world in small frames so that the periodic check comes due. Tests
 * end a track by hand through the output, then read the tracks started and the calls made.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Economy.Media;

public sealed class BGMManagerTests
{
    private readonly World world = new();
    private readonly FakeMusicOutput output = new();

    public BGMManagerTests()
    {
        World.Current = world;
    }

    private BGMManager Player(int randomStart = 0)
    {
        // The random source has to be in place before the component is added, as the starting
        // index is drawn from it by the time Player returns.
        MathLibrary.SetRandomSource(new SequenceRandom(randomStart));
        var go = new GameObject("Music");
        var player = new BGMManager { source = output };
        // Small stand-in clips keep the test from waiting on the real tracks.
        player.bgm1 = new MusicTrack("bgm1", 22050, _ => throw new InvalidOperationException("the fake output never reads"));
        player.bgm2 = new MusicTrack("bgm2", 22050, _ => throw new InvalidOperationException("the fake output never reads"));
        player.bgm3 = new MusicTrack("bgm3", 22050, _ => throw new InvalidOperationException("the fake output never reads"));
        // The output and tracks are assigned first, so the component already has them when it
        // joins the object.
        go.AddComponent(player);
        return player;
    }

    /// <summary>
    /// Run(1) gives four frames of 0.25 seconds. The small tolerance prevents an extra frame when
    /// adding up the steps lands just below the requested time.
    /// </summary>
    private void Run(double seconds, float step = 0.25f)
    {
        for (var t = 0.0; t < seconds - 1e-6; t += step) world.Frame(step);
    }

    /// <summary>
    /// Play moves the index on before choosing, wrapping after the third track: start 0 becomes
    /// index 1 and plays bgm2, while start 2 wraps to index 0 and plays bgm1.
    /// </summary>
    [Theory]
    [InlineData(0, "bgm2")]
    [InlineData(1, "bgm3")]
    [InlineData(2, "bgm1")]
    public void The_first_track_follows_the_random_start(int randomStart, string first)
    {
        var player = Player(randomStart);
        Assert.Equal(randomStart, player.index);
        player.Play();
        Assert.Equal([first], output.started);
        Assert.Equal(["play once"], output.calls);
    }

    [Fact]
    public void Tracks_follow_one_another_in_rotation_at_most_five_seconds_apart()
    {
        var player = Player(randomStart: 2);
        world.Frame(0.25f);
        player.Play();
        for (var i = 0; i < 4; i++)
        {
            // Thirty seconds span several checks, none of which may start another track while this
            // one is still playing.
            Run(30);
            Assert.Equal(i + 1, output.started.Count);
            output.EndTrack();
            Run(BGMManager.CHECK_INTERVAL + 0.5);
        }
        Assert.Equal(["bgm1", "bgm2", "bgm3", "bgm1", "bgm2"], output.started);
    }

    [Fact]
    public void Without_a_call_to_play_the_first_check_starts_the_music()
    {
        Player(randomStart: 0);
        Run(BGMManager.CHECK_INTERVAL - 0.5);
        Assert.Empty(output.started);
        Run(1);
        Assert.Equal(["bgm2"], output.started);
    }

    [Fact]
    public void Play_while_a_track_plays_changes_nothing()
    {
        var player = Player();
        player.Play();
        player.Play();
        Assert.Equal(["bgm2"], output.started);
        Assert.Equal(1, player.index);
    }

    [Fact]
    public void With_music_off_play_pause_and_unpause_do_nothing_but_stop_still_stops()
    {
        var player = Player();
        AppDataScript.BGM_ENABLED = false;

        player.Play();
        player.Pause();
        player.Unpause();
        // Running on shows that the periodic check respects the switch too, not just the direct
        // calls.
        Run(20);
        Assert.Empty(output.calls);

        player.Stop();
        Assert.Equal(["stop"], output.calls);
    }

    [Fact]
    public void A_paused_track_waits_for_unpause_instead_of_giving_way_to_the_next()
    {
        var player = Player();
        player.Play();
        player.Pause();
        // The output reports no music playing both for a paused and for an ended track, so the
        // manager has to remember the pause itself or these checks would start bgm3.
        Run(3 * BGMManager.CHECK_INTERVAL);
        Assert.Equal(["bgm2"], output.started);

        player.Unpause();
        Assert.True(output.isMusicPlaying);
        Assert.Equal(["play once", "pause", "resume"], output.calls);
    }

    [Fact]
    public void Switching_music_off_and_on_again_stops_and_moves_on()
    {
        var player = Player();
        player.Play();
        AppDataScript.BGM_ENABLED = false;
        player.Stop();
        Run(20);
        AppDataScript.BGM_ENABLED = true;
        player.Play();
        // Playing after a stop goes on to the next track instead of starting bgm2 again.
        Assert.Equal(["bgm2", "bgm3"], output.started);
    }

    [Fact]
    public void A_second_player_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = Player();
        var second = Player();
        Assert.Same(first, BGMManager.INSTANCE);
        // The second manager is gone as soon as it has been added, without a frame being run.
        Assert.False(second.exists);

        world.scenes.Register("home", _ => { });
        world.scenes.LoadScene("home");
        Assert.True(first.exists);
    }
}
