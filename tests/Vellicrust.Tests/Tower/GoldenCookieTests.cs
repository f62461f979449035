/*
 * Checks the golden cookie from its spawn roll through its flight to the reward of a tap, with or
 * without a video in between. CookieGame opens the home scene with a fake video service, and Draws
 * scripts the random numbers that decide spawning, flight and reward. A reward test spawns and
 * lands the cookie, sets the draws for the tap, clicks it, and delivers a result if a video was
 * started. Frames move the cookie and its lifetime, but the cool-down between cookies is read from
 * the fixture's clock, which only a test moves on.
 */
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Testing;
using Vellicrust.Tests.Economy.Media;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

public sealed class GoldenCookieTests
{
    /// <summary>The message box's text for a reward, as the popup lays it out.</summary>
    private static string Gave(string reward) =>
        "<line-height=75%><color=#FFFF00>The Golden Cookie</color> gave you\n" + reward + "</line-height>";

    /// <summary>The home scene with a cookie never tapped, a video service of the test's and random draws it scripts.</summary>
    private sealed class CookieGame : IDisposable
    {
        /// <summary>
        /// Not ready by default, so a tap goes straight to a small reward and spends no draw on
        /// choosing between video and gift.
        /// </summary>
        public readonly FakeRewardedVideo video = new() { ready = false };
        public readonly HomeFixture game;

        /// <summary>
        /// Recipe 1 at level 1 stays under the level the home screen asks for, so its own roll
        /// every 20 s brings no cookie into tests that spawn one themselves.
        /// </summary>
        public CookieGame(int recipe1Level = 1)
        {
            game = new HomeFixture(setUp: s => s.StageLevel(s.recipeLevels, 1, recipe1Level), services: s => s.rewardedVideo = video);
        }

        public GoldenCookieScript cookie => game.home.goldenCookie!;

        public MainThread state => game.state;

        public bool Showing => cookie.gameObject.activeSelf;

        /// <summary>The next draws of <see cref="MathLibrary.Randomize(int, int)"/>, each given as its distance from the lower bound.</summary>
        public void Draws(params int[] values) => MathLibrary.SetRandomSource(new SequenceRandom(values));

        /// <summary>Spawns the cookie at (100, 300) from the left and lets it fly in.</summary>
        public void SpawnAndLand()
        {
            // The lower bounds are −240 for x and −100 for y, which gives −240 + 340 = 100 and
            // −100 + 400 = 300. The side draw 0 brings the cookie in from the left.
            Draws(340, 400, 0);
            cookie.Spawn();
            game.host.RunFor(2.1);
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// Draws 0 to 749 spawn, which makes 750 of the 1001 possible values. A secondsSinceTap of −1
    /// leaves lastSpawn untouched and stands for a cookie never tapped; 89 and 90 are the two sides
    /// of the cool-down.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 749, true)]
    [InlineData(false, -1, 750, false)]
    [InlineData(false, 89, 0, false)]
    [InlineData(false, 90, 749, true)]
    [InlineData(true, -1, 0, false)]
    public void A_roll_spawns_750_times_in_1001_outside_the_tutorial_and_90_s_after_the_last_tap(bool tutorial, int secondsSinceTap, int draw, bool spawns)
    {
        using var g = new CookieGame();
        g.state.bTutorialMode = tutorial;
        // In spite of its name, lastSpawn counts from the last tap: a cookie that leaves untapped
        // does not hold back the next one.
        if (secondsSinceTap >= 0) g.cookie.lastSpawn = MathLibrary.GetNowInSeconds() - secondsSinceTap;
        g.Draws(draw);

        Assert.Equal(spawns, g.cookie.RollForSpawn(g.state));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_home_screen_rolls_every_20_s_once_recipe_1_is_above_level_10(int level, bool spawns)
    {
        using var g = new CookieGame(level);
        g.Draws(0);

        g.game.host.RunFor(19.5);
        Assert.False(g.Showing);
        g.game.host.RunFor(1);
        Assert.Equal(spawns, g.Showing);
    }

    /// <summary>
    /// The rows cover both ends of each range: x from −240 to 240 and y from −100 to 500. Side
    /// draws up to 4 start at −800 and those from 5 on at 800. The flight begins 50 units above its
    /// goal and fully transparent.
    /// </summary>
    [Theory]
    [InlineData(340, 400, 4, -800f, 100f, 300f)]
    [InlineData(0, 600, 5, 800f, -240f, 500f)]
    [InlineData(480, 0, 10, 800f, 240f, -100f)]
    public void A_cookie_flies_in_from_the_side_the_roll_says_and_floats_where_it_says(int xDraw, int yDraw, int side, float fromX, float x, float y)
    {
        using var g = new CookieGame();
        g.Draws(xDraw, yDraw, side);

        g.cookie.Spawn();
        Assert.True(g.Showing);
        Assert.Equal(new Vector3(fromX, y + 50f, 0f), g.cookie.tweenHandler!.GetPos());
        Assert.Equal(0f, g.cookie.GetComponent<CanvasGroup>()!.alpha);

        g.game.host.RunFor(2.1);
        Assert.Equal(new Vector3(x, y, 0f), g.cookie.tweenHandler.GetPos());
        Assert.Equal(1f, g.cookie.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void An_untapped_cookie_fades_after_20_s_gives_nothing_and_starts_no_cool_down()
    {
        using var g = new CookieGame();
        double gems = g.state.gems;
        g.SpawnAndLand();

        // With the 2.1 s of flying in, this makes 19.6 s since the spawn, just under the 20 s. The
        // next 1.5 s cover the end and the fade.
        g.game.host.RunFor(17.5);
        Assert.True(g.Showing);
        g.game.host.RunFor(1.5);

        Assert.False(g.Showing);
        Assert.Equal(gems, g.state.gems);
        Assert.False(g.game.MessageShowing);
        g.Draws(0);
        Assert.True(g.cookie.RollForSpawn(g.state));
    }

    [Fact]
    public void A_press_on_the_gliding_cookie_or_just_past_its_rim_catches_it_and_sells_nothing_at_the_tower()
    {
        using var g = new CookieGame();
        g.state.Stage(Currency.Gems, 3);
        // SpawnAndLand is not used here because the cookie has to be in the middle of its flight
        // when it is pressed.
        g.Draws(340, 400, 0);
        g.cookie.Spawn();
        g.game.host.RunFor(1.0);
        double cash = g.state.cash;
        // A point three quarters of the tap margin beyond 100 units from the cookie's centre,
        // turned from canvas units into screen pixels by the scale.
        var rim = new Vector2(100f + GoldenCookieScript.TAP_MARGIN * 0.75f, 0f) * g.game.host.world.screen.scale;
        Vector2 press = g.game.host.ScreenCenterOf(g.cookie.gameObject) + rim;
        g.Draws(1);
        // Pressed while it still glides; by the release the cookie has moved on.
        g.game.host.world.pointer.Down(press);
        g.game.host.RunFor(0.2);
        g.game.host.world.pointer.Up(press);
        Assert.Equal(5, g.state.gems);
        // Unchanged cash shows that the press did not also reach the tower's tap surface behind
        // the cookie. The run is far shorter than a tick, so no income blurs the comparison.
        Assert.Equal(cash, g.state.cash);
    }

    [Fact]
    public void A_tap_rewards_once_hides_the_cookie_and_holds_the_next_one_back_90_s()
    {
        using var g = new CookieGame();
        g.state.Stage(Currency.Gems, 3);
        g.SpawnAndLand();

        g.Draws(1);
        g.game.host.Click("GoldenCookie");
        Assert.Equal(5, g.state.gems);
        Assert.Equal("Got 2 Gemstones", g.game.MessageTitle);

        // A second tap while it fades gives nothing more.
        g.cookie.Hit();
        // The guard against a second reward sits in Hit itself, so the call is made directly and
        // not through a click, which the fading cookie might not receive.
        Assert.Equal(5, g.state.gems);
        g.game.host.RunFor(1.5);
        Assert.False(g.Showing);

        g.Draws(0);
        // The frames run since the tap did not move the clock, so these two steps land on exactly
        // 89 s and 90 s after it.
        g.game.clock.Advance(89);
        Assert.False(g.cookie.RollForSpawn(g.state));
        g.game.clock.Advance(1);
        Assert.True(g.cookie.RollForSpawn(g.state));
    }

    /// <summary>
    /// Reward 3, the booster, has a test of its own below. The starting amounts are all different
    /// from zero, so a reward that overwrites instead of adding is caught. The largest ticket
    /// reward gives 4 + 20 = 24, which stays under the maximum of 25.
    /// </summary>
    [Theory]
    [InlineData(0, "Got Some Cash", "<sprite=0><color=#A1FF55>$246,800!</color>", 246800, 0, 0)]
    [InlineData(1, "Got 2 Gemstones", "<sprite=2> <color=#FF00FF>2 Gemstones!</color>", 0, 2, 0)]
    [InlineData(2, "Got 5 Tickets", "<sprite=1><color=#00FFFF>5 Tickets!</color>", 0, 0, 5)]
    [InlineData(4, "Got 5 Gemstones", "<sprite=2> <color=#FF00FF>5 Gemstones!</color>", 0, 5, 0)]
    [InlineData(5, "Got 10 Gemstones", "<sprite=2> <color=#FF00FF>10 Gemstones!</color>", 0, 10, 0)]
    [InlineData(6, "Got 10 Tickets", "<sprite=1><color=#00FFFF>10 Tickets!</color>", 0, 0, 10)]
    [InlineData(7, "Got 20 Tickets", "<sprite=1><color=#00FFFF>20 Tickets!</color>", 0, 0, 20)]
    public void Each_reward_pays_its_amount_and_says_so(int rewardType, string title, string gave, double cash, double gems, double tickets)
    {
        using var g = new CookieGame();
        // 200 taps of $1,234 are $246,800.
        g.state.cashPerTap = 1234;
        g.state.Stage(Currency.Cash, 10);
        g.state.Stage(Currency.Gems, 3);
        g.state.Stage(Currency.Energy, 4);
        g.SpawnAndLand();

        Tap(g, rewardType);

        Assert.Equal((10 + cash, 3 + gems, 4 + tickets), (g.state.cash, g.state.gems, g.state.energy));
        Assert.True(g.game.MessageShowing);
        Assert.Equal(title, g.game.MessageTitle);
        Assert.Equal(Gave(gave), g.game.MessageBody);
    }

    /// <summary>
    /// A running booster is extended from its end, so 100 s left become 100 + 600 = 700. The exact
    /// comparison holds because the clock stands still while the cookie flies in.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(100, 700)]
    public void The_booster_reward_adds_ten_minutes_from_now_or_from_the_running_end(double boosterLeft, double expectedLeft)
    {
        using var g = new CookieGame();
        double now = MathLibrary.GetNowInSeconds();
        if (boosterLeft > 0) g.state.AddBooster(boosterLeft);
        g.SpawnAndLand();

        Tap(g, 3);

        Assert.Equal(now + expectedLeft, g.state.boosterTimeEnd);
        Assert.Equal("Got A Booster", g.game.MessageTitle);
        Assert.Equal(Gave("<sprite=3> <color=#00FF00>10 Minute TV Booster!</color>"), g.game.MessageBody);
    }

    /// <summary>
    /// 22 + 5 and 25 + 20 both end at the cap of 25, while the text keeps the full size of the
    /// reward.
    /// </summary>
    [Theory]
    [InlineData(2, 22, "5 Tickets!")]
    [InlineData(7, 25, "20 Tickets!")]
    public void Tickets_never_pass_the_maximum_yet_the_popup_still_announces_them(int rewardType, double energy, string announced)
    {
        using var g = new CookieGame();
        g.state.Stage(Currency.Energy, energy);
        g.SpawnAndLand();

        Tap(g, rewardType);

        Assert.Equal(25, g.state.energy);
        Assert.EndsWith("<color=#00FFFF>" + announced + "</color></line-height>", g.game.MessageBody);
    }

    [Theory]
    [InlineData(RewardedVideoResult.Finished)]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    public void With_a_video_ready_half_the_taps_play_it_and_whatever_its_end_the_video_reward_follows(RewardedVideoResult result)
    {
        using var g = new CookieGame();
        g.video.ready = true;
        g.state.Stage(Currency.Gems, 3);
        g.SpawnAndLand();

        // 499 of 0…1000 picks the video; the second draw picks reward 4 + 1, ten gemstones.
        g.Draws(499, 1);
        g.game.host.Click("GoldenCookie");
        Assert.Equal(["rewardedVideo"], g.video.shownPlacements);
        // Nothing is paid when the video starts; the reward comes with its result, 3 + 10 = 13.
        Assert.Equal(3, g.state.gems);
        Assert.False(g.game.MessageShowing);

        g.video.Deliver(result);
        Assert.Equal(13, g.state.gems);
        Assert.Equal("Got 10 Gemstones", g.game.MessageTitle);

        // The handler forgot the cookie's callbacks: a stray second result grants nothing.
        g.state.GetVideoAdHandler().service.HandleShowResult(RewardedVideoResult.Finished);
        Assert.Equal(13, g.state.gems);
    }

    /// <summary>
    /// 500 is the first draw that passes the video by, the other side of the edge from 499 above.
    /// The second draw then picks among the small rewards, so 1 means two gemstones and not ten.
    /// </summary>
    [Fact]
    public void With_a_video_ready_the_other_half_of_the_taps_give_a_small_reward_at_once()
    {
        using var g = new CookieGame();
        g.video.ready = true;
        g.state.Stage(Currency.Gems, 3);
        g.SpawnAndLand();

        g.Draws(500, 1);
        g.game.host.Click("GoldenCookie");

        Assert.Empty(g.video.shownPlacements);
        Assert.Equal(5, g.state.gems);
        Assert.Equal("Got 2 Gemstones", g.game.MessageTitle);
    }

    /// <summary>Taps the landed cookie with the draws that pick this reward: a small one with no video ready,
    /// a video one through a video watched to the end.</summary>
    private static void Tap(CookieGame g, int rewardType)
    {
        // Rewards from GEMS_5 on are reached only through a video. For reward 6 the draws are 0,
        // which is below 500 and picks the video, and 6 − 4 = 2. A small reward needs just its own
        // number, since with no video ready the first choice is not drawn.
        bool videoReward = rewardType >= GoldenCookieReward.GEMS_5;
        g.video.ready = videoReward;
        if (videoReward) g.Draws(0, rewardType - 4);
        else g.Draws(rewardType);
        g.game.host.Click("GoldenCookie");
        if (videoReward) g.video.Deliver(RewardedVideoResult.Finished);
        // Shows that the draws were read in the expected order, so that a wrong amount later can't
        // come from another reward having been picked.
        Assert.Equal(rewardType, g.cookie.rewardType);
    }
}
