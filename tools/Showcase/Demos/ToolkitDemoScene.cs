/*
 * Builds one scene that exercises the toolkit's drawing helpers and, for two of its three kinds, a
 * shared popup on top. Register ties a scene name to Build for each kind, and Build runs only when
 * such a scene is made. Build lays out the backdrop, rows, skewed poster and button first, so the
 * popup layer comes after them. AddGradient serves the backdrop, the rows and the poster alike.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Showcase.Demos;

/// <summary>
/// Look-check scenes for the interface toolkit (the hidden --demo option): a bakery-coloured backdrop with
/// gradient rows and a skewed quad, under a message popup, a confirm popup, or nothing.
/// </summary>
public static class ToolkitDemoScene
{
    /// <summary>
    /// ShowcaseExtension.Prepare puts this prefix before the option's value to name the start
    /// scene, so "confirm" opens "demo-confirm"; both sides must use the same prefix.
    /// </summary>
    public const string PREFIX = "demo-";
    /// <summary>
    /// Also the accepted values of --demo. A kind added here without a branch in Build would show
    /// the confirm popup, since that is what remains after the other two are handled.
    /// </summary>
    public static readonly IReadOnlyList<string> KINDS = ["message", "confirm", "visual"];

    public static void Register(SceneManager scenes)
    {
        foreach (string kind in KINDS) scenes.Register(PREFIX + kind, root => Build(root, kind));
    }

    private static void Build(GameObject root, string kind)
    {
        GameObject backdrop = UIFactory.CreateStretched(root, "Backdrop");
        UIFactory.AddImage(backdrop, Color.white);
        AddGradient(backdrop, "2B1A3D", "120B1C", Gradient.Vertical, 0f);
        string[][] rows =
        [
            ["0E8CC6", "004A6C"], ["FF4545", "8A1010"], ["45A2FF", "123F80"], ["25F853", "0B6B22"], ["EB53FF", "6B1080"],
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 200 tall and step down by 230, which leaves 30 between them: row 0 sits at
            // -220 and row 4 at -1140.
            GameObject row = UIFactory.Create(backdrop, "Row" + i, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -220f - i * 230f), new Vector2(960f, 200f));
            UIFactory.AddImage(row, Color.white, 32f);
            // Row 3 alone tries the 0.5 offset and row 4 alone the horizontal direction; the
            // caption below repeats these two index tests, so change them together.
            AddGradient(row, rows[i][0], rows[i][1], i == 4 ? Gradient.Horizontal : Gradient.Vertical, i == 3 ? 0.5f : 0f);
            UIFactory.AddText(UIFactory.CreateStretched(row, "Label"), i == 3 ? "offset 0.5" : i == 4 ? "horizontal" : "row " + rows[i][0] + " to " + rows[i][1], 44f, Color.white);
        }
        GameObject poster = UIFactory.Create(backdrop, "Poster", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 360f), new Vector2(600f, 320f));
        QuadMesh quad = poster.AddComponent<QuadMesh>();
        // The two deltas are equal and opposite on x and zero on y, so the quad is skewed sideways
        // only.
        quad.delta2 = new Vector2(80f, 0f);
        quad.delta3 = new Vector2(-80f, 0f);
        AddGradient(poster, "FFAE00", "FF00FF", Gradient.Horizontal, 0f);
        GameObject bulge = UIFactory.Create(backdrop, "Bulge", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 140f));
        UIFactory.AddImage(bulge, PopupLook.CONFIRM, PopupLook.BUTTON_CORNER);
        UIFactory.AddText(UIFactory.CreateStretched(bulge, "Caption"), "BULGE", 52f, Color.white);
        bulge.AddComponent<Button>();
        bulge.AddComponent<BulgeButton>();

        // The visual kind ends before any popup layer is built, leaving the drawing helpers
        // uncovered.
        if (kind == "visual") return;
        GameObject layer = SharedPopups.BuildLayer();
        if (kind == "message")
        {
            MessagePopup message = SharedPopups.BuildMessagePopup(layer);
            message.SetData("NOT ENOUGH GEMS", "You need <color=#FF00FF>25 gems</color> to buy this improvement.\nVisit the store for more!");
            message.Show();
            return;
        }
        ConfirmPopup confirm = SharedPopups.BuildConfirmPopup(layer);
        confirm.SetData("SELL BAKERY?", "Sell your bakery for <color=#FFAE00>120 medals</color>?\nYour recipes start over.");
        confirm.onPopupConfirm = () => { };
        confirm.Show();
    }

    private static void AddGradient(GameObject target, string start, string end, int type, float offset)
    {
        Gradient gradient = target.AddComponent<Gradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        gradient.StartColor = Color32.From(Economy.Format.MathLibrary.HexToColor(start));
        gradient.EndColor = Color32.From(Economy.Format.MathLibrary.HexToColor(end));
    }
}
