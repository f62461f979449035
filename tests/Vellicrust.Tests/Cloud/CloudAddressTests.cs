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

    [Fact]
    public void Without_an_address_of_its_own_a_game_reads_the_environment() =>
        Assert.Equal(CloudAddress.ReadHostUrl(), new CloudHost().Read());
}
