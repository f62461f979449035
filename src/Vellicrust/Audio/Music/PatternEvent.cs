namespace Vellicrust.Audio.Music;

/// <summary>One onset in a step pattern: its step, how many steps it lasts, and its character.</summary>
public readonly record struct PatternEvent(int step, int steps, char symbol)
{
    /// <summary>
    /// Reads a step pattern: any character but '-' and '.' starts a note on that step, '-' holds the
    /// note before it, '.' is silence. Blanks and '|' are ignored, for readability.
    /// </summary>
    public static PatternEvent[] Parse(string pattern)
    {
        var events = new List<PatternEvent>();
        var step = 0;
        foreach (var c in pattern)
        {
            if (c == ' ' || c == '|') continue;
            if (c == '-' && events.Count > 0 && events[^1].step + events[^1].steps == step)
                events[^1] = events[^1] with { steps = events[^1].steps + 1 };
            else if (c != '-' && c != '.')
                events.Add(new PatternEvent(step, 1, c));
            step++;
        }
        return events.ToArray();
    }

    /// <summary>The number of steps a pattern spans.</summary>
    public static int Length(string pattern) => pattern.Count(c => c != ' ' && c != '|');
}
