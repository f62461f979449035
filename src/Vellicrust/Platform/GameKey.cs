namespace Vellicrust.Platform;

/// <summary>The keys the game answers, whatever keyboard or host they come from.</summary>
public enum GameKey
{
    /// <summary>Escape: closes what is on top, or leaves the screen.</summary>
    Back,

    /// <summary>Enter: the main button of the box on top.</summary>
    Confirm,

    /// <summary>F1: the How to Play page.</summary>
    Help,

    /// <summary>1 to 6: the buttons of the home screen's bottom bar, in their order.</summary>
    Screen1, Screen2, Screen3, Screen4, Screen5, Screen6,

    /// <summary>Q to Y: the six skills, in the order of their buttons.</summary>
    Skill1, Skill2, Skill3, Skill4, Skill5, Skill6,
}
