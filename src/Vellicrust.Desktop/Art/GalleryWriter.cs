/*
 * Renders two contact sheets through GallerySheet and encodes both as PNG: first the whole picture
 * registry at the given path, then the souvenirs in a second file next to it. The result is an
 * exit-style code, 0 once both are written and 1 on an I/O or access error; a souvenir without a
 * picture throws past that handler, after the first sheet is already on disk.
 */
using System.Globalization;
using Vellicrust.Art;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Desktop.Art;

/// <summary>Writes the sheet of every picture, labelled with its name, as one PNG file.</summary>
public static class GalleryWriter
{
    public static int Write(string path)
    {
        try
        {
            var sheet = GallerySheet.Render(PictureRegistry.All, 12);
            string? folder = Path.GetDirectoryName(path);
            // A bare file name gives an empty folder and a root path gives null; neither needs
            // creating.
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, PngEncoder.Encode(sheet));
            Console.WriteLine($"Wrote {PictureRegistry.All.Count} pictures to {path}");
            // Beside it, the souvenirs under their catalogue names, to judge each picture against what it should show.
            var souvenirs = new LootDB().GetAllSouvenirs().Values
                .Select(loot => (loot.name, PictureRegistry.TryGet(PictureRegistry.SouvenirPictureName(loot.lootID), out Painter painter)
                    ? painter : throw new InvalidOperationException("souvenir " + loot.lootID.ToString(CultureInfo.InvariantCulture) + " has no picture")))
                .ToList();
            // For example, out/gallery.png gives out/gallery-souvenirs.png; a null folder becomes
            // empty because Path.Combine throws on null.
            string souvenirPath = Path.Combine(folder ?? "", Path.GetFileNameWithoutExtension(path) + "-souvenirs.png");
            File.WriteAllBytes(souvenirPath, PngEncoder.Encode(GallerySheet.Render(souvenirs, 10)));
            Console.WriteLine($"Wrote {souvenirs.Count} souvenirs to {souvenirPath}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the gallery to {path}: {e.Message}");
            return 1;
        }
    }
}
