using System.Reflection;
using System.Text;

namespace Vellicrust.CloudServer;

/// <summary>
/// The server's command line before the web host reads it: --help, --version, and every option checked against
/// the ones the server knows, since the host itself takes any "--name value" and ignores what it does not use
/// (a mistyped --url would leave the server listening somewhere else). An option's value follows it or is
/// joined to it with "=".
/// </summary>
public static class ServerCommandLine
{
    public const string PROGRAM = "Vellicrust.CloudServer";

    /// <summary>Every option: its name, the placeholder of its value and what it does. The settings read them.</summary>
    public static readonly IReadOnlyList<(string name, string value, string help)> OPTIONS =
    [
        ("--urls", "URL", "where to listen, e.g. http://127.0.0.1:5080 (several separated by ;)"),
        ("--postgres", "CONNECTION", "keep the devices in PostgreSQL (an Npgsql connection string, best without its password); else SQLite"),
        ("--postgres-password-file", "PATH", "read the PostgreSQL password from this file, readable by its owner only"),
        ("--pool-size", "N", $"most PostgreSQL connections of this instance (default {Storage.PostgresConnection.DEFAULT_POOL_SIZE})"),
        ("--db", "PATH", "the SQLite database file"),
        ("--data-dir", "DIR", "folder of the default SQLite database cloud.db"),
        ("--check-limit", "N", $"checks per client and minute (default {CloudServerSettings.DEFAULT_CHECK_LIMIT}, 0: no limit)"),
        ("--save-limit", "N", $"saves per client and minute (default {CloudServerSettings.DEFAULT_SAVE_LIMIT}, 0: no limit)"),
        ("--credential-limit", "N", $"refused loads and saves per cloud id and minute (default {CloudServerSettings.DEFAULT_CREDENTIAL_LIMIT}, 0: no limit)"),
        ("--credential-address-limit", "N", $"refused loads and saves per client address and minute (default {CloudServerSettings.DEFAULT_CREDENTIAL_ADDRESS_LIMIT}, 0: no limit)"),
        ("--max-copy-bytes", "N", $"largest save copy in bytes (default {CloudServerSettings.DEFAULT_MAX_COPY_BYTES})"),
        ("--max-devices", "N", $"most registered devices (default {CloudServerSettings.DEFAULT_MAX_DEVICES}, 0: no cap)"),
        ("--sqlite-sync", "normal|full", "what a SQLite commit waits for: normal (default; a crash of the server loses nothing) or full (a sync per commit, for power losses too)"),
        ("--trusted-proxies", "A,B", "addresses of reverse proxies whose X-Forwarded-For is believed"),
    ];

    public static string Version
    {
        get
        {
            string stamped = typeof(ServerCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int build = stamped.IndexOf('+', StringComparison.Ordinal);
            return build < 0 ? stamped : stamped[..build];
        }
    }

    /// <summary>What is wrong with the arguments of a server start, or null when the host may read them.</summary>
    public static string? Problem(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            string name = arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? arg[..equals] : arg;
            (string name, string value, string help) option = OPTIONS.FirstOrDefault(o => o.name == name);
            if (option.name is null)
                return arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\" (options start with --)";
            if (equals > 2 && name != arg) continue;
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return $"{name} needs a value: {option.value}";
            i++;
        }
        return null;
    }

    /// <summary>The value given to an option, after it or joined to it with "=", or null.</summary>
    public static string? ValueOf(string[] args, string name)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == name && i + 1 < args.Length)
                return args[i + 1];
            if (args[i].StartsWith(name + "=", StringComparison.Ordinal))
                return args[i][(name.Length + 1)..];
        }
        return null;
    }

    /// <summary>Whether the arguments ask for the help or the version rather than a server.</summary>
    public static bool Asks(string[] args, string what) => args.Contains(what) || (what == "--help" && args.Contains("-h"));

    public static string Help()
    {
        var help = new StringBuilder();
        help.Append("usage: ").Append(PROGRAM).AppendLine(" [OPTION]...");
        help.Append("       ").Append(PROGRAM).AppendLine(" lookup REF [--db PATH | --data-dir DIR | --postgres CONNECTION]");
        help.AppendLine("The Vellicrust cloud-save server. Each option may also be given as an environment variable (see README.txt).");
        help.AppendLine();
        foreach ((string name, string value, string text) in OPTIONS)
            help.Append("  ").Append($"{name} {value}".PadRight(32)).AppendLine(text);
        help.Append("  ").Append("-h, --help".PadRight(32)).AppendLine("show these options and exit");
        help.Append("  ").Append("--version".PadRight(32)).AppendLine("show the version and exit");
        return help.ToString();
    }

    /// <summary>The usage line for a mistaken command line, with a pointer to --help.</summary>
    public const string USAGE = "usage: " + PROGRAM + " [OPTION]... (\"" + PROGRAM + " --help\" lists every option)";
}
