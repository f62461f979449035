using System.Diagnostics;
using System.Net.Sockets;

namespace Vellicrust.Desktop.Tests.CommandLine;

/// <summary>
/// An X display that takes one connection: an Xvfb of its own, and in front of it a socket that hands the first
/// client through to it and closes every later one at once, as a busy or limited server may. Null from
/// <see cref="Start"/> when there is no Xvfb or no free display number.
/// </summary>
public sealed class OneConnectionDisplay : IDisposable
{
    private const string SOCKETS = "/tmp/.X11-unix/X";
    private readonly Process xvfb;
    private readonly Socket listener;
    private readonly string proxyPath;

    /// <summary>The display to give the game, ":N".</summary>
    public string display { get; }

    private OneConnectionDisplay(Process xvfb, int real, int proxy)
    {
        this.xvfb = xvfb;
        display = ":" + proxy;
        proxyPath = SOCKETS + proxy;
        listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(proxyPath));
        listener.Listen(8);
        _ = Task.Run(() => Serve(SOCKETS + real));
    }

    public static OneConnectionDisplay? Start()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return null;
        int[] free = Enumerable.Range(700 + Environment.ProcessId % 200, 100)
            .Where(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists(SOCKETS + n)).Take(2).ToArray();
        if (free.Length < 2) return null;
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { ":" + free[0], "-screen", "0", "640x480x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        Process xvfb = Process.Start(start)!;
        _ = xvfb.StandardError.ReadToEndAsync();
        for (int i = 0; i < 100 && !File.Exists(SOCKETS + free[0]); i++) Thread.Sleep(50);
        if (!File.Exists(SOCKETS + free[0]))
        {
            xvfb.Kill();
            xvfb.Dispose();
            return null;
        }
        return new OneConnectionDisplay(xvfb, free[0], free[1]);
    }

    private async Task Serve(string realPath)
    {
        bool taken = false;
        try
        {
            while (true)
            {
                Socket client = await listener.AcceptAsync();
                if (taken)
                {
                    client.Dispose();
                    continue;
                }
                taken = true;
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(realPath));
                _ = Pump(client, server);
                _ = Pump(server, client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    private static async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[65536];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0) await to.SendAsync(buffer.AsMemory(0, read));
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    // Xvfb removes its lock and socket files when it is asked to end, not when it is killed.
    public void Dispose()
    {
        listener.Dispose();
        File.Delete(proxyPath);
        using (Process? stop = Process.Start("kill", ["-TERM", xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            stop?.WaitForExit();
        if (!xvfb.WaitForExit(5000)) xvfb.Kill();
        xvfb.Dispose();
    }
}
