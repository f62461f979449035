namespace Vellicrust.Platform;

/// <summary>Mono 16-bit samples made as they are asked for.</summary>
public interface IPcmReader
{
    /// <summary>Fills as much of <paramref name="destination"/> as the sound still has; 0 once it is over.</summary>
    int Read(Span<short> destination);
}
