using System.Diagnostics.CodeAnalysis;

namespace Vellicrust.Platform;

/// <summary>
/// A component with the frame lifecycle: Awake when first active, OnEnable/OnDisable as it turns on and off,
/// Start before its first frame, Update every frame, FixedUpdate on the fixed step, OnDestroy at the end.
/// </summary>
// The loop asks each behaviour class which callbacks it overrides (BehaviourKind), so trimming keeps their public methods.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    // On the world's list of behaviours waiting for their Start.
    internal bool startQueued;

    /// <summary>Turns the behaviour on or off; it only runs while enabled and its object is active.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (!exists || !awoken || !gameObject.activeInHierarchy) return;
            if (value) CallOnEnable();
            else CallOnDisable();
        }
    }

    public bool isActiveAndEnabled => isEnabled && exists && gameObject.activeInHierarchy;

    public World world => gameObject.world;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void Update(float deltaTime) { }
    public virtual void FixedUpdate(float fixedDeltaTime) { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnApplicationResume() { }

    /// <summary>Runs the action after that many seconds of frame time, unless cancelled or destroyed first.</summary>
    public void Invoke(Action action, float seconds) => world.delayedCalls.Schedule(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => world.delayedCalls.CancelAll(this);

    /// <summary>True while this behaviour has a delayed call pending.</summary>
    public bool IsInvoking() => world.delayedCalls.HasPending(this);

    internal void CallAwake()
    {
        if (awoken) return;
        awoken = true;
        gameObject.world.Register(this);
        Awake();
    }

    internal void CallOnEnable()
    {
        // One turned off before its first frame left the start list; turned on again, it waits there once more.
        if (awoken && !started) gameObject.world.QueueStart(this);
        if (enabledCalled) return;
        enabledCalled = true;
        OnEnable();
    }

    internal void CallOnDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        OnDisable();
    }

    internal override void MarkDestroyed()
    {
        base.MarkDestroyed();
        gameObject.world.delayedCalls.CancelAll(this);
    }
}
