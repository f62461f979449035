using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>
/// What an error nobody caught leaves behind: a file crash-YYYYMMDD-HHMMSSZ.txt in the data folder (named
/// and stamped in UTC, readable by the player alone) with the version, the system, the runtime and the
/// exception with its stack, for the player to send us, and one line on the error stream that points at it.
/// The device identifier and the cloud credentials are blotted out of the report wherever they appear, and
/// the player's home folder is written as "~", so no path gives away the player's name.
/// </summary>
public static class CrashReport
{
    public const string BLOTTED = "[withheld]";

    /// <summary>
    /// Runs the game; an exception that reaches here, or ends another thread, is reported and the status is 1.
    /// <paramref name="finishSaving"/> lets the newest save reach the disk first.
    /// </summary>
    public static int Guard(string dataFolder, Func<int> run, Action finishSaving)
    {
        UnhandledExceptionEventHandler elsewhere = (_, e) =>
        {
            if (e.ExceptionObject is not Exception error) return;
            Report(dataFolder, error, finishSaving);
            Environment.Exit(1);
        };
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try
        {
            return run();
        }
        catch (Exception error)
        {
            Report(dataFolder, error, finishSaving);
            return 1;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }
    }

    /// <summary>Writes the report (in the temporary folder when the data folder takes none) and prints where it is.</summary>
    public static void Report(string dataFolder, Exception error, Action finishSaving)
    {
        try
        {
            finishSaving();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The report matters more than the save that could not be finished; the report says so.
            error = new AggregateException("the newest save could not be finished after the error", error, e);
        }
        DateTime now = DateTime.UtcNow;
        string text = Blot(Text(error, now), Secrets(dataFolder));
        string? path = Write(dataFolder, text, now) ?? Write(Path.GetTempPath(), text, now);
        string kind = (error is AggregateException { InnerExceptions.Count: > 0 } both ? both.InnerExceptions[0] : error).GetType().Name;
        if (path is not null)
            Console.Error.WriteLine($"Vellicrust stopped on an unexpected error ({kind}); the report is in {HomeAsTilde(path)}");
        else
        {
            Console.Error.WriteLine($"Vellicrust stopped on an unexpected error ({kind}) and could not write its report:");
            Console.Error.WriteLine(text);
        }
    }

    /// <summary>The report's text: one "name: value" line per field, then the exception with its stack.</summary>
    public static string Text(Exception error, DateTime utcNow)
    {
        var text = new StringBuilder();
        text.Append("Vellicrust crash report\n");
        text.Append("version: ").Append(GameVersion.VALUE).Append('\n');
        text.Append("time: ").Append(utcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("system: ").Append(RuntimeInformation.OSDescription).Append(", ")
            .Append(RuntimeInformation.OSArchitecture.ToString()).Append('\n');
        text.Append("runtime: ").Append(RuntimeInformation.FrameworkDescription).Append(", ")
            .Append(RuntimeInformation.RuntimeIdentifier).Append('\n');
        text.Append("exception:\n").Append(error.ToString().ReplaceLineEndings("\n")).Append('\n');
        return text.ToString();
    }

    // The values that identify the player to the cloud service, as the data folder keeps them.
    private static List<string> Secrets(string dataFolder)
    {
        var secrets = new List<string>();
        try
        {
            secrets.Add(FileDeviceIdentifier.Read(Path.Combine(dataFolder, DesktopHost.DEVICE_ID_FILE)) ?? "");
            var preferences = new FilePreferenceStore(Path.Combine(dataFolder, DesktopHost.PREFERENCES_FILE));
            secrets.Add(preferences.Get(PreferenceKeys.CLOUD_ID) ?? "");
            secrets.Add(preferences.Get(PreferenceKeys.CLOUD_TOKEN) ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
        secrets.RemoveAll(secret => secret.Length < 8);
        return secrets;
    }

    private static string Blot(string text, List<string> secrets)
    {
        foreach (string secret in secrets) text = text.Replace(secret, BLOTTED, StringComparison.OrdinalIgnoreCase);
        return HomeAsTilde(text);
    }

    /// <summary>The text with the player's home folder written as "~".</summary>
    public static string HomeAsTilde(string text)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd(Path.DirectorySeparatorChar);
        return home.Length > 1 ? text.Replace(home, "~", StringComparison.Ordinal) : text;
    }

    private static string? Write(string folder, string text, DateTime utcNow)
    {
        string stamp = "crash-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "Z";
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 1; n < 100; n++)
            {
                string path = Path.Combine(folder, n == 1 ? stamp + ".txt" : FormattableString.Invariant($"{stamp}-{n}.txt"));
                try
                {
                    var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
                    if (!OperatingSystem.IsWindows()) options.UnixCreateMode = AtomicFile.PRIVATE_FILE;
                    using var file = new FileStream(path, options);
                    file.Write(Encoding.UTF8.GetBytes(text));
                    return path;
                }
                catch (IOException) when (File.Exists(path)) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException) { }
        return null;
    }
}
