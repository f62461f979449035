/*
 * Turns tagged source text into a RichText: a buffer of visible characters plus runs that index
 * into it. Parse walks the source once and hands each bracketed piece to ParseState.Apply, which
 * either consumes it or refuses it, leaving the bracket as ordinary text. Characters gather in an
 * open run that Flush closes before a style changes, so each run carries one style. The tag stacks
 * belong to the RichText, so two parses must not share one result at the same time.
 */
using System.Globalization;

namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// Reads the game's rich-text tags: &lt;color=#RGB|#RGBA|#RRGGBB|#RRGGBBAA|name&gt; … &lt;/color&gt;,
/// &lt;sprite=N&gt;, &lt;size=N%&gt; … &lt;/size&gt;, &lt;line-height=N%&gt; … &lt;/line-height&gt; and new lines.
/// Colour and size tags nest; a tag the game does not use is shown as it stands.
/// </summary>
public static class RichTextParser
{
    public static RichText Parse(string source)
    {
        var result = new RichText();
        Parse(source, result);
        return result;
    }

    /// <summary>Parses into an existing result, reusing its storage.</summary>
    public static void Parse(string source, RichText result)
    {
        result.Clear();
        // A new state starts with both depths at zero, so entries left in the reused stacks by an
        // earlier parse are not read.
        var state = new ParseState(result);
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '\n')
            {
                state.Break();
                i++;
                continue;
            }
            // Dropping the carriage return makes a "\r\n" pair give one line break rather than
            // two.
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (c == '<')
            {
                int close = source.IndexOf('>', i + 1);
                // On refusal only the '<' is shown and scanning resumes right after it. In "a<b
                // <color=red>" the first '<' pairs with the final '>' and is refused, yet the
                // colour tag is still found later.
                if (close > i && state.Apply(source.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            state.Append(c);
            i++;
        }
        // Characters after the last tag or line break have no run until this call.
        state.Flush();
    }

    /// <summary>Reads a colour code: #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> code, out Color color)
    {
        color = default;
        if (code.Length < 2 || code[0] != '#') return false;
        ReadOnlySpan<char> hex = code[1..];
        // HexValue does not check its input, so the digits are checked here first.
        foreach (char h in hex)
            if (!char.IsAsciiHexDigit(h)) return false;
        switch (hex.Length)
        {
            case 3:
            case 4:
                color = new Color(Nibble(hex[0]), Nibble(hex[1]), Nibble(hex[2]), hex.Length == 4 ? Nibble(hex[3]) : 1f);
                return true;
            case 6:
            case 8:
                color = new Color(Pair(hex[0..2]), Pair(hex[2..4]), Pair(hex[4..6]), hex.Length == 8 ? Pair(hex[6..8]) : 1f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Multiplying by 17 doubles the digit: 8 becomes 136, the same as the pair 88, and F becomes
    /// 255.
    /// </summary>
    private static float Nibble(char h) => HexValue(h) * 17 / 255f;

    /// <summary>
    /// Setting bit 0x20 lowers a letter's case, so 'C' and 'c' both give 12.
    /// </summary>
    private static int HexValue(char h) => char.IsAsciiDigit(h) ? h - '0' : (h | 0x20) - 'a' + 10;

    private static float Pair(ReadOnlySpan<char> h) => (HexValue(h[0]) * 16 + HexValue(h[1])) / 255f;

    /// <summary>
    /// Depths and the run start live in this mutable struct, so keep it in one local variable; a
    /// copy would advance separately while sharing the output and stacks.
    /// </summary>
    private struct ParseState(RichText result)
    {
        private const int MAX_DEPTH = 16;

        private readonly RichText output = result;
        private readonly Color?[] colors = result.colorStack ??= new Color?[MAX_DEPTH];
        private readonly float[] sizes = result.sizeStack ??= new float[MAX_DEPTH];
        private int colorDepth;
        private int sizeDepth;
        private float lineHeight = 1f;
        private int runStart;

        private readonly Color? color => colorDepth == 0 ? null : colors[colorDepth - 1];
        private readonly float size => sizeDepth == 0 ? 1f : sizes[sizeDepth - 1];

        public void Append(char c) => output.chars.Append(c);

        public void Flush()
        {
            int length = output.chars.Length - runStart;
            // Adjacent tags leave nothing between them, and the length check keeps such empty runs
            // out of the list.
            if (length > 0) output.runList.Add(new TextRun(runStart, length, color, size, lineHeight, -1, false));
            runStart = output.chars.Length;
        }

        public void Break()
        {
            Flush();
            // The break is a run of its own with no characters; it keeps the current style because
            // layout may need its line height.
            output.runList.Add(new TextRun(runStart, 0, color, size, lineHeight, -1, true));
        }

        /// <summary>
        /// Each branch validates first, then flushes, then changes the style. Flush stamps the
        /// current style on characters already gathered, so changing it earlier would restyle them,
        /// and returning false before flushing leaves the state untouched.
        /// </summary>
        public bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                ReadOnlySpan<char> value = Unquote(tag[6..]);
                if (!TryParseColor(value, out Color parsed) && !NamedColors.TryGet(value, out parsed)) return false;
                Flush();
                Push(colors, ref colorDepth, parsed);
                return true;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                // A closing tag with nothing open is swallowed without effect.
                if (colorDepth > 0) colorDepth--;
                return true;
            }
            if (tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
            {
                // NumberStyles.None refuses signs and blanks, so an icon index cannot be negative
                // and collide with the -1 given to text runs.
                if (!int.TryParse(Unquote(tag[7..]), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return false;
                Flush();
                output.runList.Add(new TextRun(runStart, 0, color, size, lineHeight, index, false));
                return true;
            }
            if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryPercent(tag[5..], out float percent)) return false;
                Flush();
                // The innermost size replaces the outer one instead of multiplying it: 50% inside
                // 200% gives 0.5.
                Push(sizes, ref sizeDepth, percent);
                return true;
            }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                if (sizeDepth > 0) sizeDepth--;
                return true;
            }
            if (tag.StartsWith("line-height=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryPercent(tag[12..], out float percent)) return false;
                Flush();
                // Line height has no stack, so the closing tag returns to 100% even after two
                // openings.
                lineHeight = percent;
                return true;
            }
            if (tag.Equals("/line-height", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                lineHeight = 1f;
                return true;
            }
            return false;
        }

        private static void Push<T>(T[] stack, ref int depth, T value)
        {
            // A full stack drops its outermost entry, so the newest 16 tags still close in the
            // right order.
            if (depth == stack.Length)
            {
                Array.Copy(stack, 1, stack, 0, stack.Length - 1);
                depth--;
            }
            stack[depth++] = value;
        }

        private static bool TryPercent(ReadOnlySpan<char> value, out float fraction)
        {
            fraction = 0f;
            value = Unquote(value);
            if (value.Length < 2 || value[^1] != '%') return false;
            if (!float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float percent) || percent < 0f) return false;
            fraction = percent / 100f;
            return true;
        }

        private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
        {
            value = value.Trim();
            // The length check stops a lone quote from matching itself as both ends.
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
            return value;
        }
    }
}
