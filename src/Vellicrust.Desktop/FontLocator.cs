/*
 * Tries candidate paths in order of preference and returns the first that FontFile.Problem
 * accepts. Find drives the search, AskFontconfig turns a family name into a path through the
 * fc-match program, and Usable reports each rejected file. Nothing is cached, so each call to Find
 * repeats the search.
 */
using System.Diagnostics;

namespace Vellicrust.Desktop;

/// <summary>
/// Finds the TTF font of the game: VELLICRUST_FONT, then a friendly rounded family through fontconfig,
/// then DejaVu Sans, then the usual font folders. A file that is not a font is skipped with a message on the
/// error stream and the next one is tried. Null when none is found.
/// </summary>
public static class FontLocator
{
    private static readonly string[] families = ["Quicksand", "Comfortaa", "Nunito", "DejaVu Sans"];

    private static readonly string[] knownFiles =
    [
        "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    public static string? Find()
    {
        string? chosen = Environment.GetEnvironmentVariable("VELLICRUST_FONT");
        if (!string.IsNullOrEmpty(chosen))
        {
            if (!File.Exists(chosen)) Console.Error.WriteLine($"Vellicrust: no font file \"{chosen}\" (VELLICRUST_FONT); using the next font");
            else if (Usable(chosen)) return chosen;
        }
        foreach (string family in families)
        {
            string? file = AskFontconfig(family);
            if (file is not null && Usable(file)) return file;
        }
        // The existence test comes first so that paths of other systems are passed over silently;
        // Usable would print a message for each.
        foreach (string file in knownFiles)
            if (File.Exists(file) && Usable(file)) return file;
        return null;
    }

    private static bool Usable(string file)
    {
        string? problem = FontFile.Problem(file);
        if (problem is null) return true;
        Console.Error.WriteLine($"Vellicrust: skipped the font \"{file}\": {problem}; using the next font");
        return false;
    }

    /// <summary>
    /// Null means "try the next family", whether fc-match is absent, answers with another family or
    /// names a file that won't do.
    /// </summary>
    private static string? AskFontconfig(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}\n%{file}");
            start.ArgumentList.Add(family + ":weight=bold");
            using Process? process = Process.Start(start);
            if (process is null) return null;
            // Reading to the end before waiting keeps fc-match from blocking on a full pipe.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            string[] lines = output.Split('\n');
            // fc-match answers with its closest match when a family is not installed: asked for
            // Quicksand it may print "DejaVu Sans", which lacks the name and is refused here, so
            // Comfortaa gets its turn.
            if (lines.Length < 2 || !lines[0].Contains(family, StringComparison.OrdinalIgnoreCase)) return null;
            string file = lines[1].Trim();
            // A match in another format, such as .otf, is dropped without a message.
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
