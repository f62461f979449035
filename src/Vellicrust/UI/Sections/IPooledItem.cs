namespace Vellicrust.UI.Sections;

/// <summary>An object handed out by an <see cref="ItemPool{T}"/>.</summary>
public interface IPooledItem
{
    /// <summary>One-time set-up of a freshly made instance, before it is first parked.</summary>
    void OnCreate();
}
