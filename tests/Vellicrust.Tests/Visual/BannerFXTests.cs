/*
 * Checks how a banner enters, rests and leaves, by sampling its position and opacity between fixed
 * steps of the test host. The shared banner rests at (40, 300) and does not show itself, so each
 * test chooses the entry or exit kind first and then calls Show or Hide. The delay test builds its
 * own banner, which shows by itself.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tests.Visual;

public class BannerFXTests
{
    private const float STEP = World.FIXED_DELTA_TIME;
    private readonly TestHost host = new();
    private readonly BannerFX banner;

    public BannerFXTests()
    {
        var panel = new GameObject("Banner");
        panel.rectTransform.anchoredPosition = new Vector2(40f, 300f);
        banner = panel.AddComponent<BannerFX>();
        // Must be cleared before the first step, because that is when a banner with the flag set
        // shows itself.
        banner.bShowOnAwake = false;
        host.Step();
    }

    private Vector3 Position => banner.rectTransform.localPosition;

    /// <summary>
    /// Read this only after Show: a banner that has not been shown has no CanvasGroup, and the
    /// lookup would give null.
    /// </summary>
    private float Alpha => banner.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void A_banner_opaque_while_moving_slides_in_and_out_at_full_opacity_and_still_hides()
    {
        banner.bOpaqueWhileMoving = true;
        banner.displaceAmount = 500;
        banner.Show();
        // Show moves the banner to its starting point at once: 300 less 500 is -200.
        Assert.Equal(new Vector3(40f, -200f, 0f), Position);
        Assert.Equal(1f, Alpha);
        host.RunFor(0.2, STEP);
        Assert.Equal(1f, Alpha);
        host.RunFor(0.4, STEP);
        Assert.Equal(new Vector3(40f, 300f, 0f), Position);

        banner.Hide();
        host.RunFor(0.15, STEP);
        Assert.Equal(1f, Alpha);
        // Partway through the exit the banner must have left 300 without having passed the end of
        // its path.
        Assert.InRange(Position.Y, -200f, 299f);
        host.RunFor(0.15, STEP);
        Assert.False(banner.gameObject.activeSelf);

        // A banner that only fades in place keeps its fade.
        banner.type = BannerFX.TYPE_FROM_FADE_IN;
        banner.Show();
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void FromBottom_StartsBelowAtOpacity0_EasesUpOverHalfASecond_AndSinksOutOnHide()
    {
        banner.Show();
        // With the displacement left at its default the banner starts 200 below its resting place,
        // at 100.
        Assert.Equal(new Vector3(40f, 100f, 0f), Position);
        Assert.Equal(0f, Alpha);

        // The path is 200 long. A quadratic ease-out at a fifth of the time has covered 1 - 0.8 ×
        // 0.8 = 0.36 of it, or 72, hence the lower bound of 172; steady motion would only reach
        // 140.
        host.RunFor(0.1, STEP);
        // Easing out: a fifth of the time covers more than a fifth of the way.
        Assert.InRange(Position.Y, 172f, 300f);
        host.RunFor(0.44, STEP);
        Assert.Equal(new Vector3(40f, 300f, 0f), Position);
        Assert.Equal(1f, Alpha);

        int closed = 0;
        banner.onCloseCallback = () => closed++;
        banner.Hide();
        // Leaving is quicker than entering: still active after 0.2 seconds, gone by 0.3.
        host.RunFor(0.2, STEP);
        Assert.True(banner.gameObject.activeSelf);
        host.RunFor(0.1, STEP);
        Assert.False(banner.gameObject.activeSelf);
        Assert.Equal(new Vector3(40f, 100f, 0f), Position);
        Assert.Equal(1, closed);
        // The callback is dropped once it has run, so a later hide does not call it again.
        Assert.Null(banner.onCloseCallback);
    }

    /// <summary>
    /// The offsets are the default 200 along one axis, with up positive; a pure fade does not move.
    /// </summary>
    [Theory]
    [InlineData(BannerFX.TYPE_FROM_TOP, 0f, 200f)]
    [InlineData(BannerFX.TYPE_FROM_LEFT, -200f, 0f)]
    [InlineData(BannerFX.TYPE_FROM_RIGHT, 200f, 0f)]
    [InlineData(BannerFX.TYPE_FROM_FADE_IN, 0f, 0f)]
    public void EachEntryKind_StartsAwayFromTheRestingPlace(int type, float dx, float dy)
    {
        banner.type = type;
        banner.Show();
        Assert.Equal(new Vector3(40f + dx, 300f + dy, 0f), Position);
        host.RunFor(0.6, STEP);
        Assert.Equal(new Vector3(40f, 300f, 0f), Position);
    }

    [Theory]
    [InlineData(BannerFX.EXIT_TO_TOP, 0f, 200f)]
    [InlineData(BannerFX.EXIT_TO_LEFT, -200f, 0f)]
    [InlineData(BannerFX.EXIT_TO_RIGHT, 200f, 0f)]
    [InlineData(BannerFX.EXIT_TO_FADE_OUT, 0f, 0f)]
    public void EachExitKind_LeavesThatWay(int exitType, float dx, float dy)
    {
        banner.exitType = exitType;
        banner.Show();
        // Lets the entry finish, so the exit starts from the resting place.
        host.RunFor(0.6, STEP);
        banner.Hide();
        host.RunFor(0.4, STEP);

        Assert.False(banner.gameObject.activeSelf);
        // A hidden banner stays where its exit ended and is not put back.
        Assert.Equal(new Vector3(40f + dx, 300f + dy, 0f), Position);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void HideBeforeAnyShow_DoesNothing_AndHideUIHidesAtOnce()
    {
        banner.Hide();
        host.RunFor(0.5, STEP);
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal(new Vector3(40f, 300f, 0f), Position);
        Assert.Null(banner.GetComponent<CanvasGroup>());

        int closed = 0;
        banner.onCloseCallback = () => closed++;
        banner.HideUI();
        // The second call finds the banner already hidden, so the callback still counts one close.
        banner.HideUI();
        Assert.False(banner.gameObject.activeSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheDelay_HoldsTheEntryBack_AndShowOnAwakeShowsByItself()
    {
        var panel = new GameObject("Delayed");
        BannerFX delayed = panel.AddComponent<BannerFX>();
        delayed.delay = 0.3f;
        host.Step(1, STEP);
        // The banner jumps to its starting point at once; the delay holds back only the movement
        // from there.
        Assert.Equal(-200f, panel.rectTransform.localPosition.Y);

        host.RunFor(0.2, STEP);
        Assert.Equal(-200f, panel.rectTransform.localPosition.Y);
        // The total of 0.8 seconds covers the 0.3 delay and the half-second entry, ending at this
        // panel's resting height of 0.
        host.RunFor(0.6, STEP);
        Assert.Equal(0f, panel.rectTransform.localPosition.Y);
    }
}
