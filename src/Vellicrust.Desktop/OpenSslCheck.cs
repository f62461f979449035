using System.Runtime.InteropServices;

namespace Vellicrust.Desktop;

/// <summary>
/// On Linux the runtime's hashing and random numbers (the save's seal, the device identifier) come from the
/// system's OpenSSL, and the runtime ends the process at the first use when there is none. The game looks for
/// it first, under the names the runtime tries, and says in one line what to install.
/// </summary>
public static class OpenSslCheck
{
    public const string MISSING = "Vellicrust needs the OpenSSL library (libssl.so.3 or libssl.so.1.1) on Linux:"
        + " install it with your package manager (Debian and Ubuntu: libssl3, Fedora: openssl-libs)";

    private static readonly string[] names = ["libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10", "libssl.so"];

    /// <summary>Why the game cannot run here, or null when OpenSSL is there (or the system needs none).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (string name in names)
        {
            if (!NativeLibrary.TryLoad(name, out nint library)) continue;
            NativeLibrary.Free(library);
            return null;
        }
        return MISSING;
    }
}
