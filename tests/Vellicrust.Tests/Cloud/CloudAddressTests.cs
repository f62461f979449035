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
    public void The_host_setting_is_read_from_the_environment(string? value, string expected)
    {
        string? before = Environment.GetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE);
        try
        {
            Environment.SetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE, value);
            Assert.Equal(expected, CloudAddress.ReadHostUrl());
            Assert.Equal(expected + "/vellicrust/save.php", CloudAddress.Endpoint(CloudAddress.ReadHostUrl(), CloudAddress.SAVE));
        }
        finally
        {
            Environment.SetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE, before);
        }
    }
}
