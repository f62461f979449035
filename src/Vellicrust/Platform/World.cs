using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vellicrust.Platform;

/// <summary>
/// One running game: the tree of objects, the behaviours, the frame clock, delayed calls, scenes, the
/// pointer, the canvas mapping and the <see cref="GameContext"/> with its services and per-game state.
/// The desktop window and the test host each drive one through Frame().
/// </summary>
public sealed class World
{
    /// <summary>Length of the fixed physics step, in seconds.</summary>
    public const float FIXED_DELTA_TIME = 0.02f;

    // The game this thread is running: the one root through which every forwarding property reaches its
    // game's context. Thread-static, so worlds on two threads never see each other.
    [ThreadStatic] private static World? current;

    internal readonly List<GameObject> roots = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> updateList = new();
    private readonly List<Behaviour> fixedUpdateList = new();
    private readonly List<Behaviour> allBehaviours = new();
    private readonly Queue<Action> frameThreadQueue = new();
    private readonly object frameThreadLock = new();
    private double fixedAccumulator;

    /// <summary>A world with no platform services yet: its host installs them in <see cref="context"/>.</summary>
    public World()
    {
        delayedCalls = new DelayedCalls(this);
        scenes = new SceneManager(this);
        pointer = new PointerInput(this);
    }

    /// <summary>A world that runs with the services its host supplies.</summary>
    public World(PlatformServices services) : this() => context.Install(services);

    /// <summary>
    /// The world new root objects join; set by whoever drives the frames (the desktop host, the test host,
    /// a frame, a resume, a scene load). Set to null to let go of it. Reading it on a thread that runs no
    /// game is an error that names the reader: nothing makes a game behind its host's back.
    /// </summary>
    [AllowNull]
    public static World Current
    {
        // Not inlined, so the frame above is the reader's (or, when the reader itself was inlined, its caller's).
        [MethodImpl(MethodImplOptions.NoInlining)]
        get => current ?? throw NoGame(DiagnosticMethodInfo.Create(new StackFrame(1, false)));
        set => current = value;
    }

    /// <summary>Whether this thread runs a game.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>The game this thread runs, or null; for whoever sets another one and puts this one back.</summary>
    internal static World? CurrentOrNone => current;

    // The reader as the stack knows it, which a trimmed build keeps: its type's short name and the member.
    private static InvalidOperationException NoGame(DiagnosticMethodInfo? reader) =>
        new((reader is null ? "Something" : ShortName(reader.DeclaringTypeName) + "." + reader.Name)
            + " asked for the running game, but no game runs on this thread: its host must start one first.");

    private static string ShortName(string typeName) => typeName[(typeName.LastIndexOfAny(['.', '+']) + 1)..];

    public IReadOnlyList<GameObject> rootObjects => roots;

    public readonly GameContext context = new();

    public readonly DelayedCalls delayedCalls;

    public readonly SceneManager scenes;

    public readonly PointerInput pointer;

    public readonly ScreenMapping screen = new();

    /// <summary>Seconds of frame time since the world started.</summary>
    public double time { get; private set; }

    /// <summary>The last frame's time step.</summary>
    public float deltaTime { get; private set; }

    public long frameCount { get; private set; }

    /// <summary>At most this many fixed steps run in one frame; a long hitch is not replayed in full.</summary>
    public int maxFixedStepsPerFrame = 50;

    /// <summary>
    /// One frame: work handed over from other threads, then Start for newcomers, Update, the fixed steps,
    /// and the delayed calls that fell due. Input is fed to <see cref="pointer"/> before this call.
    /// </summary>
    public void Frame(float frameDeltaTime)
    {
        World? previous = current;
        current = this;
        try
        {
            RunFrameThreadQueue();
            deltaTime = Math.Max(0f, frameDeltaTime);
            time += deltaTime;
            frameCount++;
            RunStarts();
            for (int i = 0, n = updateList.Count; i < n && i < updateList.Count; i++)
            {
                Behaviour behaviour = updateList[i];
                if (behaviour.isActiveAndEnabled && behaviour.started) behaviour.Update(deltaTime);
            }
            fixedAccumulator += deltaTime;
            int steps = 0;
            while (fixedAccumulator >= FIXED_DELTA_TIME - 1e-7)
            {
                fixedAccumulator -= FIXED_DELTA_TIME;
                if (++steps > maxFixedStepsPerFrame)
                {
                    fixedAccumulator = 0;
                    break;
                }
                for (int i = 0, n = fixedUpdateList.Count; i < n && i < fixedUpdateList.Count; i++)
                {
                    Behaviour behaviour = fixedUpdateList[i];
                    if (behaviour.isActiveAndEnabled && behaviour.started) behaviour.FixedUpdate(FIXED_DELTA_TIME);
                }
            }
            delayedCalls.RunDue();
            Compact();
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>Queues work from any thread to run on the frame thread at the start of the next frame.</summary>
    public void RunOnFrameThread(Action action)
    {
        lock (frameThreadLock) frameThreadQueue.Enqueue(action);
    }

    /// <summary>Tells every live behaviour that the app is quitting.</summary>
    public void Quit()
    {
        for (int i = 0; i < allBehaviours.Count; i++)
            if (allBehaviours[i].exists) allBehaviours[i].OnApplicationQuit();
    }

    /// <summary>Tells every live behaviour that the app came back from the background.</summary>
    public void Resume()
    {
        World? previous = current;
        current = this;
        try
        {
            for (int i = 0; i < allBehaviours.Count; i++)
                if (allBehaviours[i].exists) allBehaviours[i].OnApplicationResume();
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>Finds an active object by path from the roots: "root/child/grandchild".</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].name != rootName) continue;
            if (slash < 0) return roots[i];
            GameObject? found = roots[i].Find(path[(slash + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds the first object with that name anywhere in the tree.</summary>
    public GameObject? FindDeep(string objectName)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].name == objectName) return roots[i];
            GameObject? found = roots[i].FindDeep(objectName);
            if (found is not null) return found;
        }
        return null;
    }

    internal void Register(Behaviour behaviour)
    {
        allBehaviours.Add(behaviour);
        QueueStart(behaviour);
        BehaviourKind kind = BehaviourKind.Of(behaviour.GetType());
        if (kind.hasUpdate) updateList.Add(behaviour);
        if (kind.hasFixedUpdate) fixedUpdateList.Add(behaviour);
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.startQueued) return;
        behaviour.startQueued = true;
        startQueue.Add(behaviour);
    }

    /// <summary>Behaviours waiting for their Start, for tests.</summary>
    internal int startsWaiting => startQueue.Count;

    // Start for every behaviour that is on; one that is off (or gone) leaves the list, so the frames do not look
    // at it again: turning it on puts it back (Behaviour.CallOnEnable).
    private void RunStarts()
    {
        int n = startQueue.Count;
        if (n == 0) return;
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            Behaviour behaviour = startQueue[i];
            behaviour.startQueued = false;
            if (!behaviour.isActiveAndEnabled) continue;
            behaviour.started = true;
            behaviour.Start();
        }
        // Behaviours woken by a Start wait for the next frame, behind the ones still waiting.
        for (int i = n; i < startQueue.Count; i++) startQueue[kept++] = startQueue[i];
        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    private void RunFrameThreadQueue()
    {
        while (true)
        {
            Action? action;
            lock (frameThreadLock)
            {
                if (!frameThreadQueue.TryDequeue(out action)) return;
            }
            action();
        }
    }

    private int compactCountdown;

    private void Compact()
    {
        if (++compactCountdown < 60) return;
        compactCountdown = 0;
        RemoveDestroyed(allBehaviours);
        RemoveDestroyed(updateList);
        RemoveDestroyed(fixedUpdateList);
    }

    private static void RemoveDestroyed(List<Behaviour> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].exists) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }
}
