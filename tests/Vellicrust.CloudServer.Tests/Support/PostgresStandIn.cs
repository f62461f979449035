using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// A port that plays a PostgreSQL server in trouble in front of the test database: nothing listening, or one
/// that turns every connection away with an error state (57P03 while it recovers, 53300 when it is full), as
/// the real one does in its start-up reply, until it is told to pass connections on to the real database.
/// </summary>
public sealed class PostgresStandIn : IAsyncDisposable
{
    private const int SSL_REQUEST = 80877103;
    private const int GSS_REQUEST = 80877104;

    private readonly IPEndPoint database;
    private readonly CancellationTokenSource stop = new();
    private TcpListener? listener;
    private Task accepting = Task.CompletedTask;
    private volatile string? refuseWith;

    /// <param name="database">Where the real database listens.</param>
    public PostgresStandIn(IPEndPoint database)
    {
        this.database = database;
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>Listens, answering every start-up with a fatal error of this state.</summary>
    public void Refuse(string sqlState)
    {
        refuseWith = sqlState;
        Listen();
    }

    /// <summary>Listens, and passes every connection on to the real database from now on.</summary>
    public void PassOn()
    {
        refuseWith = null;
        Listen();
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener?.Stop();
        await accepting.ContinueWith(_ => { }, TaskScheduler.Default);
        stop.Dispose();
    }

    private void Listen()
    {
        if (listener is not null)
        {
            return;
        }
        listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Start();
        accepting = AcceptAsync(listener);
    }

    private async Task AcceptAsync(TcpListener listening)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client = await listening.AcceptTcpClientAsync(stop.Token);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                if (refuseWith is { } state)
                {
                    await RefuseAsync(stream, state);
                    return;
                }
                using var real = new TcpClient();
                await real.ConnectAsync(database, stop.Token);
                NetworkStream onward = real.GetStream();
                await Task.WhenAny(stream.CopyToAsync(onward, stop.Token), onward.CopyToAsync(stream, stop.Token));
            }
            catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
            {
                // The client or the database went away.
            }
        }
    }

    // Declines encryption, reads the start-up message, and answers it with a fatal error as PostgreSQL does.
    private async Task RefuseAsync(NetworkStream stream, string state)
    {
        byte[] head = new byte[8];
        while (true)
        {
            await stream.ReadExactlyAsync(head, stop.Token);
            int length = BinaryPrimitives.ReadInt32BigEndian(head);
            int code = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(4));
            if (length == 8 && code is SSL_REQUEST or GSS_REQUEST)
            {
                await stream.WriteAsync("N"u8.ToArray(), stop.Token);
                continue;
            }
            await stream.ReadExactlyAsync(new byte[length - 8], stop.Token);
            break;
        }
        byte[] fields = Encoding.UTF8.GetBytes($"SFATAL\0VFATAL\0C{state}\0Mthe database system is not accepting connections\0\0");
        byte[] reply = new byte[5 + fields.Length];
        reply[0] = (byte)'E';
        BinaryPrimitives.WriteInt32BigEndian(reply.AsSpan(1), 4 + fields.Length);
        fields.CopyTo(reply, 5);
        await stream.WriteAsync(reply, stop.Token);
    }
}
