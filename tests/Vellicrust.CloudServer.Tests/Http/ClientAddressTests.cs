/*
 * Checks the key that stands for a client: an IPv4 address as it is, also when mapped into IPv6,
 * but only the first 64 bits of an IPv6 address, so that hosts in one network share a key.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Vellicrust.CloudServer.Http;

namespace Vellicrust.CloudServer.Tests.Http;

public sealed class ClientAddressTests
{
    [Theory]
    [InlineData("203.0.113.9", "203.0.113.9")]
    [InlineData("::ffff:203.0.113.9", "203.0.113.9")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void ClientIsItsIPv4AddressOrItsIPv6Network(string remote, string expected)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = IPAddress.Parse(remote);

        Assert.Equal(expected, ClientAddress.KeyOf(context));
    }
}
