using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;

namespace Vellicrust.Upgrades.Menus;

/// <summary>Base of the three upgrade panels: the home screen they report to and the list that scrolls back to its top.</summary>
public abstract class UpgradeMenuPanel : MenuPanel, IHomePanel
{
    public const float SCROLL_TO_TOP_DELAY = 0.05f;

    public IHomeScreen? homeScript;
    public ScrollRect? scrollRect;

    public abstract void Refresh();

    /// <summary>Closed panels are not refreshed by the ticks and taps, so a panel brings its rows up to date as it opens.</summary>
    public override void Show()
    {
        Refresh();
        base.Show();
    }

    public void ResetScrollbar()
    {
        if (scrollRect is null) return;
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>Scrolls to the top a moment later, once the list has been laid out.</summary>
    protected void ScrollToTopSoon() => Invoke(ResetScrollbar, SCROLL_TO_TOP_DELAY);
}
