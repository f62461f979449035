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
}
