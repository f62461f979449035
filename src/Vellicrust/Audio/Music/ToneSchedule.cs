namespace Vellicrust.Audio.Music;

/// <summary>Collects the notes of a track in the order they start.</summary>
public sealed class ToneSchedule(int sampleRate) : IToneTarget
{
    private readonly List<ScheduledTone> tones = new();

    public void Add(Tone tone, double startSeconds) => tones.Add(new ScheduledTone((long)Math.Round(startSeconds * sampleRate), tone));

    /// <summary>The notes sorted by their start; notes starting together keep the order they were added in.</summary>
    public ScheduledTone[] ToSortedArray() => tones.OrderBy(t => t.startSample).ToArray();
}
