namespace Vellicrust.Showcase;

/// <summary>
/// A deliberate error for checking the crash report, asked for through the environment (VELLICRUST_CRASH_TEST
/// = "start" before the window opens, "frame" in the first frame of the game), never from the command line.
/// Its message names the device identifier, as a careless message might, so the report must blot it out.
/// </summary>
public static class CrashTest
{
    public const string VARIABLE = "VELLICRUST_CRASH_TEST";

    private static readonly string? asked = Environment.GetEnvironmentVariable(VARIABLE);

    public static void At(string stage, Func<string> deviceIdentifier)
    {
        if (asked == stage)
            throw new InvalidOperationException($"a crash asked for by {VARIABLE}={stage} on device {deviceIdentifier()}");
    }
}
