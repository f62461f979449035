using System.Globalization;

namespace Vellicrust.Platform;

/// <summary>
/// Where the desktop window was: its position and size in screen pixels (origin at the top left of the
/// desktop) and whether it filled the screen. Kept in the preferences as one text "x,y,width,height,full".
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullScreen)
{
    /// <summary>The placement read back from its text; none when the text is absent or not five whole numbers with a positive size.</summary>
    public static WindowPlacement? Parse(string? text)
    {
        if (text is null) return null;
        string[] parts = text.Split(',');
        if (parts.Length != 5) return null;
        var numbers = new int[5];
        for (int i = 0; i < 5; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        }
        if (numbers[2] <= 0 || numbers[3] <= 0 || numbers[4] is not (0 or 1)) return null;
        return new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] == 1);
    }

    public string ToText() => string.Create(CultureInfo.InvariantCulture, $"{x},{y},{width},{height},{(fullScreen ? 1 : 0)}");

    /// <summary>
    /// The placement moved and shrunk so the whole window lies on a monitor: the monitor under the window's
    /// centre, or <paramref name="fallback"/> (the one the window opened on) when no monitor is under it,
    /// as after unplugging the monitor it was on. Monitors are given in the same screen pixels. Sizes stay at
    /// least the minimum unless the monitor is smaller.
    /// </summary>
    public WindowPlacement FitOnto(IReadOnlyList<Rect> monitors, int fallback, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return this;
        Rect monitor = monitors[Math.Clamp(fallback, 0, monitors.Count - 1)];
        float cx = x + width * 0.5f, cy = y + height * 0.5f;
        foreach (Rect candidate in monitors)
        {
            if (cx >= candidate.x && cx < candidate.xMax && cy >= candidate.y && cy < candidate.yMax)
            {
                monitor = candidate;
                break;
            }
        }
        int left = (int)monitor.x, top = (int)monitor.y, monitorWidth = (int)monitor.width, monitorHeight = (int)monitor.height;
        int w = Math.Min(Math.Max(width, minWidth), monitorWidth);
        int h = Math.Min(Math.Max(height, minHeight), monitorHeight);
        return new WindowPlacement(Math.Clamp(x, left, left + monitorWidth - w), Math.Clamp(y, top, top + monitorHeight - h), w, h, fullScreen);
    }
}
