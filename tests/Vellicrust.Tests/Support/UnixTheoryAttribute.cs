namespace Vellicrust.Tests.Support;

/// <summary>A table of cases of what only Unix systems have (file modes): reported as skipped elsewhere.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs a Unix system: file modes";
    }
}
