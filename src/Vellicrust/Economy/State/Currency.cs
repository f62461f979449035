namespace Vellicrust.Economy.State;

/// <summary>What the player pays with and is paid in: every price names one of these.</summary>
public enum Currency
{
    Cash,
    Gems,
    RedTokens,
    BlueTokens,
    GreenTokens,
    PinkTokens,
    Medals,

    /// <summary>The airline tickets (<c>energy</c>) a trip costs.</summary>
    Energy,
}
