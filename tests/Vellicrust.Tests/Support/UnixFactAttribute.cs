namespace Vellicrust.Tests.Support;

/// <summary>A test of what only Unix systems have (named pipes, symbolic links without privileges): reported as skipped elsewhere.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs a Unix system: named pipes and symbolic links as an ordinary user";
    }
}
