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
    /// <summary>The list of cards, each card, its paragraph, and the lines its height was made for.</summary>
    public RectTransform? list;
    public RectTransform[] cards = [];
    public Text[] paragraphs = [];
    public int[] lines = [];
    private int[] least = [];

    // Once the font has laid a paragraph out, its card takes the height of its real lines instead of the estimate.
    public override void Update(float deltaTime)
    {
        if (least.Length != lines.Length) least = new int[lines.Length];
        bool changed = false;
        for (int i = 0; i < paragraphs.Length; i++)
        {
            int laid = paragraphs[i].laidLineCount;
            if (laid == 0 || laid == lines[i]) continue;
            // A paragraph that had to shrink needs a line more than its card gave it, and never less again.
            if (laid < 0) least[i] = lines[i] + 1;
            int wanted = Math.Max(laid, least[i]);
            if (wanted == lines[i]) continue;
            lines[i] = wanted;
            changed = true;
        }
        if (changed) InfoPageLayout.Stack(this);
    }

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
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}
