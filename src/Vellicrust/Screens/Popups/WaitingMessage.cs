using Vellicrust.Platform;

namespace Vellicrust.Screens.Popups;

/// <summary>A message that arrived while another was open, with the celebration asked for it, if any.</summary>
public sealed class WaitingMessage(string title, string message)
{
    public readonly string title = title;
    public readonly string message = message;

    /// <summary>True when the message is to be shown as a celebration, with <see cref="picture"/> above it.</summary>
    public bool bCelebrate;
    public Sprite? picture;

    public bool Is(string otherTitle, string otherMessage) =>
        string.Equals(title, otherTitle, StringComparison.Ordinal) && string.Equals(message, otherMessage, StringComparison.Ordinal);
}
