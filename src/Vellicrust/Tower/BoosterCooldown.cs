namespace Vellicrust.Tower;

/// <summary>Seconds until one game's TV-booster offer may come back, kept across home screens.</summary>
public sealed class BoosterCooldown
{
    public float seconds;
}
