/*
 * Turns a command line into an exit status. Run tries its cases in a fixed order and the first
 * that applies returns: help, version, gallery and icons come before the OpenSSL check and before
 * the data folder is locked, while exporting or importing a save happens under that lock. Only
 * when none of them applies is the host built and the game run. A missing OpenSSL gives 1, a
 * refused command line or data folder 2.
 */
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, null);

    /// <summary>The game from its command line to its exit status; a program built on it adds its own options and hooks.</summary>
    public static int Run(string[] args, IGameExtension? extension)
    {
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        string program = ProgramName.AsTyped();
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error, extension?.Options);
        if (options is null) return Refuse(error, program);
        if (options.help)
        {
            Console.Write(DesktopOptions.Help(program, extension?.Options, extension?.Heading));
            return 0;
        }
        if (options.version)
        {
            Console.WriteLine("Vellicrust " + GameVersion.VALUE);
            return 0;
        }
        if (options.galleryPath is not null) return Art.GalleryWriter.Write(options.galleryPath);
        if (options.iconsDir is not null) return Art.IconWriter.Write(options.iconsDir);
        if (OpenSslCheck.Problem() is { } noOpenSsl)
        {
            Console.Error.WriteLine(noOpenSsl);
            return 1;
        }
        // A problem with this setting is only printed; unlike the checks around it, it does not
        // stop the start.
        if (Economy.Persistence.Cloud.CloudAddress.SettingProblem(Environment.GetEnvironmentVariable(Economy.Persistence.Cloud.CloudAddress.HOST_URL_VARIABLE)) is { } cloud)
            Console.Error.WriteLine(cloud);
        string dataFolder = options.dataDir ?? DesktopDataFolder.DefaultPath();
        using DataFolderLock? folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null) return DataFolderLock.StepAside(dataFolder);
        string? folderProblem = DesktopDataFolder.Problem(dataFolder);
        if (folderProblem is not null) return Refuse(folderProblem, program);
        if (options.exportSave is not null) return SaveCopyCommand.Export(dataFolder, options.exportSave);
        if (options.importSave is not null) return SaveCopyCommand.Import(dataFolder, options.importSave);
        // Declared after folderLock, so disposed before it: the folder stays locked until the host
        // is gone.
        using var host = new DesktopHost(options) { spriteTextures = new Art.PaintedTextures() };
        // Prepare is called inside the guarded delegate, so what it throws reaches Guard like a
        // failure of the game itself. With no extension, or when Prepare returns null, the host is
        // run with "loading".
        return CrashReport.Guard(dataFolder, () => host.Run(extension?.Prepare(host, options, dataFolder) ?? "loading"), host.FinishSaving);
    }

    /// <summary>What is wrong with the command line and where to look, on the error stream; the status of a bad command line.</summary>
    private static int Refuse(string? problem, string program)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(DesktopOptions.Pointer(program));
        return 2;
    }
}
