using Vellicrust.Economy.Persistence.Cloud;

namespace Vellicrust.Tests.Cloud;

public sealed class CheckReplyTests
{
    [Theory]
    [InlineData("c-17;tok3n;638450000;0", "c-17", "tok3n", 0)]
    [InlineData("c-17;tok3n;anything at all;2", "c-17", "tok3n", 2)]
    [InlineData("  c-17;tok3n;;1\r\n", "c-17", "tok3n", 1)]
    [InlineData("c-17;tok3n;x;3;extra", "c-17", "tok3n", 3)]
    [InlineData("c-17;tok3n;x;-1", "c-17", "tok3n", -1)]
    [InlineData("A.b_c~9;0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef;x;1", "A.b_c~9", "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", 1)]
    public void Well_formed_replies_give_the_credentials_and_the_count(string text, string id, string token, int savedGames)
    {
        Assert.Equal(new CheckReply(id, token, savedGames), CheckReply.Parse(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("c-17;tok3n;x")]
    [InlineData("c-17;tok3n;x;")]
    [InlineData("c-17;tok3n;x;two")]
    [InlineData("c-17;tok3n;x;1.5")]
    [InlineData("c-17;tok3n;x;99999999999")]
    [InlineData(";tok3n;x;1")]
    [InlineData("c-17;;x;1")]
    [InlineData("invalid id;or token;x;1")]
    [InlineData("<html><style>p{color:red;margin:0;padding:0;}</style></html>")]
    [InlineData("<html><body style=\"a:1;b:2;c:3;4\">Bad gateway</body></html>")]
    public void Anything_else_is_a_failed_check(string text)
    {
        Assert.Null(CheckReply.Parse(text));
    }

    [Theory]
    [InlineData(129, 'a', "t")]
    [InlineData(900_000, 'a', "t")]
    [InlineData(1, 'a', "t\u00e9")]
    [InlineData(1, 'a', "t/../x")]
    [InlineData(1, 'a', "t%00")]
    [InlineData(1, 'a', "t\"x")]
    [InlineData(1, '\u0417', "t")]
    public void An_identifier_or_token_out_of_bounds_is_refused(int idLength, char idChar, string token)
    {
        Assert.Null(CheckReply.Parse(new string(idChar, idLength) + ";" + token + ";x;1"));
        Assert.Null(CheckReply.Parse("c-17;" + token + new string(idChar, idLength) + new string('t', idLength > 1 ? 0 : 128) + ";x;1"));
        Assert.NotNull(CheckReply.Parse(new string('a', 128) + ";" + new string('t', 128) + ";x;1"));
    }
}
