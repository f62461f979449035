using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More.Pages;

/// <summary>A page of the More scene that only tells something: the help, the credits, the privacy notes.</summary>
public sealed class InfoPageSection : Behaviour, IBackHandler
{
    public MoreSection? moreSection;
    public BannerFX? bannerFX;
    public ScrollRect? scrollRect;

    public void Show()
    {
        gameObject.SetActive(true);
        bannerFX?.Show();
        Invoke(ResetScroll, 0.05f);
    }

    public void ResetScroll()
    {
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX();
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}
