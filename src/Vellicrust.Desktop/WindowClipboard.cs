using Raylib_cs;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>The clipboard of the window system, through the window library.</summary>
public sealed class WindowClipboard : IClipboard
{
    public string? GetText()
    {
        string? text = Raylib.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public bool SetText(string text)
    {
        Raylib.SetClipboardText(text);
        return Raylib.GetClipboardText_() == text;
    }
}
