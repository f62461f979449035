/*
 * Pins how single numbers and flags become text and are read back, independent of the current
 * culture. Format gives a short form that may round a double, while FormatExact must bring back
 * the identical bits. TryParse reads both forms, choosing double, int or bool by its out argument,
 * and returns false on bad text.
 */
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

public class NumberTextTests
{
    /// <summary>
    /// Fifteen significant digits is the limit: 123456789012345 stays plain, while 1e15 would need
    /// sixteen and turns to 1E+15. The sum 0.1 + 0.2 is really 0.30000000000000004 and rounds to
    /// 0.3.
    /// </summary>
    public static TheoryData<double, string> Doubles => new()
    {
        { 0, "0" },
        { 1234, "1234" },
        { -1, "-1" },
        { 0.5, "0.5" },
        { 63871234567.5, "63871234567.5" },
        { 123456789012345, "123456789012345" },
        { 1e15, "1E+15" },
        { 1e20, "1E+20" },
        { 1.2345678901234567e20, "1.23456789012346E+20" },
        { 1e100, "1E+100" },
        { 1e-5, "1E-05" },
        { 0.1 + 0.2, "0.3" },
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void Doubles_use_fifteen_digits_and_E_plus_exponents_whatever_the_language(double value, string expected)
    {
        foreach (var culture in new[] { "en-US", "de-DE", "fr-FR", "ar-SA" })
        {
            using var scope = new CultureScope(culture);
            Assert.Equal(expected, NumberText.Format(value));
            Assert.True(NumberText.TryParse(expected, out double back));
            // Compared with the parsed text, not with value, because rounding loses digits: 0.3
            // does not read back as 0.1 + 0.2.
            Assert.Equal(double.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), back);
        }
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1, "-1")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Whole_numbers_are_plain_decimal(int value, string expected)
    {
        using var scope = new CultureScope("fr-FR");
        Assert.Equal(expected, NumberText.Format(value));
        Assert.True(NumberText.TryParse(expected, out int back));
        Assert.Equal(value, back);
    }

    [Theory]
    [InlineData("True", true, true)]
    [InlineData("False", true, false)]
    [InlineData("true", true, true)]
    [InlineData("FALSE", true, false)]
    [InlineData("1", false, false)]
    [InlineData("", false, false)]
    [InlineData("Truee", false, false)]
    public void Flags_read_True_and_False_in_any_case(string text, bool ok, bool value)
    {
        Assert.Equal(ok, NumberText.TryParse(text, out bool back));
        // A refused text must also leave false in the out argument.
        Assert.Equal(value, back);
    }

    [Fact]
    public void Flags_are_written_True_and_False()
    {
        Assert.Equal("True", NumberText.Format(true));
        Assert.Equal("False", NumberText.Format(false));
    }

    [Theory]
    [InlineData("1,5")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1.5.5")]
    public void Texts_that_are_not_invariant_numbers_are_refused(string text)
    {
        // Under de-DE "1,5" would be a valid number, so its refusal shows that parsing ignores the
        // current culture.
        using var scope = new CultureScope("de-DE");
        Assert.False(NumberText.TryParse(text, out double _));
        Assert.False(NumberText.TryParse(text, out int _));
    }

    [Fact]
    public void Exact_form_reads_back_every_bit()
    {
        using var scope = new CultureScope("de-DE");
        foreach (var value in new[] { 63871234567.5, 0.1 + 0.2, 1.2345678901234567e20, double.Epsilon })
        {
            Assert.True(NumberText.TryParse(NumberText.FormatExact(value), out double back));
            // Comparing bits allows no tolerance. The sum needs seventeen digits, and
            // double.Epsilon is the smallest positive double.
            Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back));
        }
    }
}
