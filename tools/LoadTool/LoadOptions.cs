/*
 * Holds the settings of a load run and reads them from the command line. Parse walks the arguments
 * once, taking bare flags, options followed by a number, and server addresses in any order, then
 * checks the totals and builds the record. The first problem found goes through Fail, which writes
 * the reason and the usage text and gives back the null that Parse returns.
 */
using System.Globalization;

namespace Vellicrust.LoadTool;

/// <summary>What to run: how many devices, for how long, against which servers.</summary>
public sealed record LoadOptions(
    int Devices,
    TimeSpan Duration,
    int CopyBytes,
    bool SpreadSources,
    TimeSpan WaitReady,
    IReadOnlyList<Uri> Servers,
    bool AllowDropped = false)
{
    /// <summary>
    /// The defaults named here are repeated by hand in Parse, so a change to one needs the other.
    /// </summary>
    public const string USAGE = """
        usage: LoadTool [--devices N] [--seconds S] [--copy-bytes B] [--spread-sources] [--wait-ready S] [--allow-dropped] URL [URL...]
          --devices N       simulated devices, each its own player (default 300)
          --seconds S       how long the devices keep saving and loading (default 30)
          --copy-bytes B    size of each save copy (default 4096)
          --spread-sources  each device connects from its own loopback address (127.1.x.y), so per-client
                            rate limits see one client per device (Linux)
          --wait-ready S    wait up to S seconds for every server's /health to answer ok (default 0)
          --allow-dropped   requests that get no reply (an instance stopped under the run) do not fail the
                            run; every device must still read back its own newest copy from the others
          URL               a server address on this machine (loopback only); requests go round the list
        """;

    /// <summary>The options, or null with the reason written to <paramref name="error"/>.</summary>
    public static LoadOptions? Parse(string[] args, TextWriter error)
    {
        int devices = 300, seconds = 30, copyBytes = 4096, waitReady = 0;
        bool spread = false, allowDropped = false;
        var servers = new List<Uri>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--spread-sources" or "--allow-dropped")
            {
                // Each flag is or-ed in, so the second one leaves the first alone; a plain
                // assignment would turn spread off again on reading --allow-dropped.
                spread |= arg == "--spread-sources";
                allowDropped |= arg == "--allow-dropped";
                continue;
            }
            if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                // NumberStyles.None accepts digits alone, with no sign or spaces, and a number too
                // large for an int fails as well. The number is checked before the name, so an
                // unknown option without one is reported as lacking a number.
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 0)
                {
                    return Fail(error, $"{arg} needs a whole number");
                }
                // Steps over the value, which would otherwise be read as a server address on the
                // next pass.
                i++;
                switch (arg)
                {
                    case "--devices": devices = value; break;
                    case "--seconds": seconds = value; break;
                    case "--copy-bytes": copyBytes = value; break;
                    case "--wait-ready": waitReady = value; break;
                    default: return Fail(error, $"unknown option {arg}");
                }
                continue;
            }
            if (!Uri.TryCreate(arg, UriKind.Absolute, out Uri? server) || !server.IsLoopback)
            {
                return Fail(error, $"{arg} is not an address on this machine");
            }
            servers.Add(server);
        }
        // Zero is refused for devices and seconds but allowed for --wait-ready, where it means no
        // waiting.
        if (servers.Count == 0 || devices == 0 || seconds == 0)
        {
            return Fail(error, "give at least one server, one device and one second");
        }
        // A copy size below 64 is raised to 64 without a message, so --copy-bytes 10 runs with 64.
        return new LoadOptions(devices, TimeSpan.FromSeconds(seconds), Math.Max(64, copyBytes), spread,
            TimeSpan.FromSeconds(waitReady), servers, allowDropped);
    }

    private static LoadOptions? Fail(TextWriter error, string reason)
    {
        error.WriteLine(reason);
        error.WriteLine(USAGE);
        return null;
    }
}
