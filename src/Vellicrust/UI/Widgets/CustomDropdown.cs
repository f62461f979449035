using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// A closed caption with an icon that opens a list of entries. Entries are copies of a template entry,
/// stacked downwards in the list object; choosing one closes the list and reports its identifier.
/// </summary>
public sealed class CustomDropdown : Behaviour
{
    /// <summary>Makes one copy of the template entry under the given parent (layouts are built in code).</summary>
    public Func<GameObject, CustomDropdownItem>? itemTemplate;

    public int paddingX;
    public int paddingY;
    public int canvasPaddingX;
    public int canvasPaddingY;

    /// <summary>Animates the list in and out when set.</summary>
    public BannerFX? canvasBannerFX;

    public Text? selectedItemText;
    public Image? selectedItemIcon;

    /// <summary>The list object.</summary>
    public GameObject? dropdownCanvas;

    /// <summary>Called after every toggle with the dropdown and "not active after the toggle" (see <see cref="ToggleDropdown"/>).</summary>
    public Action<CustomDropdown, bool>? onToggleCallback;

    public Action<int>? onSelectCallback;

    public readonly List<CustomDropdownItem> items = new();
    public int currentItemID = -1;
    public bool bInit;

    /// <summary>The height of one entry: the template's, taken from the first copy.</summary>
    public float itemHeight;

    public override void Start() => Init();

    public void Init()
    {
        if (bInit) return;
        bInit = true;
        dropdownCanvas?.SetActive(false);
    }

    public void AddItem(int itemID, string itemName, Sprite? icon, bool bEnabled)
    {
        Init();
        if (items.Count == 0) SetSelection(itemID, itemName, icon);
        if (itemTemplate is null || dropdownCanvas is null) return;
        CustomDropdownItem item = itemTemplate(dropdownCanvas);
        if (itemHeight == 0f) itemHeight = item.rectTransform.rect.height;
        item.gameObject.SetParent(dropdownCanvas);
        item.rectTransform.localScale = Vector3.One;
        item.rectTransform.localPosition = new Vector3(paddingX, paddingY - itemHeight * items.Count, 0f);
        item.itemID = itemID;
        item.dropdownParent = this;
        if (item.itemText is not null) item.itemText.text = itemName;
        if (item.itemIcon is not null) item.itemIcon.sprite = icon;
        item.bEnabled = bEnabled;
        item.gameObject.SetActive(true);
        items.Add(item);
        // The width is read back each time, so it grows by the padding with every entry.
        RectTransform list = dropdownCanvas.rectTransform;
        list.sizeDelta = new Vector2(list.rect.width + canvasPaddingX, itemHeight * items.Count + canvasPaddingY);
    }

    /// <summary>
    /// Opens or closes the list. The callback's flag is "the list object is not active afterwards": with an
    /// animator that is false both ways (the object stays active while it animates out); without one it is
    /// false on opening and true on closing.
    /// </summary>
    public void ToggleDropdown()
    {
        if (dropdownCanvas is null) return;
        if (canvasBannerFX is null) dropdownCanvas.SetActive(!dropdownCanvas.activeSelf);
        else if (dropdownCanvas.activeSelf) canvasBannerFX.Hide();
        else canvasBannerFX.Show();
        onToggleCallback?.Invoke(this, !dropdownCanvas.activeSelf);
    }

    public void OnSelectItem(CustomDropdownItem item, bool bEnabled)
    {
        CloseList();
        if (item.itemID == currentItemID || !bEnabled) return;
        if (selectedItemText is not null && item.itemText is not null) selectedItemText.text = item.itemText.text;
        if (selectedItemIcon is not null && item.itemIcon is not null) selectedItemIcon.sprite = item.itemIcon.sprite;
        currentItemID = item.itemID;
        onSelectCallback?.Invoke(item.itemID);
    }

    /// <summary>Selects the entry at that index as if it had been tapped.</summary>
    public void SelectItem(int index)
    {
        if (index < 0 || index >= items.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "No dropdown entry at that index.");
        OnSelectItem(items[index], true);
    }

    /// <summary>Sets the selection and caption without any callback.</summary>
    public void SetSelectedItemData(int itemID, string itemName) => SetSelection(itemID, itemName, null);

    public void Hide() => dropdownCanvas?.SetActive(false);

    private void CloseList()
    {
        if (canvasBannerFX is not null) canvasBannerFX.Hide();
        else Hide();
    }

    private void SetSelection(int itemID, string itemName, Sprite? icon)
    {
        currentItemID = itemID;
        if (selectedItemText is not null) selectedItemText.text = itemName;
        if (icon is not null && selectedItemIcon is not null) selectedItemIcon.sprite = icon;
    }
}
