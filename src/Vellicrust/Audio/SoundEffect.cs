namespace Vellicrust.Audio;

/// <summary>The game's nine sound effects.</summary>
public enum SoundEffect
{
    ButtonClick,
    ButtonClickAlt,
    Tap,
    Buy,
    Achievement,
    AchievementAlt,
    Giggle,
    Flyby,
    Computer,
}
