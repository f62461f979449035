using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>The allowed ranges of the saved numbers, named as <see cref="SaveFile.Members"/> lists them.</summary>
public static class SaveRanges
{
    /// <summary>An amount held: finite and not negative.</summary>
    public static readonly SaveRange<double> Amount = (value, check) => check.Bound(value, 0, SoundAmount.MAX);

    /// <summary>A moment the game was at (the last moment online, the ticket and daily-reward clocks).</summary>
    public static readonly SaveRange<double> Clock = (value, check) => check.Clock(value);

    /// <summary>A flag holds either value.</summary>
    public static readonly SaveRange<bool> Either = (value, _) => value;

    /// <summary>A moment something ends that was granted for at most <paramref name="longest"/> seconds.</summary>
    public static SaveRange<double> Ending(double longest) => (value, check) => check.Ending(value, longest);

    /// <summary>A count from <paramref name="lowest"/> to <paramref name="highest"/>.</summary>
    public static SaveRange<int> Count(int lowest, int highest) => (value, check) => check.Count(value, lowest, highest);

    /// <summary>A count from 1; below 1 has always read as 1, so only the upper bound is a repair.</summary>
    public static SaveRange<int> FromOne(int highest) => (value, check) => check.Count(Math.Max(1, value), 1, highest);
}
