using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;

namespace Vellicrust.Showcase.LookChecks;

/// <summary>
/// Watches every text shown while a look check runs and reports once each, on the standard output, a text whose
/// lines laid out with the real font reach past its box. The tour collects these reports and fails on any.
/// </summary>
public sealed class TextFitCheck : Behaviour
{
    public const string REPORT_PREFIX = "text overflow: ";
    /// <summary>Seconds between two walks over the scene.</summary>
    public const float INTERVAL = 0.5f;

    private ITextMeasurer measurer = null!;
    private readonly HashSet<string> reported = new();
    private readonly List<Text> scratch = new();
    private readonly List<string> found = new();
    private float counter;

    /// <summary>Starts the watch as an object of its own that survives scene changes.</summary>
    public static TextFitCheck Start(ITextMeasurer measurer)
    {
        var holder = new GameObject("TextFitCheck");
        GameObject.DontDestroyOnLoad(holder);
        TextFitCheck check = holder.AddComponent<TextFitCheck>();
        check.measurer = measurer;
        return check;
    }

    public override void Update(float deltaTime)
    {
        counter -= deltaTime;
        if (counter > 0f) return;
        counter = INTERVAL;
        found.Clear();
        TextFit.FindOverflows(world.rootObjects, measurer, scratch, found);
        foreach (string report in found)
            if (reported.Add(report)) Console.WriteLine(REPORT_PREFIX + report);
    }
}
