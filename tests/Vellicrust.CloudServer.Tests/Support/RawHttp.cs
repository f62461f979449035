using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>Requests written byte by byte on a socket, for bodies no well-behaved client would send.</summary>
public static class RawHttp
{
    public const string URL_ENCODED = "application/x-www-form-urlencoded";

    /// <summary>A POST head for the endpoint; the body and its framing are the caller's.</summary>
    public static string Head(Uri server, string endpoint, string framing, string contentType = URL_ENCODED) =>
        $"POST /vellicrust/{endpoint} HTTP/1.1\r\nHost: {server.Authority}\r\n" +
        $"Content-Type: {contentType}\r\n{framing}Connection: close\r\n\r\n";

    /// <summary>
    /// Sends the bytes, then either reads the status of the reply (the head asks the server to close the
    /// connection after it), or, when <paramref name="resetOnce"/> is given, resets the connection once it
    /// completes and reports no status.
    /// </summary>
    public static async Task<int?> SendAsync(Uri server, byte[] request, Task? resetOnce = null)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Port);
        await socket.SendAsync(request);
        if (resetOnce is not null)
        {
            // The server has what was sent, as from a client that dies midway.
            await resetOnce;
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
            return null;
        }
        using var reply = new MemoryStream();
        var buffer = new byte[4096];
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        int read;
        while ((read = await socket.ReceiveAsync(buffer, guard.Token)) > 0)
        {
            reply.Write(buffer, 0, read);
        }
        string text = Encoding.ASCII.GetString(reply.ToArray());
        return text.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) ? int.Parse(text.AsSpan(9, 3), CultureInfo.InvariantCulture) : null;
    }
}
