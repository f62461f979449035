namespace Vellicrust.Economy.State;

/// <summary>
/// The bound every amount of the game is kept within. Far beyond anything play reaches, and low enough
/// that adding or multiplying a few sound amounts never reaches an infinity, so no sum, price or income
/// ever turns into NaN or an infinity.
/// </summary>
public static class SoundAmount
{
    public const double MAX = 1e300;

    /// <summary>The value within ±<see cref="MAX"/>; NaN, which no sound arithmetic yields, becomes 0.</summary>
    public static double Bound(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, -MAX, MAX);
}
