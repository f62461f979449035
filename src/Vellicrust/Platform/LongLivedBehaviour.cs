namespace Vellicrust.Platform;

/// <summary>
/// A behaviour of which one instance per game lives across scenes. The first to wake in a world claims
/// <see cref="INSTANCE"/> there and is kept when scenes change; one that wakes while another still lives
/// destroys its own object. The claim is released when the claiming instance is destroyed.
/// </summary>
public abstract class LongLivedBehaviour<T> : Behaviour where T : LongLivedBehaviour<T>
{
    /// <summary>
    /// The claiming instance of the game running on this thread; for the edges that hold no object of
    /// the game (hosts, tools, static entry points). A behaviour asks <see cref="Of"/> with its own world.
    /// </summary>
    public static T? INSTANCE
    {
        get => Of(World.Current);
        set => World.Current.context.Get<Claim<T>>().holder = value;
    }

    /// <summary>The claiming instance of that world's game, or null while none holds the claim.</summary>
    public static T? Of(World world) => world.context.Get<Claim<T>>().holder;

    /// <summary>That world's claiming instance, named by <paramref name="what"/>; asking before it was created is a
    /// fault of whoever asks, and the message names the asker: its source file's type and its member.</summary>
    protected static T Required(World world, string what, string caller, string callerFile) =>
        Of(world) ?? throw new InvalidOperationException("The " + what + " has not been created yet, but "
            + Path.GetFileNameWithoutExtension(callerFile.Replace('\\', '/')) + "." + caller + " needs it.");

    private Claim<T> ClaimHere => gameObject.world.context.Get<Claim<T>>();

    public sealed override void Awake()
    {
        Claim<T> claim = ClaimHere;
        if (claim.holder is not null && claim.holder != this && claim.holder.exists)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        claim.holder = (T)this;
        GameObject.DontDestroyOnLoad(gameObject);
        OnClaimed();
    }

    public sealed override void OnDestroy()
    {
        Claim<T> claim = ClaimHere;
        if (claim.holder != this) return;
        claim.holder = null;
        OnReleased();
    }

    /// <summary>Runs once this instance holds the claim and is kept across scenes.</summary>
    protected virtual void OnClaimed() { }

    /// <summary>Runs once this instance, destroyed, has given up the claim.</summary>
    protected virtual void OnReleased() { }
}
