using System.Reflection;

namespace Vellicrust.Platform;

/// <summary>
/// The game's version, X.Y.Z, as the build stamped it into the assembly from the project's one version
/// number: the loading screen, the stored version preference, --version and the release archives all show it.
/// </summary>
public static class GameVersion
{
    public static readonly string VALUE = Read();

    private static string Read()
    {
        string? stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped)) return "0.0.0";
        // A build may append "+" and the commit it was made from; players and the stored preference see X.Y.Z.
        int build = stamped.IndexOf('+', StringComparison.Ordinal);
        return build < 0 ? stamped : stamped[..build];
    }
}
