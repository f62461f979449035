using System.Text;

namespace Vellicrust.Platform.Typesetting;

/// <summary>A parsed rich text: its visible characters and the runs that style them.</summary>
public sealed class RichText
{
    internal readonly StringBuilder chars = new();
    internal readonly List<TextRun> runList = new();

    // The parser's tag stacks, kept so that parsing a changed text again allocates nothing.
    internal Color?[]? colorStack;
    internal float[]? sizeStack;

    /// <summary>The visible characters, tags removed.</summary>
    public string plainText => chars.ToString();

    public IReadOnlyList<TextRun> runs => runList;

    public char this[int index] => chars[index];

    public int length => chars.Length;

    internal void Clear()
    {
        chars.Clear();
        runList.Clear();
    }
}
