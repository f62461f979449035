namespace Vellicrust.Economy.Format;

/// <summary>The notation one game writes its amounts in, as the player chose it in the settings.</summary>
public sealed class NotationChoice
{
    public Notation notation = Notation.Letters;
}
