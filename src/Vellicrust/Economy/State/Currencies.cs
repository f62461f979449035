namespace Vellicrust.Economy.State;

/// <summary>The recipe tokens of a colour class as a currency.</summary>
public static class Currencies
{
    /// <summary>The tokens of that colour class: 0 red, 1 blue, 2 green, 3 pink; any other class pays in red.</summary>
    public static Currency Tokens(int classID) => classID switch
    {
        1 => Currency.BlueTokens,
        2 => Currency.GreenTokens,
        3 => Currency.PinkTokens,
        _ => Currency.RedTokens,
    };
}
