namespace Vellicrust.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error);
        if (options is null) return Usage(error);
        if (options.galleryPath is not null) return Art.GalleryWriter.Write(options.galleryPath);
        if (options.iconsDir is not null) return Art.IconWriter.Write(options.iconsDir);
        string? folderProblem = DesktopDataFolder.Problem(options.dataDir ?? DesktopDataFolder.DefaultPath());
        if (folderProblem is not null) return Usage(folderProblem);
        string firstScene = options.demo is not null ? Rendering.ToolkitDemoScene.PREFIX + options.demo
            : options.upgradesDemo is not null ? Rendering.UpgradesDemoScene.PREFIX + options.upgradesDemo
            : options.benchScene ? BenchScene.NAME : "loading";
        using var host = new DesktopHost(options) { spriteTextures = new Art.PaintedTextures() };
        return host.Run(firstScene);
    }

    /// <summary>The problem and the usage line on the error stream; the exit status of a bad command line.</summary>
    private static int Usage(string? problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(DesktopOptions.USAGE);
        return 2;
    }
}
