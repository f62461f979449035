/*
 * Runs the desktop game with the showcase extension and returns its exit code.
 */
namespace Vellicrust.Showcase;

public static class Program
{
    public static int Main(string[] args) => Desktop.Program.Run(args, new ShowcaseExtension());
}
