using Vellicrust.Economy.Media;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Media;

/// <summary>
/// Rewarded videos on the desktop: a short in-game sponsor break. The first break is ready a little
/// after start-up and the next one a while after each showing; watching to the end is Finished,
/// closing early is Skipped, asking when none is ready is Failed.
/// </summary>
public sealed class SponsorBreakService : IRewardedVideoService
{
    /// <summary>Seconds after start-up before the first break is ready.</summary>
    public const double FIRST_BREAK_DELAY = 10;
    /// <summary>Seconds after a break ends before the next one is ready.</summary>
    public const double BREAK_COOLDOWN = 30;
    /// <summary>Set to "off" to have no breaks at all.</summary>
    public const string SWITCH_VARIABLE = "VELLICRUST_SPONSOR_BREAKS";

    private readonly World world;
    private readonly bool breaksOn;
    private double readyAt;
    private SponsorBreakOverlay? showing;

    public SponsorBreakService(World world, bool breaksOn = true)
    {
        this.world = world;
        this.breaksOn = breaksOn;
        readyAt = world.time + FIRST_BREAK_DELAY;
    }

    /// <summary>A service switched on or off by <see cref="SWITCH_VARIABLE"/>.</summary>
    public static SponsorBreakService FromEnvironment(World world) =>
        new(world, !IsSwitchedOff(Environment.GetEnvironmentVariable(SWITCH_VARIABLE)));

    public static bool IsSwitchedOff(string? setting) => string.Equals(setting?.Trim(), "off", StringComparison.OrdinalIgnoreCase);

    public bool IsReady(string placement) =>
        breaksOn && placement == VideoAdHandlerService.PLACEMENT_ID_NON_SKIPPABLE_VIDEO &&
        !Component.Exists(showing) && world.time >= readyAt;

    public void Show(string placement, Action<RewardedVideoResult> onResult)
    {
        if (!IsReady(placement))
        {
            world.RunOnFrameThread(() => onResult(RewardedVideoResult.Failed));
            return;
        }
        showing = SponsorBreakOverlay.Open(result =>
        {
            showing = null;
            readyAt = world.time + BREAK_COOLDOWN;
            onResult(result);
        });
    }
}
