/*
 * Answers an operator's query from the command line: one argument is checked, the settings are
 * read, the store is opened and a line is written for each matching device. Everything, errors
 * included, goes to the given writer, and the returned number is the process's exit status. That
 * is 2 for a bad argument or setting, 1 when the database cannot be used or holds no match, and 0
 * when a device was listed.
 */
using System.Data.Common;
using System.Globalization;
using Vellicrust.CloudServer.Security;
using Vellicrust.CloudServer.Storage;

namespace Vellicrust.CloudServer.Operator;

/// <summary>
/// `lookup REF [store options]`: the devices whose support reference is REF, with their registration, last
/// check and last save times and the size of their copy. It never prints a token or a copy.
/// </summary>
public static class LookupCommand
{
    public const string NAME = "lookup";

    /// <param name="args">The reference, then the store options as the server takes them.</param>
    public static async Task<int> RunAsync(string[] args, TextWriter output)
    {
        // Everything before the first "--" argument counts as a reference, so two words before the
        // options give a length of 2 and end in the usage text.
        string[] references = args.TakeWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToArray();
        if (references.Length != 1 || SupportReference.Normalize(references[0]) is not { } reference)
        {
            output.WriteLine("usage: Vellicrust.CloudServer lookup REF [--db PATH | --data-dir DIR | --postgres CONNECTION]");
            output.WriteLine("REF is the 16 hex digits of the support reference in the player's mail.");
            return 2;
        }
        // Later sources win, so an option typed here overrides the environment variable for the
        // same setting.
        IConfiguration configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables()
            .AddCommandLine(args[references.Length..])
            .Build();
        CloudServerSettings settings;
        try
        {
            settings = CloudServerSettings.From(configuration);
        }
        catch (FormatException error)
        {
            output.WriteLine(error.Message);
            return 2;
        }
        catch (StoreUnusableException error)
        {
            output.WriteLine($"cannot open the database: {error.Message}");
            return 1;
        }
        // Checked before the store is created, so a mistyped SQLite path ends here and
        // PrepareAsync never runs on it.
        if (!settings.UsesPostgres && !File.Exists(settings.DatabasePath))
        {
            output.WriteLine($"no database at {settings.DatabasePath}");
            return 1;
        }
        SqlCloudStore store = CloudStores.Create(settings);
        try
        {
            await store.PrepareAsync(CancellationToken.None);
            IReadOnlyList<StoredDevice> devices = await store.LookupAsync(reference, CancellationToken.None);
            if (devices.Count == 0)
            {
                output.WriteLine($"no device has support reference {reference} in {CloudStores.Describe(settings)}");
                return 1;
            }
            // The reference is only 8 bytes of a hash, so more than one device can share it.
            foreach (StoredDevice device in devices)
            {
                output.WriteLine(Line(device));
            }
            return 0;
        }
        catch (DbException error)
        {
            output.WriteLine($"cannot read {CloudStores.Describe(settings)}: {error.Message}");
            return 1;
        }
        catch (StoreUnusableException error)
        {
            output.WriteLine($"cannot open the database: {error.Message}");
            return 1;
        }
        finally
        {
            // Runs on the early returns above too; asynchronous disposal is preferred where the
            // store offers both kinds.
            if (store is IAsyncDisposable disposable)
            {
                await disposable.DisposeAsync();
            }
            else if (store is IDisposable plain)
            {
                plain.Dispose();
            }
        }
    }

    private static string Line(StoredDevice device)
    {
        string saved = device.SavedAt is { } savedAt
            ? $"last save {Time(savedAt)} ({device.SaveCount} saves), copy {device.CopyBytes} bytes"
            : "no copy stored";
        return $"cloud id {device.CloudId}  registered {Time(device.RegisteredAt)}  last check {Time(device.CheckedAt)}  {saved}";
    }

    /// <summary>
    /// Converts to UTC first: 14:30 at +02:00 prints as 12:30:00 UTC. The invariant culture keeps
    /// the machine's calendar and separators out.
    /// </summary>
    private static string Time(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
}
