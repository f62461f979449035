using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Widgets;

/// <summary>One entry of a <see cref="CustomDropdown"/>; its button selects it.</summary>
public sealed class CustomDropdownItem : Behaviour
{
    public int itemID;
    public Text? itemText;
    public Image? itemIcon;
    public bool bEnabled = true;
    public CustomDropdown? dropdownParent;

    /// <summary>Placed in the layout rather than added in code: it joins its dropdown's entries when it starts.</summary>
    public bool bPremade;

    private Button? hooked;

    // Entries built in code get their button after this component, so it is hooked on the first frame too.
    public override void Awake() => HookButton();

    public override void Start()
    {
        HookButton();
        if (bPremade && dropdownParent is not null && !dropdownParent.items.Contains(this)) dropdownParent.items.Add(this);
    }

    public void OnItemSelected() => dropdownParent?.OnSelectItem(this, bEnabled);

    private void HookButton()
    {
        Button? button = GetComponent<Button>();
        if (button is null || button == hooked) return;
        hooked = button;
        button.onClick.AddListener(OnItemSelected);
    }
}
