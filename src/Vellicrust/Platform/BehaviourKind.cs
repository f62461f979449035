using System.Collections.Concurrent;
using System.Reflection;

namespace Vellicrust.Platform;

/// <summary>Which per-frame callbacks a behaviour class overrides, so the loop only calls those that do work.</summary>
internal sealed class BehaviourKind
{
    private static readonly ConcurrentDictionary<Type, BehaviourKind> kinds = new();

    public readonly bool hasUpdate;
    public readonly bool hasFixedUpdate;

    private BehaviourKind(Type type)
    {
        hasUpdate = Overrides(type, nameof(Behaviour.Update), typeof(float));
        hasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate), typeof(float));
    }

    public static BehaviourKind Of(Type type) => kinds.GetOrAdd(type, static t => new BehaviourKind(t));

    private static bool Overrides(Type type, string method, Type argument)
    {
        MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [argument]);
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
