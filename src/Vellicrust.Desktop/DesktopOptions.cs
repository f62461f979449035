using System.Globalization;

namespace Vellicrust.Desktop;

/// <summary>The command line of the desktop game. Each option is one case of <see cref="Parse"/>.</summary>
public sealed class DesktopOptions
{
    public string? dataDir;
    public int windowWidth = 540;
    public int windowHeight = 960;
    public double exitAfterSeconds = -1;
    public string? screenshotPath;
    public bool stats;
    public double statsWarmUpSeconds = FrameStats.DEFAULT_WARM_UP_SECONDS;
    public bool printState;

    /// <summary>A file rewritten a few times a second with the game's state and where its controls are.</summary>
    public string? stateFile;
    public bool benchScene;
    public string? galleryPath;
    public string? iconsDir;

    /// <summary>True when --window gave the size, which then wins over the size the window had last time.</summary>
    public bool windowSizeGiven;

    /// <summary>The link opened once the game has loaded, in place of the tower ("travel", "store", ...).</summary>
    public string? scene;

    /// <summary>Travel-screen state staged for a look check (not in the usage line): one of <see cref="TravelLookCheck.KINDS"/>.</summary>
    public string? travelLook;

    /// <summary>A step of the screenshot tour (not in the usage line): one of <see cref="Tour.TourSteps.NAMES"/>.</summary>
    public string? tourStep;

    /// <summary>More-scene section staged for a look check (not in the usage line): one of <see cref="MoreLookCheck.KINDS"/>.</summary>
    public string? moreLook;

    /// <summary>A look-check scene of the interface toolkit to open instead of the game (not in the usage line).</summary>
    public string? demo;

    /// <summary>A look-check scene of the upgrade screens to open instead of the game (not in the usage line).</summary>
    public string? upgradesDemo;

    /// <summary>Fills a late game before the tower opens, for look checks and measurements (not in the usage line).</summary>
    public bool lateGame;

    /// <summary>Seconds of each benchmark phase after the game's frames (see <see cref="FrameBench"/>); none when 0.</summary>
    public double benchSeconds;

    /// <summary>Draws without a frame cap, to measure what a frame costs.</summary>
    public bool uncapped;

    /// <summary>Smooths the edges of shapes with 4x multisampling (off by default: it costs a third of a frame on a software renderer).</summary>
    public bool msaa;

    public const string USAGE =
        "usage: Vellicrust.Desktop [--data-dir DIR] [--window WxH] [--exit-after SECONDS] [--screenshot PATH] [--stats] [--stats-warmup SECONDS] [--print-state] [--state-file PATH] [--bench-scene] [--gallery PATH] [--write-icons DIR] [--scene LINK] [--uncapped] [--msaa] [--bench SECONDS]";

    /// <summary>The options, or null with a message naming the first argument that could not be used.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (arg)
            {
                case "--data-dir" when value is not null:
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        error = "--data-dir needs a folder, not an empty name";
                        return null;
                    }
                    options.dataDir = Path.GetFullPath(value);
                    i++;
                    break;
                case "--window" when value is not null && TryParseSize(value, out int w, out int h):
                    options.windowWidth = w;
                    options.windowHeight = h;
                    options.windowSizeGiven = true;
                    i++;
                    break;
                case "--exit-after" when value is not null
                    && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds >= 0:
                    options.exitAfterSeconds = seconds;
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    options.screenshotPath = Path.GetFullPath(value);
                    i++;
                    break;
                case "--gallery" when value is not null:
                    options.galleryPath = Path.GetFullPath(value);
                    i++;
                    break;
                case "--write-icons" when value is not null:
                    options.iconsDir = Path.GetFullPath(value);
                    i++;
                    break;
                case "--scene" when value is not null:
                    options.scene = value;
                    i++;
                    break;
                case "--more-look" when value is not null && MoreLookCheck.KINDS.Contains(value):
                    options.moreLook = value;
                    i++;
                    break;
                case "--travel-look" when value is not null && TravelLookCheck.KINDS.Contains(value):
                    options.travelLook = value;
                    options.scene ??= "travel";
                    i++;
                    break;
                case "--tour-step" when value is not null && Tour.TourSteps.NAMES.Contains(value):
                    options.tourStep = value;
                    i++;
                    break;
                case "--stats-warmup" when value is not null
                    && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double warmUp) && warmUp >= 0:
                    options.statsWarmUpSeconds = warmUp;
                    options.stats = true;
                    i++;
                    break;
                case "--stats":
                    options.stats = true;
                    break;
                case "--state-file" when !string.IsNullOrWhiteSpace(value):
                    options.stateFile = Path.GetFullPath(value);
                    i++;
                    break;
                case "--print-state":
                    options.printState = true;
                    break;
                case "--demo" when value is not null && Rendering.ToolkitDemoScene.KINDS.Contains(value):
                    options.demo = value;
                    i++;
                    break;
                case "--upgrades-demo" when value is not null && Rendering.UpgradesDemoScene.KINDS.Contains(value):
                    options.upgradesDemo = value;
                    i++;
                    break;
                case "--bench" when value is not null
                    && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double bench) && bench > 0:
                    options.benchSeconds = bench;
                    options.stats = true;
                    options.uncapped = true;
                    i++;
                    break;
                case "--uncapped":
                    options.uncapped = true;
                    break;
                case "--msaa":
                    options.msaa = true;
                    break;
                case "--late-game":
                    options.lateGame = true;
                    break;
                case "--bench-scene":
                    options.benchScene = true;
                    break;
                default:
                    error = value is null && arg.StartsWith("--", StringComparison.Ordinal)
                        ? $"{arg} needs a value"
                        : $"cannot use the argument \"{arg}\"";
                    return null;
            }
        }
        return options;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 90 and <= 8192 && height is >= 160 and <= 8192;
    }
}
