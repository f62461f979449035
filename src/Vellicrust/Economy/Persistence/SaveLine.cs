namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The player's own copy of a game as one line of text: a mark that names it, then the sealed save record as it is
/// kept on disk, in base 64. The seal makes a line that was cut short or changed read as no save at all.
/// </summary>
public static class SaveLine
{
    public const string MARK = "vellicrust-save-1:";

    // Far more than any save needs; a longer text is not read at all.
    private const int MAX_LENGTH = 4 * SaveFileNrbfReader.MAX_FILE_BYTES / 3 + 64;

    public static string Write(SaveFile file) => MARK + Convert.ToBase64String(SaveSeal.Seal(SaveFileNrbfWriter.Write(file)));

    /// <summary>The record the line holds; none when the text is not a whole save line (blanks around it are allowed).</summary>
    public static SaveFile? Read(string? text)
    {
        string line = text?.Trim() ?? "";
        if (line.Length > MAX_LENGTH || !line.StartsWith(MARK, StringComparison.Ordinal)) return null;
        byte[] bytes = new byte[(line.Length - MARK.Length) * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(line[MARK.Length..], bytes, out int length)) return null;
        return SaveFileNrbfReader.ReadSealed(bytes[..length]);
    }
}
