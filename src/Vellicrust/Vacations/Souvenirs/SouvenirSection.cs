/*
 * Runs the album screen over a fixed set of fifteen rows that is created once and refilled for
 * each page. The first Show calls Init, which takes the rows from their pool, fills the dropdown
 * and selects page 0; later calls keep all that and only update the found count. Choosing a
 * dropdown entry calls SetPage, which maps page and row to positions in the id list. OnBack hides
 * the screen and returns to the More section.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>
/// The souvenir album of the More scene: five pages of thirty souvenirs, two to a row, chosen with a dropdown,
/// under a count of the souvenirs found.
/// </summary>
public sealed class SouvenirSection : Behaviour, IBackHandler
{
    public const int ROW_SIZE = 15;
    public const int PAGES = 5;
    /// <summary>
    /// Two souvenirs in each of 15 rows make 30 a page, so 5 pages cover 150.
    /// </summary>
    public const int PAGE_SIZE = 2 * ROW_SIZE;

    public Text? lootFoundText;
    public MoreSection? moreSection;
    public BannerFX? bannerFX;
    public ScrollRect? scrollRect;
    public Section? scrollSection;
    public CustomDropdown? souvenirPageDropdown;

    public bool bInit;
    /// <summary>
    /// Starts at -1 so that the first SetPage(0) differs from it and really fills the rows.
    /// </summary>
    public int page = -1;
    public readonly List<SouvenirRow> rows = new();

    // The souvenir ids in catalogue order, read once per visit: the pages are cut from this list.
    private List<int>? albumIDs;

    /// <summary>
    /// Pages count from 0 in code and from 1 on screen: page 0 reads "#1".
    /// </summary>
    public static string GetPageEntry(int page) => "<color=#FFFFFF>View</color> Souvenirs Page #" + (page + 1);

    public void Show()
    {
        if (!bInit)
        {
            bInit = true;
            Init();
        }
        else
        {
            AssetManager.PlayClickSFX(world);
        }
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
        souvenirPageDropdown?.Hide();
        // Drops the reset that SetPage may just have scheduled during Init, leaving a single one
        // pending.
        CancelInvoke();
        Invoke(ResetScroll, 0.05f);
    }

    public void Init()
    {
        for (int i = 0; i < ROW_SIZE; i++)
        {
            SouvenirRow row = SouvenirRow.GetInstance();
            row.gameObject.SetActive(true);
            rows.Add(row);
            scrollSection?.Add(row);
        }
        // Sized only after all the rows are in.
        scrollSection?.Resize();
        if (souvenirPageDropdown is not null)
        {
            for (int p = 0; p < PAGES; p++) souvenirPageDropdown.AddItem(p, GetPageEntry(p), null, true);
            souvenirPageDropdown.onToggleCallback = OnToggleDropdown;
            souvenirPageDropdown.onSelectCallback = SetPage;
            souvenirPageDropdown.SelectItem(0);
        }
        SetPage(0);
    }

    /// <summary>Fills the rows with the page's thirty souvenirs in catalogue order; the page already shown is left as it is.</summary>
    public void SetPage(int page)
    {
        if (page == this.page) return;
        this.page = page;
        AssetManager.PlayClickSFX(world);
        MainThread state = MainThread.GetInstance(world);
        List<int> ids = albumIDs ??= new List<int>(state.lootDB.DATABASE.Keys);
        for (int i = 0; i < rows.Count; i++)
        {
            // For page 2 and row 3 this is 2 * 30 + 6 = 66, and positions 66 and 67 hold ids 341
            // and 342.
            int p1 = page * PAGE_SIZE + 2 * i;
            int id1 = p1 < ids.Count ? ids[p1] : -1;
            int id2 = p1 + 1 < ids.Count ? ids[p1 + 1] : -1;
            // An id of -1 skips the quantity lookup, and its cell hides itself.
            rows[i].SetData(id1, id1 > 0 ? state.GetLootQuantity(id1) : 0, id2, id2 > 0 ? state.GetLootQuantity(id2) : 0);
        }
        CancelInvoke();
        Invoke(ResetScroll, 0.05f);
    }

    public void OnToggleDropdown(CustomDropdown dropdown, bool bOpen)
    {
        // The click is played on closing only.
        if (!bOpen) AssetManager.PlayClickSFX(world);
    }

    public void ResetScroll()
    {
        // 1 is the top of the list, 0 the bottom.
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        if (lootFoundText is not null)
            lootFoundText.text = "Souvenirs Found: " + MathLibrary.formatLongCurrency(state.GetTotalLootFound()) + "/"
                                 + MathLibrary.formatLongCurrency(state.lootDB.GetTotalLoot());
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}
