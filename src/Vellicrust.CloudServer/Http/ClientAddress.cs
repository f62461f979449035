using System.Net;
using System.Net.Sockets;

namespace Vellicrust.CloudServer.Http;

/// <summary>
/// Who a request counts against for the rate limits: the remote IPv4 address, or the /64 network of an IPv6
/// address (one subscriber's usual share, so hopping between its addresses does not help). Behind trusted
/// proxies the forwarded-headers step has already put the original client's address in place.
/// </summary>
public static class ClientAddress
{
    public static string KeyOf(HttpContext context)
    {
        IPAddress? address = context.Connection.RemoteIpAddress;
        if (address is null)
        {
            return "unknown";
        }
        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
