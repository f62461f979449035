/*
 * Turns each drawing call into one line of text, in call order, so a test can check what a painter
 * did without any pixels. Save and Restore also move a depth counter, which shows whether a
 * painter balanced them.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A canvas that only writes down what was asked of it, for tests of painters.</summary>
public sealed class RecordingCanvas : ICanvas
{
    public readonly List<string> operations = new();
    private int depth;

    public int Depth => depth;

    public void Save()
    {
        depth++;
        operations.Add("save");
    }

    public void Restore()
    {
        // Depth stops at zero, but a surplus restore is still written to the list.
        if (depth > 0) depth--;
        operations.Add("restore");
    }

    public void Transform(Matrix3x2 m) => operations.Add($"transform {m}");

    public void Fill(Figure path, Brush brush) => operations.Add($"fill {path.Commands.Count} {brush.GetType().Name}");

    public void Stroke(Figure path, Brush brush, float width) => operations.Add($"stroke {path.Commands.Count} {width}");

    public void Shadow(Figure path, Color color, float blur, Vector2 offset) => operations.Add($"shadow {path.Commands.Count} {blur}");

    public void Clip(Figure path) => operations.Add($"clip {path.Commands.Count}");

    /// <summary>
    /// Matches the whole first word: "fill" counts "fill 5 ..." through the added space, while
    /// "save" has no arguments and needs the equality test.
    /// </summary>
    public int Count(string kind) => operations.Count(o => o.StartsWith(kind + " ", StringComparison.Ordinal) || o == kind);
}
