using Vellicrust.Economy.Persistence.Cloud;

namespace Vellicrust.Tests.Cloud;

public sealed class CloudAddressTests
{
    [Theory]
    [InlineData("https://cloud.example.org/vellicrust/check.php", true)]
    [InlineData("http://127.0.0.1:5080/vellicrust/check.php", true)]
    [InlineData("http://localhost:5080/vellicrust/check.php", true)]
    [InlineData("http://[::1]:5080/vellicrust/check.php", true)]
    [InlineData("http://cloud.example.org/vellicrust/check.php", false)]
    [InlineData("https://user:secret@cloud.example.org/vellicrust/check.php", false)]
    [InlineData("ftp://cloud.example.org/vellicrust/check.php", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/vellicrust/check.php", false)]
    [InlineData("", false)]
    public void Credentials_travel_over_https_or_to_this_machine_only(string url, bool allowed)
    {
        Assert.Equal(allowed, CloudAddress.IsAllowed(url, out _));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData(" https://cloud.example.org/ ", "https://cloud.example.org")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    public void The_host_setting_is_trimmed_to_a_base_address(string? value, string expected)
    {
        // The setting is read from the environment (VELLICRUST_CLOUD_URL) unless the game's host names one;
        // the process environment is shared by every test running at once, so the test leaves it alone.
        Assert.Equal(expected, CloudAddress.BaseAddress(value));
        Assert.Equal(expected, new CloudHost { url = value ?? "" }.Read());
        Assert.Equal(expected + "/vellicrust/save.php", CloudAddress.Endpoint(CloudAddress.BaseAddress(value), CloudAddress.SAVE));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("  ", false)]
    [InlineData("https://cloud.example.org/", false)]
    [InlineData("http://cloud.example.org", true)]
    [InlineData("cloud.example.org", true)]
    [InlineData("https://player:hunter2@cloud.example.org", true)]
    public void An_address_that_will_not_be_used_is_said_in_one_line_without_repeating_it(string? setting, bool refused)
    {
        string? line = CloudAddress.SettingProblem(setting);
        if (!refused)
        {
            Assert.Null(line);
            return;
        }
        Assert.Equal("Vellicrust: VELLICRUST_CLOUD_URL is not used: the cloud address must be an https:// address (or http:// to this "
            + "computer) without a name or password; the game plays without the cloud copy.", line);
        Assert.DoesNotContain("hunter2", line);
    }

    [Fact]
    public void Without_an_address_of_its_own_a_game_reads_the_environment() =>
        Assert.Equal(CloudAddress.ReadHostUrl(), new CloudHost().Read());
}
