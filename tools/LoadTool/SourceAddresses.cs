using System.Net;
using System.Net.Sockets;

namespace Vellicrust.LoadTool;

/// <summary>
/// HTTP clients whose connections leave from a loopback address of their own (any of 127.0.0.0/8 on Linux),
/// so that one machine can play many clients that a server tells apart by address.
/// </summary>
public static class SourceAddresses
{
    public static IPAddress For(int device) => new([127, 1, (byte)(device / 250 % 250), (byte)(1 + device % 250)]);

    public static HttpClient Client(IPAddress? source) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = int.MaxValue,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        AllowAutoRedirect = false,
        ConnectCallback = source is null ? null : async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };
}
