namespace Vellicrust.Platform;

/// <summary>One world's roots sorted in drawing order, kept to be refilled without allocating.</summary>
internal sealed class DrawingOrder
{
    public readonly List<GameObject> roots = new();
}
