namespace Vellicrust.Audio;

/// <summary>Where notes go: a mixing bus that sounds them, or a schedule that keeps them for later.</summary>
public interface IToneTarget
{
    void Add(Tone tone, double startSeconds);
}
