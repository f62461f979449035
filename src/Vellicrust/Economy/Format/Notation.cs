namespace Vellicrust.Economy.Format;

/// <summary>How large amounts are written: the game's own letters, or by their power of ten.</summary>
public enum Notation
{
    /// <summary>1.24M, 5.50aa: the suffix table.</summary>
    Letters,

    /// <summary>1.23e15: one digit before the point.</summary>
    Scientific,

    /// <summary>123e12: the power a multiple of three, as the letters' groups are.</summary>
    Engineering,
}
