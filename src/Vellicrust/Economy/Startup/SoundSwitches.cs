namespace Vellicrust.Economy.Startup;

/// <summary>One game's two sound switches, both on until the settings say otherwise.</summary>
public sealed class SoundSwitches
{
    public bool effects = true;
    public bool music = true;
}
