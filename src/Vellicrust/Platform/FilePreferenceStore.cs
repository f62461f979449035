using System.Text;

namespace Vellicrust.Platform;

/// <summary>
/// Preferences kept in one small file: a line "key=value" per entry, with backslash escapes for the
/// separators. Save writes a temporary file, flushes it and renames it over the old one, so a crash never
/// leaves half a file; the file is readable by the player only. A damaged file reads as no preferences.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private const string HEADER = "vellicrust-preferences 1";

    /// <summary>A few settings and two credentials fit many times over; a larger file is not ours.</summary>
    public const int MAX_FILE_BYTES = 256 * 1024;

    private readonly string path;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    /// <summary>
    /// True while memory holds changes the file lacks; loading leaves it false.
    /// </summary>
    private bool dirty;

    public FilePreferenceStore(string path)
    {
        this.path = path;
        Load();
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out string? old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>
    /// The compound assignment keeps an earlier pending change when the key is absent; plain
    /// assignment would drop it.
    /// </summary>
    public void Delete(string key) => dirty |= values.Remove(key);

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Writes the preferences when they changed; a failed write is retried at the next save.</summary>
    public void Save()
    {
        if (!dirty) return;
        var text = new StringBuilder(HEADER).Append('\n');
        foreach (KeyValuePair<string, string> entry in values)
            text.Append(Escape(entry.Key)).Append('=').Append(Escape(entry.Value)).Append('\n');
        if (AtomicFile.TryWrite(path, Encoding.UTF8.GetBytes(text.ToString()))) dirty = false;
    }

    private void Load()
    {
        if (BoundedFile.Read(path, MAX_FILE_BYTES) is not { } bytes) return;
        string content;
        try
        {
            content = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return;
        }
        string[] lines = content.Split('\n');
        if (lines.Length == 0 || lines[0] != HEADER) return;
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0) continue;
            int separator = FindSeparator(line);
            if (separator < 0 || !TryUnescape(line.AsSpan(0, separator), out string? key)
                || !TryUnescape(line.AsSpan(separator + 1), out string? value)) return;
            read[key] = value;
        }
        foreach (KeyValuePair<string, string> entry in read) values[entry.Key] = entry.Value;
    }

    private static int FindSeparator(string line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // Steps over the escaped character: in a\=b=c the equals sign at index 2 is skipped
            // and 4 is returned, giving key a=b and value c.
            if (line[i] == '\\') i++;
            else if (line[i] == '=') return i;
        }
        return -1;
    }

    /// <summary>
    /// The backslash must be escaped too, or a literal backslash followed by n would read back as a
    /// line break.
    /// </summary>
    private static string Escape(string text)
    {
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': result.Append("\\\\"); break;
                case '=': result.Append("\\="); break;
                case '\n': result.Append("\\n"); break;
                case '\r': result.Append("\\r"); break;
                default: result.Append(c); break;
            }
        }
        return result.ToString();
    }

    private static bool TryUnescape(ReadOnlySpan<char> text, out string result)
    {
        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Escape never leaves these bare, so one here means damage: a=b=c splits at index 1
            // and its value b=c is refused.
            if (c == '=' || c == '\r')
            {
                result = "";
                return false;
            }
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            // A backslash at the very end has nothing to escape, so the text is refused.
            if (++i >= text.Length)
            {
                result = "";
                return false;
            }
            switch (text[i])
            {
                case '\\': builder.Append('\\'); break;
                case '=': builder.Append('='); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                default:
                    result = "";
                    return false;
            }
        }
        result = builder.ToString();
        return true;
    }
}
