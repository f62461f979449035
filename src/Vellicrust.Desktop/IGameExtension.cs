namespace Vellicrust.Desktop;

/// <summary>
/// What a program built on the desktop game adds to it: options beside the game's own, and what it sets up
/// before the window opens (the host's hooks and the first scene).
/// </summary>
public interface IGameExtension
{
    /// <summary>The heading --help lists <see cref="Options"/> under, after the game's own.</summary>
    string Heading { get; }

    IReadOnlyList<DesktopOption> Options { get; }

    /// <summary>
    /// Called once the command line is read and the data folder taken, inside the crash guard; returns the
    /// first scene, or null for the game's loading screen.
    /// </summary>
    string? Prepare(DesktopHost host, DesktopOptions options, string dataFolder);
}
