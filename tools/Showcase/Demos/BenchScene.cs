/*
 * Builds the whole grid once under the given root, then hands the labels and the filled images to
 * a BenchAnimator, which does the work of each later frame. The card's number n decides its
 * variant through remainders, so the scene comes out the same on every run and the variants
 * overlap in many combinations.
 */
using System.Globalization;
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using PColor = Vellicrust.Platform.Color;

namespace Vellicrust.Showcase.Demos;

/// <summary>
/// A load test for the renderer: a grid of 1,000 rounded cards, each with a text, some with gradients, fills
/// and clipping, a few of them changing every frame.
/// </summary>
public static class BenchScene
{
    public const string NAME = "bench";
    private const int COLUMNS = 20;
    private const int ROWS = 50;

    public static void Build(GameObject root)
    {
        GameObject area = UIFactory.CreateStretched(root, "grid");
        UIFactory.AddImage(area, new PColor(0.08f, 0.06f, 0.1f));
        area.AddComponent<Mask>();
        float cellW = Canvas.referenceResolution.X / COLUMNS, cellH = Canvas.referenceResolution.Y / ROWS;
        var texts = new Text[COLUMNS * ROWS];
        var fills = new List<Image>();
        for (int row = 0; row < ROWS; row++)
        {
            for (int column = 0; column < COLUMNS; column++)
            {
                int n = row * COLUMNS + column;
                // Anchored at the top left, so y runs negative downwards: card 21 is in row 1,
                // column 1, centred 1.5 cells in and 1.5 down.
                GameObject card = UIFactory.Create(area, "card" + n, new Vector2(0f, 1f), new Vector2(0f, 1f),
                    new Vector2((column + 0.5f) * cellW, -(row + 0.5f) * cellH), new Vector2(cellW - 4f, cellH - 4f));
                Image image = UIFactory.AddImage(card, Hue(n), n % 3 == 0 ? 0f : 10f);
                if (n % 4 == 0) UIFactory.AddGradient(card, Hue(n + 7), Hue(n + 90));
                if (n % 10 == 5)
                {
                    image.type = ImageType.Filled;
                    // Numbers ending in 5 get a fill, 100 in all: 5, 25, 45 sweep horizontally,
                    // 15, 35, 55 radially.
                    image.fillMethod = n % 20 == 5 ? FillMethod.Horizontal : FillMethod.Radial360;
                    fills.Add(image);
                }
                GameObject label = UIFactory.CreateStretched(card, "label");
                Text text = UIFactory.AddText(label, n.ToString(CultureInfo.InvariantCulture), 22f, PColor.white);
                text.wrap = false;
                if (n % 7 == 0) text.text = "<color=#FFAE00>" + n.ToString(CultureInfo.InvariantCulture) + "</color><sprite=0>";
                texts[n] = text;
            }
        }
        // Added after the loops, when both collections are complete.
        root.AddComponent(new BenchAnimator(texts, fills.ToArray()));
    }

    /// <summary>
    /// Steps by the golden ratio's fraction, so neighbouring numbers get clearly different hues;
    /// channels stay within 0.1 to 0.9.
    /// </summary>
    private static PColor Hue(int n)
    {
        float h = n * 0.618034f % 1f;
        return new PColor(0.5f + 0.4f * MathF.Cos(h * MathF.Tau), 0.5f + 0.4f * MathF.Cos((h + 0.33f) * MathF.Tau),
            0.5f + 0.4f * MathF.Cos((h + 0.67f) * MathF.Tau));
    }
}
