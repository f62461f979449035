/*
 * Pins down the number, time, colour, random and rectangle helpers of MathLibrary by comparing
 * their results with exact expected values. The formatting, suffix and colour theories are plain
 * input and output tables, so changing a rounding or unit rule means changing the rows that show
 * it. Randomize and GetNowInSeconds read a source set through SetRandomSource and SetClock, so
 * those tests install a scripted source or a fixed clock before they call them.
 */
using System.Drawing;
using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Format;

public class MathLibraryTests
{
    /// <summary>
    /// An exact power of a thousand stays in the lower unit: 1e9 is "1,000.00M", and only a larger
    /// amount such as 2.5e9 moves on to B. The unit is picked before rounding, so 999960 becomes
    /// "1,000k" in the short form and does not carry to M. The long form writes amounts in full up
    /// to and including a million. Only the tiny form keeps the fraction of 0.5, which the others
    /// round up to 1.
    /// </summary>
    [Theory]
    [InlineData(0d, "0", "0", "0")]
    [InlineData(999d, "999", "999", "999")]
    [InlineData(1000d, "1,000", "1,000", "1,000")]
    [InlineData(1500d, "1,500", "1.5k", "1.5k")]
    [InlineData(123456d, "123,456", "123.5k", "123.5k")]
    [InlineData(999960d, "999,960", "1,000k", "1,000k")]
    [InlineData(1e6, "1,000,000", "1,000k", "1,000k")]
    [InlineData(1234567d, "1.235M", "1.2M", "1.2M")]
    [InlineData(2.5e9, "2.50B", "2.5B", "2.5B")]
    [InlineData(1e9, "1,000.00M", "1,000M", "1,000M")]
    [InlineData(-1234d, "-1,234", "-1,234", "-1,234")]
    [InlineData(0.5d, "1", "1", "0.5")]
    [InlineData(2e180, "2E+180", "2E+180", "2E+180")]
    [InlineData(4.2e16, "42.00Q", "42Q", "42Q")]
    [InlineData(7e17, "700.00Q", "700Q", "700Q")]
    [InlineData(1.5e18, "1.50aa", "1.5aa", "1.5aa")]
    [InlineData(3e93, "3.00zz", "3zz", "3zz")]
    [InlineData(3e96, "3.00a*", "3a*", "3a*")]
    [InlineData(5e171, "5.00z*", "5z*", "5z*")]
    [InlineData(5e174, "5E+174", "5E+174", "5E+174")]
    public void Currency_formats_follow_the_order_of_magnitude_rule(double coins, string longText, string shortText, string tinyText)
    {
        Assert.Equal(longText, MathLibrary.formatLongCurrency(coins));
        Assert.Equal(shortText, MathLibrary.formatShortCurrency(coins));
        Assert.Equal(tinyText, MathLibrary.formatTinyCurrency(coins));
    }

    [Fact]
    public void Currency_formats_ignore_the_machine_language_and_never_throw()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the two marks, so a formatter that used the current culture would give
            // "1,235M" and "12.345" here.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1.235M", MathLibrary.formatLongCurrency(1234567));
            Assert.Equal("12,345", MathLibrary.formatLongCurrency(12345));
        }
        catch (CultureNotFoundException)
        {
            // A machine without culture data cannot switch language; the invariant marks hold anyway.
        }
        finally
        {
            // Restored even when an assertion fails, so that code running later in this context
            // does not inherit German.
            CultureInfo.CurrentCulture = saved;
        }

        // These inputs have no sensible order of magnitude or sit at the ends of the range, so
        // only a non-empty text is required of them.
        foreach (double odd in new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.MaxValue, -double.MaxValue, double.Epsilon })
        {
            Assert.False(string.IsNullOrEmpty(MathLibrary.formatLongCurrency(odd)));
            Assert.False(string.IsNullOrEmpty(MathLibrary.formatShortCurrency(odd)));
            Assert.False(string.IsNullOrEmpty(MathLibrary.formatTinyCurrency(odd)));
        }
        // The exponent stays a multiple of three past the last letter suffix: 1.798E+308 is
        // written as 179.8E+306.
        Assert.Equal("179.8E+306", MathLibrary.formatLongCurrency(double.MaxValue));
    }

    /// <summary>
    /// The argument counts powers of a thousand. Doubled letters cover 6 to 31, starred letters 32
    /// to 57, and from 58 the power itself is written, 58 * 3 = 174. Zero and negative counts have
    /// no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(1, "k")]
    [InlineData(5, "Q")]
    [InlineData(6, "aa")]
    [InlineData(7, "bb")]
    [InlineData(31, "zz")]
    [InlineData(32, "a*")]
    [InlineData(57, "z*")]
    [InlineData(58, "E+174")]
    public void Coin_suffixes(int thousandth, string suffix) => Assert.Equal(suffix, MathLibrary.GetCoinSuffix(thousandth));

    /// <summary>
    /// Fractions of a second are cut, not rounded: 172920.7 gives "48:02:00". The worded forms
    /// leave out seconds and zero units, so anything under a minute is empty. The short worded form
    /// stops at the unit after the largest, which is why 2 days and 2 minutes become "2 days".
    /// </summary>
    [Theory]
    [InlineData(3725d, "01:02:05", "62:05", "1h 2m", "1 hour 2 minutes", "1 hour 2 minutes")]
    [InlineData(90061d, "25:01:01", "1501:01", "1d 1h 1m", "1 day 1 hour 1 minute", "1 day 1 hour")]
    [InlineData(3600d, "01:00:00", "60:00", "1h 0m", "1 hour", "1 hour")]
    [InlineData(61d, "00:01:01", "01:01", "1m 1s", "1 minute", "1 minute")]
    [InlineData(86400d, "24:00:00", "1440:00", "1d", "1 day", "1 day")]
    [InlineData(0d, "00:00:00", "00:00", "0s", "", "")]
    [InlineData(59d, "00:00:59", "00:59", "59s", "", "")]
    [InlineData(7320d, "02:02:00", "122:00", "2h 2m", "2 hours 2 minutes", "2 hours 2 minutes")]
    [InlineData(360000d, "100:00:00", "6000:00", "4d 4h 0m", "4 days 4 hours", "4 days 4 hours")]
    [InlineData(3660d, "01:01:00", "61:00", "1h 1m", "1 hour 1 minute", "1 hour 1 minute")]
    [InlineData(172920.7d, "48:02:00", "2882:00", "2d 2m", "2 days 2 minutes", "2 days")]
    public void Duration_formats(double seconds, string time, string tiny, string shortTime, string worded, string wordedShort)
    {
        Assert.Equal(time, MathLibrary.formatTime(seconds));
        Assert.Equal(tiny, MathLibrary.formatTinyTime(seconds));
        Assert.Equal(shortTime, MathLibrary.formatShortTime(seconds));
        Assert.Equal(worded, MathLibrary.formatWordedTime(seconds));
        Assert.Equal(wordedShort, MathLibrary.formatWordedShortTime(seconds));
    }

    /// <summary>
    /// The prefix may be "#", "0x" or missing, and six digits without an alpha pair mean fully
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData("#FFAE00FF", 255, 174, 0, 255)]
    [InlineData("FF4545", 255, 69, 69, 255)]
    [InlineData("0x45A2FF", 69, 162, 255, 255)]
    [InlineData("#00FFFF80", 0, 255, 255, 128)]
    public void Hex_colours(string hex, int r, int g, int b, int a)
    {
        var colour = MathLibrary.HexToColor(hex);
        Assert.Equal(r / 255f, colour.r);
        Assert.Equal(g / 255f, colour.g);
        Assert.Equal(b / 255f, colour.b);
        Assert.Equal(a / 255f, colour.a);
    }

    [Fact]
    public void Randomize_includes_both_bounds_in_either_order()
    {
        // Each draw is wrapped to the four values from 2 to 5 and added to the lower bound, so 4
        // gives 2 again and 7 gives 2 + 3 = 5.
        MathLibrary.SetRandomSource(new SequenceRandom(0, 1, 2, 3, 4, 7));
        var drawn = Enumerable.Range(0, 6).Select(_ => MathLibrary.Randomize(5, 2)).ToArray();
        Assert.Equal(new[] { 2, 3, 4, 5, 2, 5 }, drawn);

        MathLibrary.SetRandomSource(new SequenceRandom(1000, int.MaxValue));
        Assert.Equal(1000, MathLibrary.Randomize(0, 1000));
        // The width of the full int range does not fit in an int, so this call also shows that
        // such bounds raise no exception.
        Assert.InRange(MathLibrary.Randomize(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue);

        // The float and double overloads step in whole numbers too: 7 wraps over four values to 3,
        // and 10 wraps over three values to 1, giving 10 + 1 = 11.
        MathLibrary.SetRandomSource(new SequenceRandom(7));
        Assert.Equal(3f, MathLibrary.Randomize(0f, 3f));
        MathLibrary.SetRandomSource(new SequenceRandom(10));
        Assert.Equal(11d, MathLibrary.Randomize(12d, 10d));
    }

    [Fact]
    public void Game_clock_counts_whole_seconds_since_year_one_and_converts_back()
    {
        // The half second makes rounding visible: 15.5 seconds goes to the even 16, so the time
        // converted back is half a second later than the clock.
        var when = new DateTime(2026, 12, 22, 20, 30, 15, 500);
        MathLibrary.SetClock(new FixedClock(when));
        double now = MathLibrary.GetNowInSeconds();
        Assert.Equal(Math.Round((when - DateTime.MinValue).TotalSeconds, MidpointRounding.ToEven), now);
        Assert.Equal(0, now % 1);
        Assert.Equal(new DateTime(2026, 12, 22, 20, 30, 16), MathLibrary.ConvertSecondsToDateTime(now));
        // Values that no date can hold are clamped instead of throwing.
        Assert.Equal(DateTime.MinValue, MathLibrary.ConvertSecondsToDateTime(double.NaN));
        Assert.Equal(DateTime.MaxValue, MathLibrary.ConvertSecondsToDateTime(1e300));
    }

    [Fact]
    public void Rectangles_that_only_touch_do_not_collide()
    {
        var a = new RectangleF(0, 0, 10, 10);
        Assert.False(MathLibrary.IsCollidingRects(a, new RectangleF(10, 0, 5, 5)));
        Assert.False(MathLibrary.IsCollidingRects(a, new RectangleF(0, 10, 5, 5)));
        Assert.True(MathLibrary.IsCollidingRects(a, new RectangleF(9.5f, 9.5f, 5, 5)));
        Assert.True(MathLibrary.IsCollidingRects(a, new RectangleF(2, 2, 1, 1)));
    }
}
