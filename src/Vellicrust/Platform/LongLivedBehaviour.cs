namespace Vellicrust.Platform;

/// <summary>
/// A behaviour of which one instance lives across scenes. The first to wake claims <see cref="INSTANCE"/> and
/// is kept when scenes change; one that wakes while another still lives destroys its own object. The claim
/// is released when the claiming instance is destroyed.
/// </summary>
public abstract class LongLivedBehaviour<T> : Behaviour where T : LongLivedBehaviour<T>
{
    public static T? INSTANCE;

    public sealed override void Awake()
    {
        if (INSTANCE is not null && INSTANCE != this && INSTANCE.exists)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        INSTANCE = (T)this;
        GameObject.DontDestroyOnLoad(gameObject);
        OnClaimed();
    }

    public sealed override void OnDestroy()
    {
        if (INSTANCE != this) return;
        INSTANCE = null;
        OnReleased();
    }

    /// <summary>Runs once this instance holds the claim and is kept across scenes.</summary>
    protected virtual void OnClaimed() { }

    /// <summary>Runs once this instance, destroyed, has given up the claim.</summary>
    protected virtual void OnReleased() { }
}
