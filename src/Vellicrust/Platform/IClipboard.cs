namespace Vellicrust.Platform;

/// <summary>The system's clipboard, for text.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; none when it holds no text or cannot be read.</summary>
    string? GetText();

    /// <summary>Puts the text on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
