/*
 * Adds the showcase's command-line options to the desktop game and turns the chosen ones into a
 * start scene or a scene-loaded watcher. The option callbacks only record choices in fields;
 * Prepare then reads them to name a start scene and sets the host's hooks, and Opened registers
 * the scenes and starts at most one of the tour, More or travel runs.
 */
using Vellicrust.Desktop;
using Vellicrust.Platform;
using Vellicrust.Showcase.Demos;
using Vellicrust.Showcase.LookChecks;
using Vellicrust.Showcase.Tour;

namespace Vellicrust.Showcase;

/// <summary>
/// The options of the showcase beside the game's own (a step of the screenshot tour, a look check, a
/// demonstration scene), and how it hooks them into the game's window; the deliberate crash of
/// <see cref="CrashTest"/> comes with every run.
/// </summary>
public sealed class ShowcaseExtension : IGameExtension
{
    /// <summary>
    /// Null means the option was not given; Prepare and Opened choose by that test alone.
    /// </summary>
    private string? tourStep, travelLook, moreLook, demo, upgradesDemo;
    private bool benchScene;

    public string Heading => "Look checks, demonstrations and the screenshot tour:";

    public IReadOnlyList<DesktopOption> Options { get; }

    /// <summary>
    /// Assigned in the constructor because the callbacks write instance fields, which a property
    /// initializer may not refer to.
    /// </summary>
    public ShowcaseExtension() => Options =
    [
        DesktopOption.Switch("--bench-scene", "open a benchmark scene of 2,000 texts and images instead of the game", _ => benchScene = true),
        DesktopOption.Choice("--demo", ToolkitDemoScene.KINDS, "open a demonstration of the shared popups or the visual helpers", (_, kind) => demo = kind),
        DesktopOption.Choice("--travel-look", TravelLookCheck.KINDS, "stage vacations and open the travel screen in that state", (o, kind) =>
        {
            travelLook = kind;
            // Keeps a scene that has already been set and falls back to travel otherwise.
            o.scene ??= "travel";
        }),
        DesktopOption.Choice("--upgrades-demo", UpgradesDemoScene.KINDS, "open one of the upgrade panels over a game well under way", (_, kind) => upgradesDemo = kind),
        new("--tour-step", "NAME", "prepare one step of the screenshot tour: " + string.Join(", ", TourSteps.NAMES), (_, text) =>
        {
            // The returned text is the refusal of a bad name; null accepts it.
            if (!TourSteps.NAMES.Contains(text)) return "takes the name of a step of the screenshot tour (see --help)";
            tourStep = text;
            return null;
        }),
        DesktopOption.Choice("--more-look", MoreLookCheck.KINDS, "stage a game well under way and open that section of the More screen", (_, kind) => moreLook = kind),
    ];

    public string? Prepare(DesktopHost host, DesktopOptions options, string dataFolder)
    {
        CrashTest.At("start", () => new FileDeviceIdentifier(Path.Combine(dataFolder, DesktopHost.DEVICE_ID_FILE)).deviceUniqueIdentifier);
        host.frameStarting = () => CrashTest.At("frame", () => Services.deviceIdentifier.deviceUniqueIdentifier);
        host.opened = Opened;
        // With several given, the toolkit demo wins, then the upgrades demo, then the benchmark:
        // "message" with --bench-scene gives "demo-message". Null means no scene is requested. The
        // names returned here must match those registered in Opened.
        return demo is not null ? ToolkitDemoScene.PREFIX + demo
            : upgradesDemo is not null ? UpgradesDemoScene.PREFIX + upgradesDemo
            : benchScene ? BenchScene.NAME : null;
    }

    private void Opened(World world, GlyphAtlas atlas)
    {
        world.scenes.Register(BenchScene.NAME, BenchScene.Build);
        ToolkitDemoScene.Register(world.scenes);
        UpgradesDemoScene.Register(world.scenes);
        // Text overflow is watched only in tour and look-check runs, not for the demo or benchmark
        // scenes.
        if (tourStep is not null || moreLook is not null || travelLook is not null) TextFitCheck.Start(atlas);
        // Find cannot return null here: the option callback accepted only names taken from the
        // same table. The tour goes before the two looks, so one of them given beside it is
        // ignored.
        if (tourStep is not null) TourDirector.Run(world.scenes, TourSteps.Find(tourStep)!);
        else if (moreLook is not null) MoreLookCheck.OpenAfterLoading(world.scenes, moreLook);
        else if (travelLook is not null) TravelLookCheck.StageAfterLoading(world.scenes, travelLook);
    }
}
