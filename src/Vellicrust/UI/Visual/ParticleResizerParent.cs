/*
 * Keeps a list of effects that add themselves on Start; after this object's scale changes, Resize
 * must be called to pass it on.
 */
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>The effect whose scale its registered <see cref="ParticleResizer"/>s follow.</summary>
public sealed class ParticleResizerParent : Behaviour
{
    public readonly List<ParticleResizer> children = new();

    public void AddChild(ParticleResizer child)
    {
        children.Add(child);
        // A child joining late takes the current scale at once.
        child.Resize();
    }

    public void Resize()
    {
        for (int i = 0; i < children.Count; i++) children[i].Resize();
    }
}
