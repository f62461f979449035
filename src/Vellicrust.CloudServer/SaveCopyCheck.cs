using System.Text;
using System.Text.Json;

namespace Vellicrust.CloudServer;

/// <summary>
/// A save copy is the JSON text form of the game's save record: one object whose members all hold
/// strings, each name once, and no NUL in any name or value once the escapes are read. Its text must be
/// well-formed Unicode, so an escape that names half of a surrogate pair (`\ud800`) is refused as well.
/// Anything else is refused so that a later load never hands the game something it cannot read or reads two ways.
/// </summary>
public static class SaveCopyCheck
{
    private static readonly JsonDocumentOptions OPTIONS = new() { MaxDepth = 2 };

    public static SaveCopyVerdict Judge(string? copy, int maxBytes)
    {
        if (string.IsNullOrEmpty(copy))
        {
            return SaveCopyVerdict.Missing;
        }
        if (Encoding.UTF8.GetByteCount(copy) > maxBytes)
        {
            return SaveCopyVerdict.TooLarge;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(copy, OPTIONS);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return SaveCopyVerdict.NotAnObjectOfStrings;
            }
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty member in root.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    return SaveCopyVerdict.NotAnObjectOfStrings;
                }
                if (member.Name.Contains('\0', StringComparison.Ordinal) || member.Value.GetString()!.Contains('\0', StringComparison.Ordinal))
                {
                    return SaveCopyVerdict.HoldsNul;
                }
                if (!names.Add(member.Name))
                {
                    return SaveCopyVerdict.DuplicateMember;
                }
            }
            return SaveCopyVerdict.Valid;
        }
        catch (JsonException)
        {
            return SaveCopyVerdict.NotAnObjectOfStrings;
        }
        catch (InvalidOperationException)
        {
            // A name or value whose escapes leave a lone surrogate cannot be read back as text.
            return SaveCopyVerdict.NotWellFormedText;
        }
    }
}
