namespace Vellicrust.Economy.Format;

/// <summary>Where the game clock reads the local wall-clock time from.</summary>
public interface IClock
{
    DateTime Now { get; }
}
