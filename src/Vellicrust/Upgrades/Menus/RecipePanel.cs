using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// The home screen's list of recipes, in pages of 25: a row per unlocked recipe of the page, then the row that
/// offers the next recipe when this page holds the newest one.
/// </summary>
public sealed class RecipePanel : UpgradeMenuPanel
{
    public const int PAGE_SIZE = 25;
    public const int PAGE_COUNT = 3;
    public static readonly Color COLOR_PAGE_ACTIVE = MathLibrary.HexToColor("E24E00");
    public static readonly Color COLOR_PAGE_INACTIVE = MathLibrary.HexToColor("1B5B78");

    private const float TABS_TOP = MenuFrame.HEADER_HEIGHT + 12f;
    private const float LIST_TOP_WITH_TABS = TABS_TOP + 110f;

    public int page = 1;
    public Section? recipeSection;
    public Text? titleText;
    public Image? page1, page2, page3;

    /// <summary>The panel's copy of the cash readout.</summary>
    public Text? cashText;

    public readonly List<RecipeMenuItem> recipes = new();
    public UnlockRecipeMenuItem? unlockItem;
    public bool bScrollToTop = true;

    /// <summary>A hidden recipe panel under the parent, its list generated for the current game.</summary>
    public static RecipePanel Build(GameObject parent, IHomeScreen? homeScript = null)
    {
        MenuFrame frame = MenuFrame.Build(parent, "RecipePanel", "Recipes", RecipeData.COLOR_CASH, LIST_TOP_WITH_TABS);
        RecipePanel panel = frame.Attach<RecipePanel>();
        panel.homeScript = homeScript;
        panel.recipeSection = frame.section;
        panel.scrollRect = frame.scrollRect;
        panel.titleText = frame.titleText;
        panel.cashText = frame.balanceText;

        GameObject tabs = UIFactory.Create(frame.container, "PageTabs", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -TABS_TOP - 48f), new Vector2(MenuFrame.SHEET_WIDTH - 48f, 96f));
        var images = new Image[PAGE_COUNT];
        for (int p = 1; p <= PAGE_COUNT; p++)
        {
            int target = p;
            images[p - 1] = UpgradeLook.BuyButton(tabs, "Page" + p, new Vector2((p - 2) * 320f, 0f), new Vector2(296f, 84f),
                () => panel.SetPage(target), out Text caption);
            caption.text = "Page " + p;
            caption.fontSize = 42f;
        }
        (panel.page1, panel.page2, panel.page3) = (images[0], images[1], images[2]);
        panel.Init();
        return panel;
    }

    public override void Init()
    {
        base.Init();
        GenerateItems();
    }

    public void GenerateItems()
    {
        if (recipeSection is null) return;
        recipeSection.Clear();
        recipes.Clear();
        MainThread state = MainThread.GetInstance(world);

        int maxUnlocked = state.maxRecipeIDUnlocked;
        int end = page * PAGE_SIZE;
        int last = 0;
        for (int recipeID = end - PAGE_SIZE + 1; recipeID <= end && recipeID <= maxUnlocked; recipeID++)
        {
            RecipeMenuItem item = RecipeMenuItem.GetInstance();
            item.gameObject.SetActive(true);
            item.SetID(recipeID, this);
            recipeSection.Add(item);
            recipes.Add(item);
            last = recipeID;
        }
        if (last <= RecipeDB.MAX_RECIPE_ID - 1 && last == maxUnlocked)
        {
            unlockItem = UnlockRecipeMenuItem.GetInstance();
            unlockItem.gameObject.SetActive(true);
            unlockItem.SetID(maxUnlocked + 1, this);
            unlockItem.rectTransform.localScale = Vector3.One;
            recipeSection.Add(unlockItem);
        }
        recipeSection.Resize();

        if (titleText is not null)
        {
            titleText.text = "You have <color=#FFB300>" + MathLibrary.formatLongCurrency(maxUnlocked) + " Recipe"
                + (maxUnlocked == 1 ? "" : "s") + "</color>";
        }
        if (bScrollToTop)
        {
            ScrollToTopSoon();
            bScrollToTop = false;
        }
        // Without tabs the list moves up into their place.
        if (scrollRect?.viewport is { } view) MenuFrame.PlaceList(view, maxUnlocked > PAGE_SIZE ? LIST_TOP_WITH_TABS : MenuFrame.HEADER_HEIGHT);
        RefreshTab(page1, 1, maxUnlocked > PAGE_SIZE);
        RefreshTab(page2, 2, maxUnlocked > PAGE_SIZE);
        RefreshTab(page3, 3, maxUnlocked > 2 * PAGE_SIZE);
        RefreshCash(state);
    }

    private void RefreshTab(Image? tab, int tabPage, bool shown)
    {
        if (tab is null) return;
        // The tab's image sits on its face; the button with its outline is the face's parent.
        tab.gameObject.parent?.SetActive(shown);
        tab.color = tabPage == page ? COLOR_PAGE_ACTIVE : COLOR_PAGE_INACTIVE;
    }

    /// <summary>Another page regenerates the list from its top; the page already shown does nothing.</summary>
    public void SetPage(int page)
    {
        if (page == this.page) return;
        this.page = page;
        bScrollToTop = true;
        Init();
        AssetManager.PlayClickSFX(world);
    }

    public override void Refresh()
    {
        for (int i = 0; i < recipes.Count; i++) recipes[i].Refresh();
        // A regeneration that no longer lists the unlock row leaves it parked; only a listed one is refreshed.
        if (unlockItem is not null && recipeSection is not null && unlockItem.gameObject.parent == recipeSection.gameObject) unlockItem.Refresh();
        if (MainThread.Of(world) is { } state) RefreshCash(state);
    }

    private void RefreshCash(MainThread state)
    {
        if (cashText is not null) cashText.text = "$" + MathLibrary.formatLongCurrency(state.cash);
    }
}
