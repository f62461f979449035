/*
 * Checks how the currency formatters write amounts once the player's notation is set to powers of
 * ten instead of letter suffixes. The formatters take no notation argument, so each test first
 * sets it on the NotationChoice of the current world and then calls them.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Format;

public class NotationTests
{
    /// <summary>
    /// Scientific keeps two decimals in the long form and one in the others, while engineering
    /// keeps three digits in all and an exponent divisible by three. Rounding can reach the next
    /// power: 999.96e12 would round to 1000e12 and is written 1.00e15.
    /// </summary>
    [Theory]
    // Under a million every notation writes the amount in full, as the letters do under a thousand.
    [InlineData(Notation.Scientific, 999_999d, "999,999", "999,999", "999,999")]
    [InlineData(Notation.Scientific, 1e6, "1.00e6", "1.0e6", "1.0e6")]
    [InlineData(Notation.Scientific, 1.234e15, "1.23e15", "1.2e15", "1.2e15")]
    [InlineData(Notation.Scientific, 9.999e15, "1.00e16", "1.0e16", "1.0e16")]
    [InlineData(Notation.Scientific, -2.5e9, "-2.50e9", "-2.5e9", "-2.5e9")]
    [InlineData(Notation.Scientific, 2e180, "2.00e180", "2.0e180", "2.0e180")]
    [InlineData(Notation.Engineering, 1.23e14, "123e12", "123e12", "123e12")]
    [InlineData(Notation.Engineering, 1.234e15, "1.23e15", "1.23e15", "1.23e15")]
    [InlineData(Notation.Engineering, 4.2e16, "42.0e15", "42.0e15", "42.0e15")]
    [InlineData(Notation.Engineering, 999.96e12, "1.00e15", "1.00e15", "1.00e15")]
    [InlineData(Notation.Engineering, 1e9, "1.00e9", "1.00e9", "1.00e9")]
    public void Powers_of_ten_write_large_amounts_and_carry_into_the_next_power(Notation notation, double coins, string longText, string shortText,
        string tinyText)
    {
        World.Current.context.Get<NotationChoice>().notation = notation;
        Assert.Equal(longText, MathLibrary.formatLongCurrency(coins));
        Assert.Equal(shortText, MathLibrary.formatShortCurrency(coins));
        Assert.Equal(tinyText, MathLibrary.formatTinyCurrency(coins));
    }

    [Fact]
    public void Small_amounts_keep_their_own_forms_in_every_notation()
    {
        // Letter notation would shorten 1500 to "1.5k" in the short form; here it stays in full,
        // and the tiny form still shows the fraction of 12.5.
        World.Current.context.Get<NotationChoice>().notation = Notation.Scientific;
        Assert.Equal(("1,500", "1,500", "12.5"), (MathLibrary.formatLongCurrency(1500), MathLibrary.formatShortCurrency(1500), MathLibrary.formatTinyCurrency(12.5)));
    }
}
