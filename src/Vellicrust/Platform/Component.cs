namespace Vellicrust.Platform;

/// <summary>Something attached to a game object. Plain components carry data; behaviours also get the lifecycle.</summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public RectTransform rectTransform => gameObject.rectTransform;

    public RectTransform transform => gameObject.rectTransform;

    public string name => gameObject.name;

    /// <summary>False once the component or its object was destroyed.</summary>
    public bool exists { get; private set; } = true;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(GameObject target) => owner = target;

    internal virtual void MarkDestroyed() => exists = false;

    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Exists(Component? component) => component is not null && component.exists;
}
