using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Desktop.Audio;
using Vellicrust.Desktop.Media;
using Vellicrust.Desktop.Store;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;
using PRect = Vellicrust.Platform.Rect;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Vellicrust.Desktop;

/// <summary>
/// The game's window: a resizable portrait window that keeps the canvas at 9:16 with bars around it, feeds the
/// mouse to the world, runs its frames and draws them. Escape goes back, F11 toggles full screen, F12 saves a
/// screenshot into the data folder; closing the window tells the game it is quitting.
/// </summary>
public sealed class DesktopHost(DesktopOptions options) : IDisposable
{
    private static readonly Color BAR_COLOR = new(8, 6, 10, 255);

    private readonly World world = new();
    private readonly FrameStats stats = new(options.statsWarmUpSeconds);
    private readonly FrameBench? bench = options.benchSeconds > 0 ? new FrameBench(options.statsWarmUpSeconds, options.benchSeconds, options.benchRounds) : null;
    private SceneRenderer? renderer;
    private GlyphAtlas? atlas;
    // Taking pictures painted ahead to the graphics card costs at most this much of a frame.
    private const double PAINT_AHEAD_MS = 4.0;
    // How often the music is topped up while a background frame waits.
    private const double MUSIC_TOP_UP_SECONDS = 0.02;
    private bool paintingAhead = true, paintAheadStarted;
    // A frame that allocates this much (a screen built, a picture painted on the frame thread) leaves garbage
    // that a game allocating next to nothing would carry for good: the heap is compacted once things settle.
    private const long BURST_BYTES = 1 << 20;
    private const double COMPACT_AFTER_BURST_SECONDS = 3.0;
    private double compactDue = double.PositiveInfinity;
    // Checked once a second: a collection of the youngest generation after every megabyte allocated.
    private readonly YoungHeapLimit youngHeap = new(1 << 20);
    private double youngHeapChecked;
    private readonly Input.DesktopPointer pointer = new();
    private readonly FrameClock frameClock = new();
    private readonly StateFileWriter? stateFile = options.stateFile is null ? null : new StateFileWriter(options.stateFile);
    private volatile bool quitRequested;
    private double firstFrameMs = -1;

    /// <summary>Files of the data folder: the device's identifier for the cloud service, and the preferences.</summary>
    public const string DEVICE_ID_FILE = "device-id", PREFERENCES_FILE = "preferences";

    /// <summary>Hook for the picture renderer of the art; sprites draw as tinted rounded shapes without it.</summary>
    public ISpriteTextures? spriteTextures;

    /// <summary>Hook run once the window, the font and the services are ready, before the first scene loads.</summary>
    public Action<World, GlyphAtlas>? opened;

    /// <summary>Hook run at the start of every frame, before the game's update.</summary>
    public Action? frameStarting;

    // What one run keeps between its frames.
    private WindowMemory? window;
    private DesktopSound? sound;
    private int appliedCap;
    private PRect area;
    private double atlasMs;

    public int Run(string firstScene)
    {
        if (Open(firstScene) is { } failed) return failed;
        var clock = Stopwatch.StartNew();
        double started = clock.Elapsed.TotalSeconds, lastFrame = started;
        using PosixSignalRegistration terminate = QuitOn(PosixSignal.SIGTERM), interrupt = QuitOn(PosixSignal.SIGINT);
        while (!Raylib.WindowShouldClose() && !quitRequested && !world.context.Get<QuitRequest>().requested)
        {
            if (Raylib.IsWindowMinimized()) WaitWhileMinimized(clock);
            double now = clock.Elapsed.TotalSeconds;
            double frameSeconds = now - lastFrame;
            lastFrame = now;
            if (options.exitAfterSeconds >= 0 && now - started >= options.exitAfterSeconds) break;
            float step = frameClock.Next(now, WallSeconds(), out bool cameBack);
            // Another window has the focus: a few frames a second unless the player wants the full rate; back at once.
            int backgroundRate = BackgroundRate();
            FitWindow(now);
            frameStarting?.Invoke();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long gameStart = Stopwatch.GetTimestamp();
            bool wasQuiet = Update(now, step, cameBack, backgroundRate);
            double soundMs = UpdateSound();
            double submitMs = Draw();
            double gameMs = Stopwatch.GetElapsedTime(gameStart).TotalMilliseconds - submitMs - soundMs;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            CompactAfterBursts(now, allocated);
            Present(wasQuiet);
            if (backgroundRate > 0) WaitInBackground(clock, now, backgroundRate, sound!);
            if (firstFrameMs < 0) firstFrameMs = SinceProcessStart();
            if (options.stats) stats.Record(now - started, frameSeconds * 1000.0, gameMs, submitMs, soundMs, allocated);
            if (bench is not null && BenchAfterFrame(bench, now - started, frameSeconds, clock, ref lastFrame)) break;
        }
        return Close();
    }

    /// <summary>Opens the window with its font, sound and services and loads the first scene; the status of a start that failed, else null.</summary>
    private int? Open(string firstScene)
    {
        World.Current = world;
        var folder = new DesktopDataFolder(options.dataDir);
        var preferences = new FilePreferenceStore(Path.Combine(folder.path, PREFERENCES_FILE));
        string? font = FontLocator.Find();
        if (GraphicalDisplay.Problem() is { } noDisplay) return NoWindow(noDisplay);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowLibraryLog.Install();
        // The font needs no window: it is made while the window opens.
        Task<GlyphAtlas.Sheet?> preparedAtlas = GlyphAtlas.PrepareAsync(font);
        Raylib.SetConfigFlags(options.msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.windowWidth, options.windowHeight, "Vellicrust");
        if (!Raylib.IsWindowReady()) return NoWindow("the window or its OpenGL context could not be made (see the messages above)");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowMemory.MIN_WIDTH, WindowMemory.MIN_HEIGHT);
        WindowIcon.Set();
        window = WindowMemory.Restore(preferences, options.windowSizeGiven);
        sound = DesktopSound.Start();
        InstallServices(folder, preferences, sound.output);
        appliedCap = FrameCap(Application.targetFrameRate);
        Raylib.SetTargetFPS(appliedCap);
        long atlasStart = Stopwatch.GetTimestamp();
        atlas = GlyphAtlas.Load(preparedAtlas);
        atlasMs = Stopwatch.GetElapsedTime(atlasStart).TotalMilliseconds;
        renderer = new SceneRenderer(atlas) { spriteTextures = spriteTextures };
        opened?.Invoke(world, atlas);
        if (options.lateGame) StagedLateGame.FillAfterLoading(world.scenes);
        if (options.scene is not null) SceneLink.OpenAfterLoading(world.scenes, options.scene);
        pointer.Start();
        area = Letterbox();
        world.screen.Resize((int)area.width, (int)area.height);
        if (world.scenes.LoadScene(firstScene)) return null;
        Console.Error.WriteLine($"no scene named \"{firstScene}\"");
        sound.Dispose();
        Raylib.CloseWindow();
        return 1;
    }

    /// <summary>The window's place and the canvas's size for this frame.</summary>
    private void FitWindow(double now)
    {
        window!.Follow(now);
        area = Letterbox();
        world.screen.Resize((int)area.width, (int)area.height);
    }

    /// <summary>One frame of the game: the mouse, keys and dropped files, the frame rate they call for, then the
    /// world's update. True when the frame came at the quiet rate.</summary>
    private bool Update(double now, float step, bool cameBack, int backgroundRate)
    {
        bool acted = pointer.Feed(world, area);
        acted |= HandleKeys(window!);
        acted |= HandleDroppedFiles();
        FramePacing pacing = world.context.Get<FramePacing>();
        bool wasQuiet = pacing.QuietRate(world.time) > 0;
        // Input, a new size or the focus back: the full rate from this frame on.
        if (acted || cameBack || Raylib.IsWindowResized() || backgroundRate > 0) pacing.Stir(world.time);
        // Nobody plays and only the ambient motion goes on: a lower rate, in raylib's own wait, which reads the
        // window's events as it ends, so the first input after it is paid and drawn in the next frame.
        int quietRate = backgroundRate > 0 || options.uncapped ? 0 : pacing.QuietRate(world.time);
        int cap = backgroundRate > 0 ? 0 : quietRate > 0 ? quietRate : FrameCap(Application.targetFrameRate);
        if (cap != appliedCap)
        {
            appliedCap = cap;
            Raylib.SetTargetFPS(cap);
        }
        if (cameBack) world.Resume();
        world.Frame(step);
        // Painting ahead starts with the loading screen and hands its last pictures over after it if need be.
        if (paintingAhead && (paintAheadStarted || world.scenes.activeSceneName == "loading"))
        {
            paintAheadStarted = true;
            paintingAhead = spriteTextures?.PaintAhead(world.screen.scale, PAINT_AHEAD_MS) ?? false;
            if (!paintingAhead) compactDue = now;
        }
        stateFile?.Update(world, area, now);
        return wasQuiet;
    }

    /// <summary>Tops up the music; the milliseconds it took.</summary>
    private double UpdateSound()
    {
        long soundStart = Stopwatch.GetTimestamp();
        sound!.Update();
        return Stopwatch.GetElapsedTime(soundStart).TotalMilliseconds;
    }

    /// <summary>Draws the frame; the milliseconds the graphics driver took to take it.</summary>
    private double Draw()
    {
        Raylib.BeginDrawing();
        DrawFrame(area);
        return renderer!.TakeSubmitTicks() * 1000.0 / Stopwatch.Frequency;
    }

    // After a frame's burst of allocations, or once painting ahead is over, the heap is compacted when things settle;
    // between those, the youngest generation is kept small.
    private void CompactAfterBursts(double now, long allocated)
    {
        if (now - youngHeapChecked >= 1.0)
        {
            youngHeapChecked = now;
            if (youngHeap.Due(GC.GetTotalAllocatedBytes(), GC.CollectionCount(0))) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        if (allocated >= BURST_BYTES) compactDue = now + COMPACT_AFTER_BURST_SECONDS;
        else if (now >= compactDue && !paintingAhead)
        {
            compactDue = double.PositiveInfinity;
            ReleaseScratchMemory();
        }
    }

    /// <summary>Shows the drawn frame, with the screenshot F12 asked for taken from it first; with --stats, how long
    /// the frame's click took to show.</summary>
    private void Present(bool wasQuiet)
    {
        if (screenshotRequested)
        {
            screenshotRequested = false;
            bool saved = SaveScreenshot(Path.Combine(Services.dataFolder.path, "screenshot-" +
                DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png"));
            // Said on screen from the next frame on, so the picture itself does not carry the line.
            if (PopupLayer.Find() is { } layer)
                TextDropScript.ShowLine(layer.gameObject, 0f, 0f, saved ? SCREENSHOT_SAVED : SCREENSHOT_FAILED);
        }
        Raylib.EndDrawing();
        if (options.stats && pointer.fedPressTime != 0) stats.RecordClick(Stopwatch.GetElapsedTime(pointer.fedPressTime).TotalMilliseconds, wasQuiet);
        spriteTextures?.EndFrame();
    }

    /// <summary>The --bench blocks between the game's frames (see <see cref="FrameBench"/>); true once it is done.</summary>
    private bool BenchAfterFrame(FrameBench frameBench, double sinceStart, double frameSeconds, Stopwatch clock, ref double lastFrame)
    {
        if (frameBench.AfterGameFrame(sinceStart, frameSeconds * 1000.0, renderer!, () => DrawFrame(area)))
        {
            // The game did not run while the benchmark drew without it, and the driver's time it took is not the game's.
            lastFrame = clock.Elapsed.TotalSeconds;
            frameClock.Restart(lastFrame, WallSeconds());
            renderer!.TakeSubmitTicks();
        }
        return frameBench.finished;
    }

    /// <summary>After the last frame: the benchmark's report and the screenshot asked for, the final save, then the
    /// window closes and the reports are printed.</summary>
    private int Close()
    {
        string? benchReport = bench?.finished == true ? bench.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), options.msaa) : null;
        if (options.screenshotPath is not null)
        {
            Raylib.BeginDrawing();
            DrawFrame(Letterbox());
            SaveScreenshot(options.screenshotPath);
            Raylib.EndDrawing();
        }
        // Read before quitting: the game state goes with the world; the line is printed once the final save is on disk.
        Func<string>? state = options.printState ? StateReport.Line() : null;
        string? pictures = options.stats ? spriteTextures?.Report() : null;
        world.Quit();
        // The newest save record is still on its way to the disk: the window closes only once it is there.
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        window!.Remember();
        Services.preferences.Save();
        Dispose();
        // Textures belong to the window's graphics context: free them while it still exists.
        (spriteTextures as IDisposable)?.Dispose();
        atlas!.Dispose();
        sound!.Dispose();
        Raylib.CloseWindow();
        if (options.stats)
        {
            Console.WriteLine(stats.Report());
            if (pictures is not null) Console.WriteLine(pictures);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"startup: first frame {firstFrameMs:F0} ms after the process started; glyph atlas {atlasMs:F0} ms of it on the frame thread"));
        }
        if (benchReport is not null) Console.WriteLine(benchReport);
        if (state is not null) Console.WriteLine(state());
        return 0;
    }

    private static int NoWindow(string why)
    {
        Console.Error.WriteLine(GraphicalDisplay.NEEDS + why);
        return 1;
    }

    /// <summary>After an error: lets the newest save record reach the disk, if the game got as far as saving.</summary>
    public void FinishSaving()
    {
        if (world.context.HasServices && !world.context.Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT))
            Console.Error.WriteLine("Vellicrust: the newest save was still being written when the game stopped");
    }

    /// <summary>Frees the renderer's graphics resources: at the end of a run, while the window still exists, or after a run that failed.</summary>
    public void Dispose()
    {
        renderer?.Dispose();
        renderer = null;
    }

    private int FrameCap(int wanted) => options.uncapped ? 0 : wanted;

    /// <summary>The background frame rate while the window lacks the focus and it is below the game's own; else 0.</summary>
    private int BackgroundRate()
    {
        int wanted = Application.targetFrameRate, background = Application.backgroundFrameRate;
        if (options.uncapped || background <= 0 || (wanted > 0 && wanted <= background) || Raylib.IsWindowFocused()) return 0;
        return background;
    }

    /// <summary>
    /// A background frame waits here rather than in raylib, whose wait ends in a busy loop: asleep, waking only
    /// to keep the music fed.
    /// </summary>
    private static void WaitInBackground(Stopwatch clock, double frameStarted, int frameRate, DesktopSound sound)
    {
        double until = frameStarted + 1.0 / frameRate;
        for (double left = until - clock.Elapsed.TotalSeconds; left > 0; left = until - clock.Elapsed.TotalSeconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, MUSIC_TOP_UP_SECONDS)));
            sound.Update();
        }
    }

    private bool screenshotRequested;

    /// <summary>Every service of the desktop game and the player's places, given to its world before the first scene loads.</summary>
    private void InstallServices(DesktopDataFolder folder, IPreferenceStore preferences, IAudioOutput audio)
    {
        PlayerPlaces places = world.context.Get<PlayerPlaces>();
        places.clipboard = new WindowClipboard();
        places.documentsFolder = DocumentsFolder();
        InstallServices(world, folder, preferences, audio);
    }

    /// <summary>The player's documents folder, or the home folder where there is none.</summary>
    public static string? DocumentsFolder()
    {
        string documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (documents.Length > 0 && Directory.Exists(documents)) return documents;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && Directory.Exists(home) ? home : null;
    }

    /// <summary>Every service of the desktop game, given to a world before the first scene loads.</summary>
    public static void InstallServices(World world, DesktopDataFolder folder, IPreferenceStore preferences, IAudioOutput audio) =>
        world.context.Install(new PlatformServices(
            audio: audio,
            preferences: preferences,
            dataFolder: folder,
            urlOpener: new ProcessUrlOpener(),
            deviceIdentifier: new FileDeviceIdentifier(Path.Combine(folder.path, DEVICE_ID_FILE)),
            webRequests: new Vellicrust.Economy.Persistence.Cloud.HttpWebRequests(),
            rewardedVideo: SponsorBreakService.FromEnvironment(world),
            purchases: new TestCheckout(),
            saveWriter: new BackgroundWriter(background: true)));

    /// <summary>The largest 9:16 area of the window, centred, in window pixels (origin upper-left).</summary>
    private static PRect Letterbox()
    {
        float w = Math.Max(1, Raylib.GetScreenWidth()), h = Math.Max(1, Raylib.GetScreenHeight());
        float aspect = Canvas.referenceResolution.X / Canvas.referenceResolution.Y;
        float areaW = MathF.Min(w, h * aspect), areaH = areaW / aspect;
        return new PRect(MathF.Floor((w - areaW) * 0.5f), MathF.Floor((h - areaH) * 0.5f), MathF.Floor(areaW), MathF.Floor(areaH));
    }

    private void DrawFrame(PRect area)
    {
        renderer!.Draw(world, area, BAR_COLOR);
    }

    // Asked to stop (a logout, Ctrl+C in a terminal): leave the loop and quit as closing the window does.
    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        quitRequested = true;
    });

    /// <summary>
    /// The pictures painted ahead, or a frame's burst of work, left their large scratch buffers behind: the heap
    /// is compacted once, large objects too, and the memory it no longer needs goes back to the system.
    /// </summary>
    private static void ReleaseScratchMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static double SinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private static double WallSeconds() => DateTime.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;

    /// <summary>
    /// A minimised window is the game in the background: no frames run until it is restored, and the return then
    /// pays the time away the way any return from the background does. Its large pictures are parked meanwhile,
    /// as nothing draws them.
    /// </summary>
    private void WaitWhileMinimized(Stopwatch clock)
    {
        while (Raylib.IsWindowMinimized() && !Raylib.WindowShouldClose() && !quitRequested)
        {
            Thread.Sleep(100);
            Raylib.PollInputEvents();
            spriteTextures?.EndFrame();
        }
        frameClock.Restart(clock.Elapsed.TotalSeconds, WallSeconds());
        world.Resume();
    }

    // Keys come from raylib's queue of presses, so a press released within the same frame still counts. True
    // when any key was pressed.
    private bool HandleKeys(WindowMemory window)
    {
        bool pressed = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed = true;
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.F11:
                    // Leaving full screen returns to where the window is now.
                    window.Track();
                    Raylib.ToggleBorderlessWindowed();
                    break;
                case KeyboardKey.F12:
                    screenshotRequested = true;
                    break;
                default:
                    if (GameKeyOf((KeyboardKey)key) is { } gameKey) ShortcutKeys.Press(world, gameKey);
                    break;
            }
        }
        return pressed;
    }

    // A file dropped onto the window is offered as a save to import; of several, the first. True when one came.
    private bool HandleDroppedFiles()
    {
        if (!Raylib.IsFileDropped()) return false;
        string[] dropped = Raylib.GetDroppedFiles();
        if (dropped.Length > 0 && MainThread.INSTANCE is { exists: true }) SaveCopy.ImportFromFile(world, dropped[0]);
        return true;
    }

    private static GameKey? GameKeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => GameKey.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter => GameKey.Confirm,
        KeyboardKey.F1 => GameKey.Help,
        >= KeyboardKey.One and <= KeyboardKey.Six => GameKey.Screen1 + (key - KeyboardKey.One),
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp6 => GameKey.Screen1 + (key - KeyboardKey.Kp1),
        KeyboardKey.Q => GameKey.Skill1,
        KeyboardKey.W => GameKey.Skill2,
        KeyboardKey.E => GameKey.Skill3,
        KeyboardKey.R => GameKey.Skill4,
        KeyboardKey.T => GameKey.Skill5,
        KeyboardKey.Y => GameKey.Skill6,
        _ => null,
    };

    private const string SCREENSHOT_SAVED = "Screenshot saved in the game's folder";
    private const string SCREENSHOT_FAILED = "The screenshot could not be saved";

    private static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image shot = Raylib.LoadImageFromScreen();
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool saved = Raylib.ExportImage(shot, path);
        if (!saved) Console.Error.WriteLine($"could not write the screenshot {path}");
        Raylib.UnloadImage(shot);
        return saved;
    }
}
