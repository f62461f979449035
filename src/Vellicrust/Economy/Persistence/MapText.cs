using System.Text;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// A level map flattened for the save record: "key:value" pairs joined by ";", in the map's own
/// order; an empty map is the empty text.
/// </summary>
public static class MapText
{
    private delegate bool ValueParser<T>(string text, out T value);

    public static string Write(IReadOnlyDictionary<int, int> map) => Write(map, NumberText.Format);

    public static string Write(IReadOnlyDictionary<int, double> map) => Write(map, NumberText.Format);

    /// <summary>Reads a map text of integer values; false when some pair is not two integers, with the
    /// pairs before that one in <paramref name="map"/>.</summary>
    public static bool TryRead(string? text, out Dictionary<int, int> map) =>
        TryRead(text, NumberText.TryParse, out map);

    /// <summary>Reads a map text of finite number values (the skill cooldown ends), with the same stop rule.</summary>
    public static bool TryRead(string? text, out Dictionary<int, double> map) =>
        TryRead(text, NumberText.TryParse, out map);

    private static string Write<T>(IReadOnlyDictionary<int, T> map, Func<T, string> formatValue)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in map)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(NumberText.Format(key)).Append(':').Append(formatValue(value));
        }
        return text.ToString();
    }

    private static bool TryRead<T>(string? text, ValueParser<T> parseValue, out Dictionary<int, T> map)
    {
        map = new Dictionary<int, T>();
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }
        foreach (var pair in text.Split(';'))
        {
            var parts = pair.Split(':');
            if (parts.Length != 2
                || !NumberText.TryParse(parts[0], out int key)
                || !parseValue(parts[1], out var value))
            {
                return false;
            }
            map[key] = value;
        }
        return true;
    }
}
