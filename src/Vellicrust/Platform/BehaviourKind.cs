/*
 * Caches, by type and for the whole process, whether reflection finds an Update or FixedUpdate
 * other than the empty ones in Behaviour.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vellicrust.Platform;

/// <summary>Which per-frame callbacks a behaviour class overrides, so the loop only calls those that do work.</summary>
internal sealed class BehaviourKind
{
    private static readonly ConcurrentDictionary<Type, BehaviourKind> kinds = new();

    public readonly bool hasUpdate;
    public readonly bool hasFixedUpdate;

    private BehaviourKind([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        hasUpdate = Overrides(type, nameof(Behaviour.Update), typeof(float));
        hasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate), typeof(float));
    }

    /// <summary>
    /// Two threads may both build a kind for a new type, but GetOrAdd keeps one, so callers share
    /// it.
    /// </summary>
    public static BehaviourKind Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        kinds.TryGetValue(type, out BehaviourKind? kind) ? kind : kinds.GetOrAdd(type, new BehaviourKind(type));

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string method, Type argument)
    {
        MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [argument]);
        // An override inherited from a class between this type and Behaviour counts too; only
        // Behaviour's own empty body is ruled out.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
