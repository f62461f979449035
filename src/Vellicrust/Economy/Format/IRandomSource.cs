namespace Vellicrust.Economy.Format;

/// <summary>The one source of randomness of the game: non-negative 31-bit integers.</summary>
public interface IRandomSource
{
    int Next();
}
