using System.Net;
using System.Net.Sockets;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// An HTTP client whose connections leave from a chosen loopback address (any of 127.0.0.0/8 on Linux), so
/// one test can play several clients that the server tells apart by address.
/// </summary>
public static class SourceBoundClient
{
    public static HttpClient Create(Uri server, IPAddress source) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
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
        BaseAddress = server,
    };
}
