namespace Vellicrust.Desktop;

/// <summary>
/// One option of the game's command line: its name, the placeholder of the value it takes (null for a switch),
/// its help, and what it sets. <see cref="apply"/> gets the value (empty for a switch) and returns what is
/// wrong with it, or null when it was taken. The help lists the options for players first, then the ones
/// for measuring and scripts, then those a program built on the game adds.
/// </summary>
public sealed record DesktopOption(string name, string? value, string help, Func<DesktopOptions, string, string?> apply, bool forPlayers = false)
{
    /// <summary>A switch: it takes no value.</summary>
    public static DesktopOption Switch(string name, string help, Action<DesktopOptions> set, bool forPlayers = false) =>
        new(name, null, help, (options, _) =>
        {
            set(options);
            return null;
        }, forPlayers);

    /// <summary>An option whose value is one of <paramref name="choices"/>.</summary>
    public static DesktopOption Choice(string name, IReadOnlyList<string> choices, string help, Action<DesktopOptions, string> set) =>
        new(name, string.Join('|', choices), help, (options, text) =>
        {
            if (!choices.Contains(text)) return $"takes one of {string.Join(", ", choices)}";
            set(options, text);
            return null;
        });
}
