/*
 * Checks how MoreLinks picks between a configured address and its built-in default. Both choosers
 * trim the setting first and fall back as a whole when it does not qualify, without trying to
 * repair it.
 */
using Vellicrust.Screens.More;

namespace Vellicrust.Tests.More;

public sealed class MoreLinksTests
{
    /// <summary>
    /// Only absolute http and https addresses pass. Other schemes, and an address with no scheme,
    /// give the fallback.
    /// </summary>
    [Theory]
    [InlineData(null, "https://fallback.example/")]
    [InlineData("", "https://fallback.example/")]
    [InlineData("  https://pages.example/credits  ", "https://pages.example/credits")]
    [InlineData("http://pages.example/x", "http://pages.example/x")]
    [InlineData("file:///etc/passwd", "https://fallback.example/")]
    [InlineData("mailto:someone@example.org", "https://fallback.example/")]
    [InlineData("javascript:alert(1)", "https://fallback.example/")]
    [InlineData("pages.example/no-scheme", "https://fallback.example/")]
    public void A_page_setting_is_used_only_when_it_is_a_web_address(string? candidate, string chosen) =>
        Assert.Equal(chosen, MoreLinks.ChoosePage(candidate, "https://fallback.example/"));

    /// <summary>
    /// The address is later placed in a mailto link, where "?" and "&amp;" introduce further
    /// fields, so it must hold neither. It also needs exactly one "@" with text on both sides, and
    /// no inner spaces.
    /// </summary>
    [Theory]
    [InlineData(null, MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("help@bakery.example", "help@bakery.example")]
    [InlineData(" help@bakery.example ", "help@bakery.example")]
    [InlineData("help@bakery.example?cc=other@example.org", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("help@bakery.example&body=x", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("two@at@signs", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("@bakery.example", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("help@", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    [InlineData("help me@bakery.example", MoreLinks.DEFAULT_SUPPORT_EMAIL)]
    public void The_support_address_is_used_only_when_it_is_a_bare_address(string? candidate, string chosen) =>
        Assert.Equal(chosen, MoreLinks.ChooseEmail(candidate));
}
