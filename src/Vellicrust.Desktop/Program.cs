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
        return new DesktopHost(options).Run(options.benchScene ? BenchScene.NAME : "loading");
    }
}
