/*
 * Maps a fixed set of colour words, matched without regard to case, to colours, and serves the
 * rich-text parser as the second attempt once a colour tag's value has failed as a hex code.
 */
namespace Vellicrust.Platform.Typesetting;

/// <summary>The colour names a colour tag may use instead of a code.</summary>
public static class NamedColors
{
    private static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0f, 0f, 0f),
        ["white"] = new(1f, 1f, 1f),
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.9215686f, 0.015686275f),
        ["orange"] = new(1f, 0.5019608f, 0f),
        ["purple"] = new(0.627451f, 0.1254902f, 0.9411765f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        // The lookup hashes the span itself, so no string is allocated per tag.
        Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> lookup = byName.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(name, out color);
    }
}
