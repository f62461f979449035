using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The JSON text form of a save record: {"cash":"0", "gems":"0", …} — every field a string
/// holding its number text form, members joined by ", " and no other white space.
/// </summary>
public static class SaveFileJson
{
    public static string Write(SaveFile file)
    {
        var json = new StringBuilder("{");
        foreach (var member in SaveFile.Members)
        {
            if (json.Length > 1)
            {
                json.Append(", ");
            }
            AppendQuoted(json, member.Name);
            json.Append(':');
            AppendQuoted(json, member.GetText(file));
        }
        return json.Append('}').ToString();
    }

    /// <summary>A record read from the JSON text; none when it is not a JSON object, or when a number
    /// or flag member is absent or does not convert. An absent text member reads as the empty text.</summary>
    public static SaveFile? Read(string jsonData)
    {
        try
        {
            using var document = JsonDocument.Parse(jsonData);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var file = new SaveFile();
            foreach (var member in SaveFile.Members)
            {
                if (!TryGetText(root, member.Name, out var text) || !member.TryParseText(text, out var value))
                {
                    return null;
                }
                member.SetValue(file, value);
            }
            return file;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An absent or null member is the empty text; a value that is not a string is refused.</summary>
    private static bool TryGetText(JsonElement root, string name, out string text)
    {
        text = "";
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        text = value.GetString() ?? "";
        return true;
    }

    private static void AppendQuoted(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': json.Append("\\\\"); break;
                case '"': json.Append("\\\""); break;
                case '\b': json.Append("\\b"); break;
                case '\t': json.Append("\\t"); break;
                case '\n': json.Append("\\n"); break;
                case '\f': json.Append("\\f"); break;
                case '\r': json.Append("\\r"); break;
                case < ' ':
                    // Any other control character would make the text unreadable as JSON.
                    json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }
}
