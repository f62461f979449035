/*
 * Checks which configured web pages and support addresses MoreLinks accepts, with null meaning
 * that the setting is treated as missing.
 */
using Vellicrust.Screens.More;

namespace Vellicrust.Tests.More;

public sealed class MoreLinksTests
{
    /// <summary>
    /// Surrounding spaces are trimmed, and the scheme must be written out as http or https.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("  https://pages.example/credits  ", "https://pages.example/credits")]
    [InlineData("http://pages.example/x", "http://pages.example/x")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("pages.example/no-scheme", null)]
    public void A_page_setting_counts_only_when_it_is_a_web_address(string? candidate, string? chosen) =>
        Assert.Equal(chosen, MoreLinks.ConfiguredPage(candidate));

    /// <summary>
    /// The address is placed in a mailto link, where "?" starts the header fields and "&amp;"
    /// separates them, so either one rules it out. Exactly one "@" with text on both sides is
    /// needed, and spaces are allowed only around the whole.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("  ", null)]
    [InlineData("help@bakery.example", "help@bakery.example")]
    [InlineData(" help@bakery.example ", "help@bakery.example")]
    [InlineData("help@bakery.example?cc=other@example.org", null)]
    [InlineData("help@bakery.example&body=x", null)]
    [InlineData("two@at@signs", null)]
    [InlineData("@bakery.example", null)]
    [InlineData("help@", null)]
    [InlineData("help me@bakery.example", null)]
    public void The_support_address_is_used_only_when_it_is_a_bare_address(string? candidate, string? chosen) =>
        Assert.Equal(chosen, MoreLinks.ChooseEmail(candidate));
}
