using System.Drawing;
using System.Globalization;
using System.Text;
using Color = Vellicrust.Platform.Color;

namespace Vellicrust.Economy.Format;

/// <summary>
/// The game clock, the texts of amounts and durations, colours from hexadecimal text and the game's
/// random numbers. Every text here is what the player reads, so the formats are fixed to the character.
/// </summary>
public static class MathLibrary
{
    internal static readonly DateTime Epoch = DateTime.MinValue;

    // The amounts are written with "," between groups of three and "." before decimals, whatever the
    // machine's language; the invariant format has exactly those marks and needs no culture data.
    private static readonly NumberFormatInfo Numbers = CultureInfo.InvariantCulture.NumberFormat;

    /// <summary>
    /// The clock and random source of the game running on this thread, for the edges that hold no object of the
    /// game; an object of the game asks its own world's (<c>world.context.Get&lt;ClockAndRandom&gt;()</c>).
    /// </summary>
    private static ClockAndRandom Game => Platform.World.Current.context.Get<ClockAndRandom>();

    /// <summary>Local date and time as the running game sees it.</summary>
    public static DateTime GetLocalNow() => Game.GetLocalNow();

    /// <summary>Whole seconds of the running game's local wall-clock time since 0001-01-01, halves to even.</summary>
    public static double GetNowInSeconds() => Game.GetNowInSeconds();

    /// <summary>0001-01-01 plus the given seconds; values outside the calendar land on its ends.</summary>
    public static DateTime ConvertSecondsToDateTime(double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0) return Epoch;
        double max = (DateTime.MaxValue - Epoch).TotalSeconds;
        if (seconds >= max) return DateTime.MaxValue;
        return Epoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
    }

    // From here on the powers of ten take over from the written-out amount.
    private const double MILLION = 1e6;

    /// <summary>The notation of the running game; the letters where no game runs.</summary>
    public static Notation CurrentNotation =>
        Platform.World.HasCurrent ? Platform.World.Current.context.Get<NotationChoice>().notation : Notation.Letters;

    // The text functions keep the lower-case names every screen's texts are written with.
#pragma warning disable IDE1006
    public static string formatLongCurrency(double coins)
    {
        if (!double.IsFinite(coins)) return NonFinite(coins);
        if (CurrentNotation is not Notation.Letters and var powers) return Math.Abs(coins) < MILLION ? Whole(coins) : PowerOfTen(coins, powers, 2);
        int e = OrderOfMagnitude(coins);
        if (e < 6) return Whole(coins);
        if (e > 173) return formatTinyCurrency(coins);
        return Scaled(coins, e).ToString("#,0.00#", Numbers) + GetCoinSuffix(e / 3);
    }

    public static string formatShortCurrency(double coins)
    {
        if (!double.IsFinite(coins)) return NonFinite(coins);
        if (CurrentNotation is not Notation.Letters and var powers) return Math.Abs(coins) < MILLION ? Whole(coins) : PowerOfTen(coins, powers, 1);
        int e = OrderOfMagnitude(coins);
        if (e < 3) return Whole(coins);
        if (e > 173) return formatTinyCurrency(coins);
        return Scaled(coins, e).ToString("#,#.#", Numbers) + GetCoinSuffix(e / 3);
    }

    public static string formatTinyCurrency(double coins)
    {
        if (!double.IsFinite(coins)) return NonFinite(coins);
        if (CurrentNotation is not Notation.Letters and var powers)
            return Math.Abs(coins) < MILLION ? NoNegativeZero(coins.ToString("#,0.#", Numbers)) : PowerOfTen(coins, powers, 1);
        int e = OrderOfMagnitude(coins);
        if (e < 3) return NoNegativeZero(coins.ToString("#,0.#", Numbers));
        return Scaled(coins, e).ToString("#,#.#", Numbers) + GetCoinSuffix(e / 3);
    }

    /// <summary>
    /// An amount of a million or more by its power of ten: scientific with that many decimals (1.23e15), engineering
    /// with three significant digits and the power a multiple of three (123e12, 1.23e15). Rounding that carries into
    /// the next power is written in that power (9.999e15 is 1.00e16).
    /// </summary>
    public static string PowerOfTen(double coins, Notation notation, int decimals)
    {
        string sign = coins < 0 ? "-" : "";
        double size = Math.Abs(coins);
        int power = (int)Math.Floor(Math.Log10(size));
        if (notation == Notation.Engineering) power -= ((power % 3) + 3) % 3;
        double mantissa = size / Math.Pow(10, power);
        // Log10 of an exact power of ten may fall a hair short, or the mantissa round up to the next power.
        int step = notation == Notation.Engineering ? 3 : 1;
        double limit = Math.Pow(10, step);
        int shown = notation == Notation.Engineering ? EngineeringDecimals(mantissa) : decimals;
        double rounded = Math.Round(mantissa, shown, MidpointRounding.AwayFromZero);
        if (rounded >= limit)
        {
            power += step;
            mantissa /= limit;
            shown = notation == Notation.Engineering ? EngineeringDecimals(mantissa) : decimals;
            rounded = Math.Round(mantissa, shown, MidpointRounding.AwayFromZero);
        }
        string digits = rounded.ToString(shown == 0 ? "0" : "0." + new string('0', shown), Numbers);
        return sign + digits + "e" + power.ToString(Numbers);
    }

    // Three significant digits in all: two decimals under 10, one under 100, none from 100.
    private static int EngineeringDecimals(double mantissa) =>
        Math.Round(mantissa, 2, MidpointRounding.AwayFromZero) < 10 ? 2
        : Math.Round(mantissa, 1, MidpointRounding.AwayFromZero) < 100 ? 1
        : 0;

    public static string GetCoinSuffix(int thousandth)
    {
        switch (thousandth)
        {
            case <= 0: return "";
            case 1: return "k";
            case 2: return "M";
            case 3: return "B";
            case 4: return "T";
            case 5: return "Q";
            case <= 31:
                char doubled = (char)('a' + thousandth - 6);
                return new string(doubled, 2);
            case <= 57:
                return (char)('a' + thousandth - 32) + "*";
            default:
                return "E+" + (3 * thousandth).ToString(Numbers);
        }
    }

    public static string formatTime(double seconds)
    {
        double hours = Math.Floor(seconds / 3600);
        double minutes = Math.Floor(seconds % 3600 / 60);
        double secs = Math.Floor(seconds % 60);
        return hours.ToString("00", Numbers) + ":" + minutes.ToString("00", Numbers) + ":" + secs.ToString("00", Numbers);
    }

    public static string formatTinyTime(double seconds)
    {
        double minutes = Math.Floor(seconds / 60);
        double secs = Math.Floor(seconds % 60);
        return minutes.ToString("00", Numbers) + ":" + secs.ToString("00", Numbers);
    }

    public static string formatShortTime(double seconds)
    {
        var (d, h, m, c) = Split(seconds);
        var text = new StringBuilder();
        if (d > 0) text.Append(Count(d)).Append("d ");
        if (h > 0) text.Append(Count(h)).Append("h ").Append(Count(m)).Append("m ");
        else if (m > 0) text.Append(Count(m)).Append("m ");
        if (d < 1 && h < 1) text.Append(Count(c)).Append('s');
        return text.ToString().Trim();
    }

    public static string formatWordedTime(double seconds)
    {
        var (d, h, m, _) = Split(seconds);
        var text = new StringBuilder();
        AppendWorded(text, d, " day ", " days ");
        AppendWorded(text, h, " hour ", " hours ");
        AppendWorded(text, m, " minute ", " minutes ");
        return text.ToString().Trim();
    }

    public static string formatWordedShortTime(double seconds)
    {
        var (d, h, m, _) = Split(seconds);
        var text = new StringBuilder();
        AppendWorded(text, d, " day ", " days ");
        AppendWorded(text, h, " hour ", " hours ");
        if (d == 0) AppendWorded(text, m, " minute ", " minutes ");
        return text.ToString().Trim();
    }
#pragma warning restore IDE1006

    /// <summary>"RRGGBB" or "RRGGBBAA", with any "#" and "0x" removed; alpha only from exactly eight digits.</summary>
    public static Color HexToColor(string hex)
    {
        string digits = (hex ?? "").Replace("0x", "").Replace("#", "");
        float red = Channel(digits, 0), green = Channel(digits, 2), blue = Channel(digits, 4);
        float alpha = digits.Length == 8 ? Channel(digits, 6) : 1f;
        return new Color(red, green, blue, alpha);
    }

    /// <summary>A whole number from the smaller to the larger bound, both included, drawn by the running game.</summary>
    public static int Randomize(int min, int max) => Game.Randomize(min, max);

    /// <summary>A whole number from the smaller to the larger bound, both included, drawn from this source.</summary>
    public static int Randomize(IRandomSource random, int min, int max)
    {
        long lo = Math.Min(min, max), hi = Math.Max(min, max);
        return (int)(lo + random.Next() % (hi - lo + 1));
    }

    public static float Randomize(float min, float max) => Game.Randomize(min, max);

    /// <summary>A number from the smaller bound up, with whole steps to the larger one, drawn from this source.</summary>
    public static float Randomize(IRandomSource random, float min, float max)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        return lo + (float)random.Next() % (Math.Abs(hi - lo) + 1f);
    }

    public static double Randomize(double min, double max) => Game.Randomize(min, max);

    /// <summary>A number from the smaller bound up, with whole steps to the larger one, drawn from this source.</summary>
    public static double Randomize(IRandomSource random, double min, double max)
    {
        double lo = Math.Min(min, max), hi = Math.Max(min, max);
        return lo + (double)random.Next() % (Math.Abs(hi - lo) + 1d);
    }

    /// <summary>True when the rectangles overlap; rectangles that only touch do not collide.</summary>
    public static bool IsCollidingRects(RectangleF a, RectangleF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // ln(coins) / ln(10), truncated: exact powers of ten fall just below their whole number on purpose.
    private static int OrderOfMagnitude(double coins)
    {
        if (!(coins > 0)) return 0;
        double quotient = Math.Log(coins) / Math.Log(10);
        return (int)Math.Truncate(quotient);
    }

    private static double Scaled(double coins, int e) => coins / Math.Pow(10, 3 * (e / 3));

    private static string Whole(double coins) => NoNegativeZero(coins.ToString("#,0", Numbers));

    // A small negative amount rounds to zero; a zero never carries a minus sign.
    private static string NoNegativeZero(string text) => text == "-0" ? "0" : text;

    private static string NonFinite(double coins) =>
        double.IsNaN(coins) ? "0" : coins > 0 ? "Infinity" : "-Infinity";

    private static (double d, double h, double m, double c) Split(double s) =>
        (Math.Floor(s / 86400), Math.Floor(s % 86400 / 3600), Math.Floor(s % 3600 / 60), Math.Floor(s % 60));

    private static string Count(double value) => value.ToString("0", Numbers);

    private static void AppendWorded(StringBuilder text, double value, string one, string many)
    {
        if (value > 0) text.Append(Count(value)).Append(value == 1 ? one : many);
    }

    private static float Channel(string digits, int start)
    {
        if (digits.Length < start + 2) return 0f;
        return int.TryParse(digits.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int value)
            ? value / 255f
            : 0f;
    }
}
