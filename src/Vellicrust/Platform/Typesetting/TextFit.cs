using System.Text;
using Vellicrust.Platform.UI;

namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// Finds the shown texts whose lines, laid out with a given font, reach past their box: wider or taller than the
/// box after whatever shrinking the text allows. Look checks run it with the real font over every screen.
/// </summary>
public static class TextFit
{
    /// <summary>How far past its box a text may reach before it counts, in canvas units (rounding of glyph advances).</summary>
    public const float TOLERANCE = 1.5f;

    /// <summary>Adds one line per overflowing text under the active roots: its path, its text and both sizes.</summary>
    public static void FindOverflows(IReadOnlyList<GameObject> roots, ITextMeasurer measurer, List<Text> scratch, List<string> into)
    {
        for (int r = 0; r < roots.Count; r++)
        {
            if (!roots[r].activeInHierarchy) continue;
            scratch.Clear();
            roots[r].GetComponentsInChildren(scratch);
            foreach (Text text in scratch)
            {
                if (!text.enabled || string.IsNullOrEmpty(text.text)) continue;
                Rect box = text.rectTransform.rect;
                TextLayout layout = text.GetLayout(measurer);
                if (layout.width <= box.width + TOLERANCE && layout.height <= box.height + TOLERANCE) continue;
                into.Add($"{PathOf(text.gameObject)} \"{text.text.Replace("\n", "\\n")}\" lays out {layout.width:0}x{layout.height:0} " +
                    $"in a box of {box.width:0}x{box.height:0}");
            }
        }
    }

    private static string PathOf(GameObject gameObject)
    {
        var path = new StringBuilder(gameObject.name);
        for (GameObject? parent = gameObject.parent; parent is not null; parent = parent.parent) path.Insert(0, parent.name + "/");
        return path.ToString();
    }
}
