using Vellicrust.Art.AppIcons;

namespace Vellicrust.Desktop.Art;

/// <summary>Writes the game's icon files (PNG sizes, .ico, .icns) into a folder, for packaging.</summary>
public static class IconWriter
{
    public static int Write(string folder)
    {
        try
        {
            IReadOnlyList<string> names = new AppIconFiles().WriteAll(folder);
            Console.WriteLine($"Wrote {names.Count} icon files to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the icons to {folder}: {e.Message}");
            return 1;
        }
    }
}
