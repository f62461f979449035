namespace Vellicrust.Platform;

/// <summary>
/// Marks a static method <c>void Build(GameObject sceneRoot)</c> as the builder of the named scene; the
/// scene manager finds every marked method of the game's assembly the first time a scene is loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class SceneBuilderAttribute(string sceneName) : Attribute
{
    public string sceneName { get; } = sceneName;
}
