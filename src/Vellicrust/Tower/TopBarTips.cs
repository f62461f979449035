using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tower;

/// <summary>
/// Says what a readout of the home screen's top bar is while the mouse rests on it: a small dark box under the
/// readout, gone as soon as the mouse moves off. Changes nothing while the mouse stays where it was.
/// </summary>
public sealed class TopBarTips : Behaviour
{
    /// <summary>The readouts by name in the top bar, each with what its tip says.</summary>
    public static readonly IReadOnlyList<(string readout, string tip)> TIPS =
    [
        ("CashBar", "Cash: every sale adds to it; recipes, floors and skills are paid with it"),
        ("GemsBar", "Gemstones: for improvements; from trips, daily rewards and the store"),
        ("TicketsBar", "Airline tickets: trips cost them, and they come back over time"),
        ("Income", "What your bakery earns each minute, and what each tap at the tower sells for"),
        ("Booster", "TV booster: multiplies everything you earn while its time runs"),
    ];

    private static readonly Vector2 BOX = new(760f, 120f);

    public RectTransform[] readouts = [];
    public GameObject? box;
    public Text? text;

    private int shown = -1;
    private Vector2 lastPointer = new(float.NaN);

    public static TopBarTips Build(GameObject root, GameObject topBar)
    {
        GameObject layer = UIFactory.CreateStretched(root, "TopBarTips");
        layer.AddComponent<CanvasGroup>().blocksRaycasts = false;
        TopBarTips tips = layer.AddComponent<TopBarTips>();
        tips.readouts = new RectTransform[TIPS.Count];
        for (int i = 0; i < TIPS.Count; i++) tips.readouts[i] = topBar.Find(TIPS[i].readout)!.rectTransform;
        GameObject outline = PopupLook.Rounded(layer, "Tip", Vector2.Zero, BOX, PopupLook.OUTLINE, 24f);
        PopupLook.Rounded(outline, "Inside", Vector2.Zero, BOX - new Vector2(8f), PopupLook.BOX, 20f);
        tips.text = PopupLook.Label(outline, "Text", Vector2.Zero, BOX - new Vector2(40f, 16f), 34f, Color.white);
        tips.text.wrap = true;
        outline.SetActive(false);
        tips.box = outline;
        return tips;
    }

    public override void Update(float deltaTime)
    {
        Vector2 pointer = world.pointer.position;
        if (pointer == lastPointer) return;
        lastPointer = pointer;
        int over = -1;
        for (int i = 0; i < readouts.Length && over < 0; i++)
            if (readouts[i].ScreenToLocal(pointer, out Vector2 local) && readouts[i].rect.Contains(local)) over = i;
        if (over == shown) return;
        shown = over;
        if (box is null) return;
        box.SetActive(over >= 0);
        if (over < 0 || text is null) return;
        text.text = TIPS[over].tip;
        // Just under the readout, kept inside the screen's width.
        RectTransform layer = rectTransform, readout = readouts[over];
        Rect bounds = readout.GetObjectRectBounds();
        if (!layer.CanvasToLocal(new Vector2(bounds.center.X, bounds.yMin), out Vector2 below)) return;
        float half = layer.rect.width * 0.5f - BOX.X * 0.5f - 12f;
        box.rectTransform.anchoredPosition = new Vector2(Math.Clamp(below.X, -half, half), below.Y - BOX.Y * 0.5f - 14f);
    }
}
