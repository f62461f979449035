using Vellicrust.Platform;

namespace Vellicrust.UI.Navigation;

/// <summary>On the scene-switch cover: turns its object off and on once when created, so its entry effect starts over.</summary>
public sealed class QuickReloader : Behaviour
{
    public override void Awake()
    {
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }
}
