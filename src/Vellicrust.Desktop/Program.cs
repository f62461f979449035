namespace Vellicrust.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.USAGE);
            return 2;
        }
        if (options.galleryPath is not null) return Art.GalleryWriter.Write(options.galleryPath);
        if (options.iconsDir is not null) return Art.IconWriter.Write(options.iconsDir);
        string firstScene = options.demo is not null ? Rendering.ToolkitDemoScene.PREFIX + options.demo
            : options.upgradesDemo is not null ? Rendering.UpgradesDemoScene.PREFIX + options.upgradesDemo
            : options.benchScene ? BenchScene.NAME : "loading";
        return new DesktopHost(options) { spriteTextures = new Art.PaintedTextures() }.Run(firstScene);
    }
}
