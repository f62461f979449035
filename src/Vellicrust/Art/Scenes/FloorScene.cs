using System.Numerics;
using Vellicrust.Art.Recipes;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>
/// A shop floor of the tower, 1000 × 760 units: wallpaper in the shop's colours, a window, shelves
/// showing the floor's five recipes and a counter. Floor 0 is the floor under construction.
/// </summary>
public sealed class FloorScene(int floorID) : Painter
{
    public const float W = 1000, H = 760;

    private static readonly string[] WALLS =
    [
        "FFD9A8", "FFE0EC", "F5E6C8", "E8D8FF", "D8F0E0", "FFD6E8", "FFF0C8", "D8F4FF",
        "FFE4D0", "D8FFE8", "EAD6C8", "FFF8E0", "FFE0C8", "E0FFF0", "FFE0F8",
    ];

    private static readonly string[] SIGNS =
    [
        "E86A3A", "E84A8A", "B8773A", "8A4AD8", "3AA86A", "FF5AA0", "FFB13D", "3AA0E8",
        "E8703A", "2FC88A", "7A4A32", "D8A03A", "C8502A", "2FB8A0", "E84AC8",
    ];

    public override float Width => W;
    public override float Height => H;

    public override void Paint(ICanvas c)
    {
        if (floorID is < 1 or > 15)
        {
            PaintUnderConstruction(c);
            return;
        }
        var wall = Ink.Hex(WALLS[floorID - 1]);
        var sign = Ink.Hex(SIGNS[floorID - 1]);
        Room(c, wall, floorID);
        Window(c, 80, 150);
        Shelf(c, 420, 150, 520, sign);
        Shelf(c, 420, 330, 520, sign);
        for (int i = 0; i < 5; i++)
        {
            int recipe = (floorID - 1) * 5 + i + 1;
            float x = i < 3 ? 440 + i * 170 : 525 + (i - 3) * 170, y = i < 3 ? 20 : 200;
            Portrait(c, recipe, x, y, 130);
        }
        Counter(c, sign);
        Awning(c, sign);
    }

    private static void Room(ICanvas c, Color wall, int seed)
    {
        c.Fill(Figure.Rect(0, 0, W, H), wall);
        for (float x = 0; x < W; x += 80) c.Fill(Figure.Rect(x, 0, 40, H), wall.Darker(0.05f));
        var dice = new Dice(seed);
        for (int i = 0; i < 30; i++) c.Fill(Figure.Circle(dice.Range(0, W), dice.Range(60, 560), 5), Color.white.WithAlpha(0.45f));
        c.Fill(Figure.Rect(0, 600, W, 160), LinearGradientBrush.Vertical(600, 760, Ink.Hex("B9804A"), Ink.Hex("8A5A32")));
        for (float x = 0; x < W; x += 125) c.Stroke(Figure.Line(x, 600, x - 40, 760), Ink.Hex("6E4426"), 4);
        c.Stroke(Figure.Line(0, 600, W, 600), Palette.OUTLINE, 8);
        c.Fill(Figure.Rect(0, 560, W, 40), wall.Darker(0.3f));
    }

    private static void Window(ICanvas c, float x, float y)
    {
        var frame = Figure.RoundRect(x, y, 260, 240, 120);
        Shape(c, frame, Ink.Hex("FFFFFF"), 8);
        var glass = Figure.RoundRect(x + 18, y + 18, 224, 204, 104);
        c.Fill(glass, LinearGradientBrush.Vertical(y, y + 240, Ink.Hex("7FD3FF"), Ink.Hex("D8F4FF")));
        c.Save();
        c.Clip(glass);
        Landscape.Cloud(c, x + 90, y + 90, 60);
        c.Fill(Figure.Ellipse(x + 130, y + 250, 200, 60), Ink.Hex("7FD87A"));
        c.Restore();
        c.Stroke(Figure.Line(x + 130, y + 18, x + 130, y + 222), Palette.OUTLINE, 6);
        c.Stroke(Figure.Line(x + 18, y + 130, x + 242, y + 130), Palette.OUTLINE, 6);
        c.Stroke(glass, Palette.OUTLINE, 6);
    }

    private static void Shelf(ICanvas c, float x, float y, float w, Color sign)
    {
        Shape(c, Figure.RoundRect(x, y, w, 24, 8), sign.Lighter(0.2f), 6, highlight: false);
        Flat(c, Figure.Polygon(new(x + 30, y + 24), new(x + 60, y + 24), new(x + 30, y + 60)), sign.Darker(0.2f), 4);
        Flat(c, Figure.Polygon(new(x + w - 30, y + 24), new(x + w - 60, y + 24), new(x + w - 30, y + 60)), sign.Darker(0.2f), 4);
    }

    private static void Portrait(ICanvas c, int recipe, float x, float y, float size)
    {
        c.Save();
        c.Transform(Matrix3x2.CreateScale(size / RecipePortrait.SIZE) * Matrix3x2.CreateTranslation(x, y));
        new RecipePortrait(recipe).Paint(c);
        c.Restore();
    }

    private static void Counter(ICanvas c, Color sign)
    {
        var top = Figure.RoundRect(360, 440, 620, 40, 14);
        var front = Figure.Rect(380, 476, 580, 150);
        Shape(c, front, Ink.Hex("F4E4D0"), 8, highlight: false);
        c.Save();
        c.Clip(front);
        for (float x = 380; x < 960; x += 58) c.Fill(Figure.Rect(x, 476, 29, 150), sign.WithAlpha(0.8f));
        c.Restore();
        c.Stroke(front, Palette.OUTLINE, 8);
        Shape(c, top, Ink.Hex("FFF6EA"), 8);
        // A glass jar of cookies and a till on the counter.
        var jar = Figure.RoundRect(420, 360, 90, 84, 22);
        c.Fill(jar, Color.white.WithAlpha(0.5f));
        for (int i = 0; i < 4; i++) c.Fill(Figure.Circle(442 + (i % 2) * 40, 420 - (i / 2) * 28, 18), Ink.Hex("E8B56A"));
        c.Stroke(jar, Palette.OUTLINE, 6);
        Shape(c, Figure.RoundRect(430, 346, 70, 20, 8), sign, 6, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(820, 370, 120, 74, 12), Ink.Hex("8FA3B8"), 8);
        Shape(c, Figure.RoundRect(840, 384, 80, 26, 6), Ink.Hex("A1FF55"), 4, shadow: false, highlight: false);
    }

    private static void Awning(ICanvas c, Color sign)
    {
        var awning = new Figure().MoveTo(0, 0).LineTo(W, 0).LineTo(W, 60);
        for (int i = 10; i >= 0; i--) awning.Arc(i * 100 + 50, 60, 50, 26, 0, MathF.PI);
        awning.Close();
        c.Shadow(awning, Palette.SHADOW, 16, new Vector2(0, 8));
        c.Fill(awning, Color.white);
        c.Save();
        c.Clip(awning);
        for (int i = 0; i < 10; i += 2) c.Fill(Figure.Rect(i * 100, 0, 100, 100), sign);
        c.Fill(Figure.Rect(0, 0, W, 20), Color.black.WithAlpha(0.12f));
        c.Restore();
        c.Stroke(awning, Palette.OUTLINE, 8);
    }

    private void PaintUnderConstruction(ICanvas c)
    {
        c.Fill(Figure.Rect(0, 0, W, H), Ink.Hex("D8D2CA"));
        for (float y = 0; y < 600; y += 60)
            for (float x = (y / 60 % 2) * 60; x < W; x += 120)
                c.Stroke(Figure.RoundRect(x + 4, y + 4, 112, 52, 6), Ink.Hex("BDB5AA"), 4);
        c.Fill(Figure.Rect(0, 600, W, 160), Ink.Hex("9A948C"));
        c.Stroke(Figure.Line(0, 600, W, 600), Palette.OUTLINE, 8);
        foreach (float x in new[] { 80f, 500f, 920f })
        {
            Shape(c, Figure.Rect(x - 12, 40, 24, 560), Ink.Hex("C8C4BE"), 6, highlight: false);
        }
        foreach (float y in new[] { 160f, 380f })
        {
            Shape(c, Figure.Rect(60, y, 880, 30), Ink.Hex("E0C8A0"), 6, highlight: false);
            c.Stroke(Figure.Line(80, y + 30, 500, y + 210), Ink.Hex("A8A49E"), 10);
            c.Stroke(Figure.Line(500, y + 30, 920, y + 210), Ink.Hex("A8A49E"), 10);
        }
        var band = Figure.Rect(0, 640, W, 60);
        c.Save();
        c.Clip(band);
        c.Fill(band, Ink.Hex("FFD23D"));
        for (float x = -60; x < W; x += 80) c.Fill(Figure.Polygon(new(x, 700), new(x + 40, 700), new(x + 100, 640), new(x + 60, 640)), Ink.Hex("2A2A2A"));
        c.Restore();
        c.Stroke(band, Palette.OUTLINE, 6);
        foreach (float x in new[] { 220f, 780f }) Cone(c, x, 630);
    }

    private static void Cone(ICanvas c, float x, float y)
    {
        Shape(c, Figure.Polygon(new(x - 40, y), new(x - 10, y - 120), new(x + 10, y - 120), new(x + 40, y)), Ink.Hex("FF8A2E"), 6);
        c.Fill(Figure.Polygon(new(x - 27, y - 50), new(x - 20, y - 80), new(x + 20, y - 80), new(x + 27, y - 50)), Color.white);
        Shape(c, Figure.RoundRect(x - 54, y - 8, 108, 18, 6), Ink.Hex("FF8A2E"), 6, shadow: false, highlight: false);
    }
}
