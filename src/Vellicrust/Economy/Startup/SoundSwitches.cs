namespace Vellicrust.Economy.Startup;

/// <summary>One game's two sound switches, both on until the settings say otherwise, and how loud each plays (0 to 1).</summary>
public sealed class SoundSwitches
{
    public bool effects = true;
    public bool music = true;
    public float effectsVolume = 1f;
    public float musicVolume = 1f;
}
