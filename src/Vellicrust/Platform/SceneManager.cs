using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vellicrust.Platform;

/// <summary>
/// Scenes by name. Loading one destroys every root object not kept across scenes, then makes a fresh root
/// object named after the scene, stretched over the canvas, and lets the scene's builder fill it.
/// </summary>
public sealed class SceneManager
{
    private static readonly Dictionary<string, Action<GameObject>> discovered = DiscoverBuilders();

    private readonly Dictionary<string, Action<GameObject>> builders = new(discovered, StringComparer.Ordinal);
    private readonly World world;
    private readonly List<GameObject> doomed = new();

    internal SceneManager(World world) => this.world = world;

    /// <summary>The scene loaded last, or empty before the first load.</summary>
    public string activeSceneName { get; private set; } = "";

    /// <summary>The root object of the loaded scene.</summary>
    public GameObject? sceneRoot { get; private set; }

    /// <summary>Raised after a scene was built.</summary>
    public event Action<string>? sceneLoaded;

    public void Register(string sceneName, Action<GameObject> builder) => builders[sceneName] = builder;

    public bool HasScene(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Replaces the current scene; false (and nothing changes) when no builder has that name.</summary>
    public bool LoadScene(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out Action<GameObject>? builder)) return false;
        doomed.Clear();
        for (int i = 0; i < world.roots.Count; i++)
            if (!world.roots[i].keptAcrossScenes) doomed.Add(world.roots[i]);
        for (int i = 0; i < doomed.Count; i++) GameObject.Destroy(doomed[i]);
        doomed.Clear();

        World? previous = World.CurrentOrNone;
        World.Current = world;
        try
        {
            var root = new GameObject(sceneName);
            root.rectTransform.Stretch();
            sceneRoot = root;
            activeSceneName = sceneName;
            builder(root);
        }
        finally
        {
            World.Current = previous;
        }
        sceneLoaded?.Invoke(sceneName);
        return true;
    }

    private const string KEPT_WHOLE = "Trimmed builds keep the game's assembly whole (TrimmerRootAssembly), so every builder is still there.";

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KEPT_WHOLE)]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = KEPT_WHOLE)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KEPT_WHOLE)]
    private static Dictionary<string, Action<GameObject>> DiscoverBuilders()
    {
        var found = new Dictionary<string, Action<GameObject>>(StringComparer.Ordinal);
        foreach (Type type in typeof(SceneManager).Assembly.GetTypes())
        {
            foreach (MethodInfo method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                SceneBuilderAttribute? mark = method.GetCustomAttribute<SceneBuilderAttribute>();
                if (mark is null) continue;
                if (found.ContainsKey(mark.sceneName))
                    throw new InvalidOperationException($"Two builders claim the scene \"{mark.sceneName}\"; {type.FullName}.{method.Name} is one of them.");
                found[mark.sceneName] = method.CreateDelegate<Action<GameObject>>();
            }
        }
        return found;
    }
}
