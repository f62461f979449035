/*
 * Paints the pieces of the user interface, each by its own static method that takes a canvas and
 * keeps nothing between calls. Panels, buttons, bars, tabs and backgrounds stretch to a given
 * width and height through fixed insets, so they need sizes larger than those insets; badges,
 * props and the narrator use fixed coordinates. Within a piece the order of calls is the depth:
 * shadow and base first, then shading and details, with the outline mostly near the end so that
 * fills do not eat into it.
 */
using System.Numerics;
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Screens;

/// <summary>Screen pieces in one style: panels, cards, buttons, bars, tabs, badges and the home-screen props.</summary>
public static class UiArt
{
    public static readonly Color PANEL = Ink.Hex("1E2A4A");
    public static readonly Color CARD = Ink.Hex("4A2E22");

    /// <summary>
    /// The panel sits 8 in from the sides, 6 from the top and 12 from the bottom.
    /// </summary>
    public static void Panel(ICanvas c, float w, float h, Color color)
    {
        var p = Figure.RoundRect(8, 6, w - 16, h - 18, 32);
        // The class name is needed here: a bare Panel would mean this class's own method, whose
        // parameters do not fit.
        Toon.Panel(c, p, LinearGradientBrush.Vertical(6, h - 12, color.Lighter(0.12f), color.Darker(0.2f)));
        // The faint inner line runs 8 inside the panel's edge on all four sides, so its numbers
        // depend on the insets above. It needs w above 32 and h above 34.
        c.Stroke(Figure.RoundRect(16, 14, w - 32, h - 34, 26), Color.white.WithAlpha(0.12f), 3);
    }

    /// <summary>A button face: a bright top, a darker lip at the bottom, a gleam and the outline.</summary>
    public static void Button(ICanvas c, float w, float h, Color color, bool pressed = false)
    {
        // The lip is the strip of darker base left below the face. The face keeps its height of h
        // - 26 and only moves down by 12 - lip: with h = 100 it spans 6 to 80 when up and 14 to 88
        // when pressed, over a base from 6 to 92.
        float lip = pressed ? 4 : 12;
        var whole = Figure.RoundRect(6, 6, w - 12, h - 14, 24);
        c.Shadow(whole, Palette.SHADOW, 12, new Vector2(0, 6));
        c.Fill(whole, color.Darker(0.35f));
        var face = Figure.RoundRect(6, 6 + (12 - lip), w - 12, h - 14 - 12, 24);
        c.Fill(face, LinearGradientBrush.Vertical(6, h - 20, color.Lighter(0.25f), color));
        c.Fill(Figure.RoundRect(22, 14 + (12 - lip), w - 44, (h - 40) * 0.32f, 12), Color.white.WithAlpha(0.35f));
        // The outline follows the base and not the face, so the button keeps its silhouette when
        // pressed.
        c.Stroke(whole, Palette.OUTLINE, 6);
    }

    /// <summary>
    /// Draws either the filling or the empty trough of a bar. Both start from the same shape, so
    /// they line up when one is laid over the other at the same size; only the trough has an
    /// outline.
    /// </summary>
    public static void Bar(ICanvas c, float w, float h, bool fill)
    {
        // A radius of half the height makes the ends full half circles.
        var bar = Figure.RoundRect(3, 3, w - 6, h - 6, (h - 6) / 2);
        if (fill)
        {
            c.Fill(bar, LinearGradientBrush.Vertical(3, h - 3, Color.white, Ink.Hex("C8C8C8")));
            c.Fill(Figure.RoundRect(12, 8, w - 24, (h - 16) * 0.35f, 6), Color.white.WithAlpha(0.7f));
        }
        else
        {
            c.Fill(bar, Ink.Hex("140E1A"));
            c.Fill(Figure.RoundRect(6, h * 0.55f, w - 12, h * 0.3f, 6), Color.white.WithAlpha(0.06f));
            c.Stroke(bar, Palette.OUTLINE, 5);
        }
    }

    /// <summary>
    /// A tab is rounded at the top only: quarter arcs of radius 24 lead from (6, 30) to (30, 6) and
    /// mirror that on the right, while the sides run straight down to h. The active state changes
    /// the colour alone.
    /// </summary>
    public static void Tab(ICanvas c, float w, float h, bool active)
    {
        var tab = new Figure().MoveTo(6, h).LineTo(6, 30).Arc(30, 30, 24, 24, MathF.PI, MathF.PI / 2).Arc(w - 30, 30, 24, 24, -MathF.PI / 2, MathF.PI / 2).LineTo(w - 6, h).Close();
        var color = active ? Ink.Hex("FFB13D") : Ink.Hex("5A4A6A");
        c.Fill(tab, LinearGradientBrush.Vertical(0, h, color.Lighter(0.2f), color.Darker(0.15f)));
        c.Stroke(tab, Palette.OUTLINE, 6);
    }

    public static void Badge(ICanvas c)
    {
        Shape(c, Figure.Circle(32, 32, 24), Palette.RED, 5);
        c.Stroke(Figure.Line(32, 19, 32, 35), Color.white, 7);
        c.Fill(Figure.Circle(32, 44, 4), Color.white);
    }

    /// <summary>A bold arrow pointing left, for the back buttons.</summary>
    public static void BackArrow(ICanvas c) =>
        Shape(c, Figure.Polygon(new(8, 32), new(30, 10), new(30, 23), new(56, 23), new(56, 41), new(30, 41), new(30, 54)), Color.white, 5,
            shadow: false, highlight: false);

    public static void CheckMark(ICanvas c)
    {
        Shape(c, Figure.Circle(32, 32, 26), Palette.GREEN.Darker(0.15f), 5);
        Glyphs.Check(c, 32, 33, 34, Color.white);
    }

    public static void GoldenCookie(ICanvas c)
    {
        // The glow fades to zero alpha exactly at the circle's radius of 62, so no rim shows.
        c.Fill(Figure.Circle(64, 64, 62), new RadialGradientBrush(new(64, 64), 62, Palette.LEMON.WithAlpha(0.7f), Palette.LEMON.WithAlpha(0)));
        var cookie = Shapes.Blob(64, 64, 44, 43, 0.05f, 6, 12);
        c.Shadow(cookie, Palette.SHADOW, 12, new(0, 5));
        // The gradient's centre lies up and left of the cookie's, which reads as light from that
        // side. The far edge is about 65 away, beyond the radius of 60, and takes the outer
        // colour.
        c.Fill(cookie, new RadialGradientBrush(new(50, 48), 60, Ink.Hex("FFF2A0"), Ink.Hex("E8A020")));
        float[] xs = [46, 76, 60, 84, 44, 66];
        float[] ys = [46, 44, 66, 72, 78, 88];
        // The arrays are read in pairs and the loop counts only xs, so ys must have at least as
        // many entries.
        for (int i = 0; i < xs.Length; i++) Garnish.Chip(c, xs[i], ys[i], 6, Ink.Hex("B8761A"));
        Highlight(c, 48, 38, 14, 6);
        c.Stroke(cookie, Palette.OUTLINE, 6);
        IconArt.Sparkle(c, 104, 22, 12);
        IconArt.Sparkle(c, 22, 100, 9);
    }

    public static void TvBoosterButton(ICanvas c)
    {
        Shape(c, Figure.Circle(64, 64, 56), Palette.BOOSTER.Darker(0.3f), 6);
        c.Fill(Figure.Circle(64, 60, 48), LinearGradientBrush.Vertical(12, 108, Palette.BOOSTER.Lighter(0.3f), Palette.BOOSTER.Darker(0.1f)));
        c.Save();
        // Scale comes before the move: (32, 32) in the icon lands at about (64, 60), the middle of
        // the face. The Restore brings back button coordinates for the highlight.
        c.Transform(Matrix3x2.CreateScale(1.2f) * Matrix3x2.CreateTranslation(26, 22));
        IconArt.Tv(c);
        c.Restore();
        Highlight(c, 44, 28, 16, 7);
    }

    public static void HeartBubble(ICanvas c)
    {
        // The arc sweeps 1.76 π and leaves a gap at the bottom, between x of about 33 and 63. The
        // line to (30, 96) and the closing edge fill it with the tail.
        var bubble = new Figure().Arc(48, 44, 40, 38, MathF.PI * 0.62f, MathF.PI * 1.76f).LineTo(30, 96).Close();
        Shape(c, bubble, Color.white, 5);
        Shape(c, Shapes.Heart(48, 46, 40), Ink.Hex("FF4D6D"), 4, shadow: false);
    }

    /// <summary>
    /// The ring covers radii 49 to 59 and the glow ends at 46, which leaves a gap of 3. The glow is
    /// clear in the middle and strongest at its edge, so what lies beneath the centre stays
    /// visible.
    /// </summary>
    public static void TapCircle(ICanvas c)
    {
        c.Stroke(Figure.Circle(64, 64, 54), Color.white.WithAlpha(0.9f), 10);
        c.Fill(Figure.Circle(64, 64, 46), new RadialGradientBrush(new(64, 64), 46, Color.white.WithAlpha(0), Color.white.WithAlpha(0.45f)));
    }

    public static void Star(ICanvas c, bool filled) => IconArt.StarShape(c, 32, 34, 28, filled ? Palette.GOLD : Ink.Hex("2A2230"));

    /// <summary>A white-gloved pointing hand, finger up, centred at (x, y).</summary>
    public static void HandShape(ICanvas c, float x, float y, float s)
    {
        // The hand is laid out for s = 28, where k is 1. The fingertip is then at (x - 1, y - 29),
        // not at (x, y), so a caller that points at something must allow for that offset.
        float k = s / 28;
        var hand = new Figure()
            .MoveTo(x - 4 * k, y + 24 * k).LineTo(x - 14 * k, y + 8 * k).QuadTo(x - 18 * k, y + 2 * k, x - 12 * k, y)
            .LineTo(x - 6 * k, y + 4 * k).LineTo(x - 6 * k, y - 24 * k).Arc(x - 1 * k, y - 24 * k, 5 * k, 5 * k, MathF.PI, MathF.PI)
            .LineTo(x + 4 * k, y - 6 * k).QuadTo(x + 16 * k, y - 10 * k, x + 18 * k, y + 2 * k).LineTo(x + 16 * k, y + 16 * k)
            .QuadTo(x + 14 * k, y + 24 * k, x + 6 * k, y + 24 * k).Close();
        // The outline stops shrinking at 2.4: with s = 14 it would otherwise be 2. The finger
        // lines and the cuff keep scaling with k.
        Shape(c, hand, Color.white, 4 * MathF.Max(0.6f, k));
        c.Stroke(Figure.Line(x + 4 * k, y - 4 * k, x + 4 * k, y + 6 * k), Palette.OUTLINE, 2.5f * k);
        c.Stroke(Figure.Line(x + 11 * k, y - 4 * k, x + 11 * k, y + 6 * k), Palette.OUTLINE, 2.5f * k);
        Shape(c, Figure.RoundRect(x - 6 * k, y + 22 * k, 16 * k, 8 * k, 3 * k), Palette.BLUE, 3 * k, shadow: false, highlight: false);
    }

    /// <summary>
    /// A portrait from the chest up, about 240 wide, built from back to front: coat, neckerchief,
    /// head, hat and then the features.
    /// </summary>
    public static void Narrator(ICanvas c)
    {
        var skin = Ink.Hex("FFD2B0");
        Shape(c, Figure.RoundRect(40, 150, 160, 100, 40), Color.white, 6);
        c.Fill(Figure.Polygon(new(104, 152), new(136, 152), new(120, 190)), Palette.RED);
        c.Stroke(Figure.Polygon(new(104, 152), new(136, 152), new(120, 190)), Palette.OUTLINE, 4);
        for (int i = 0; i < 3; i++) c.Fill(Figure.Circle(120, 200 + i * 16, 4), Palette.OUTLINE);
        Shape(c, Figure.Circle(120, 110, 52), skin, 6);
        Shape(c, Figure.Circle(84, 116, 14), skin, 5, shadow: false, highlight: false);
        Shape(c, Figure.Circle(156, 116, 14), skin, 5, shadow: false, highlight: false);
        // Covers the inner halves of the ears and their outlines with plain skin, so the ears join
        // the face without a line. Its radius of 50 leaves most of the head's outline at 52
        // showing.
        Shape(c, Figure.Circle(120, 110, 50), skin, 0, shadow: false);
        var hat = new Figure().MoveTo(76, 78).LineTo(76, 60).Arc(88, 44, 22, 22, MathF.PI * 0.6f, MathF.PI * 1.2f)
            .Arc(120, 30, 28, 26, MathF.PI * 1.1f, MathF.PI * 0.8f).Arc(152, 44, 22, 22, MathF.PI * 1.2f, MathF.PI * 1.2f).LineTo(164, 78).Close();
        Shape(c, hat, Color.white, 6);
        c.Stroke(Figure.Line(80, 72, 160, 72), Ink.Hex("D8DEE6"), 4);
        c.Fill(Figure.Ellipse(102, 106, 6, 8), Palette.OUTLINE);
        c.Fill(Figure.Ellipse(138, 106, 6, 8), Palette.OUTLINE);
        c.Fill(Figure.Circle(100, 103, 2), Color.white);
        c.Fill(Figure.Circle(136, 103, 2), Color.white);
        c.Fill(Figure.Circle(92, 124, 8), Ink.Hex("FF8A8A").WithAlpha(0.6f));
        c.Fill(Figure.Circle(148, 124, 8), Ink.Hex("FF8A8A").WithAlpha(0.6f));
        var moustache = new Figure().MoveTo(120, 124).QuadTo(104, 114, 92, 128).QuadTo(106, 132, 120, 126).QuadTo(134, 132, 148, 128).QuadTo(136, 114, 120, 124).Close();
        Flat(c, moustache, Ink.Hex("6A3A22"), 3);
        Line(c, new Figure().MoveTo(108, 138).QuadTo(120, 148, 132, 138), 4);
        // No raised hand: the tutorial's pointers are the only hands on the screen, so there is never a doubt which one shows the way.
    }

    public static void Wallpaper(ICanvas c, float w, float h)
    {
        c.Fill(Figure.Rect(0, 0, w, h), Ink.Hex("FFE4CC"));
        for (float x = 0; x < w; x += 120) c.Fill(Figure.Rect(x, 0, 60, h), Ink.Hex("FFD8BC"));
        // Heart rows alternate their start between x 30 and 90: rows at y 60 and 380 sit on the
        // darker stripes, and the row at 220 sits on the lighter ones between them.
        for (float y = 60; y < h; y += 160)
            for (float x = ((y - 60) / 160 % 2) * 60 + 30; x < w; x += 120)
                c.Fill(Shapes.Heart(x, y, 22), Ink.Hex("FFB8A0").WithAlpha(0.7f));
    }

    /// <summary>
    /// The clouds are placed by fractions of both sides but sized by the width alone, so a taller
    /// sky spreads them out without making them larger.
    /// </summary>
    public static void Sky(ICanvas c, float w, float h)
    {
        c.Fill(Figure.Rect(0, 0, w, h), LinearGradientBrush.Vertical(0, h, Ink.Hex("4FB6FF"), Ink.Hex("D8F4FF")));
        Scenes.Landscape.Cloud(c, w * 0.25f, h * 0.2f, w * 0.18f);
        Scenes.Landscape.Cloud(c, w * 0.75f, h * 0.38f, w * 0.14f);
        Scenes.Landscape.Cloud(c, w * 0.4f, h * 0.62f, w * 0.12f);
    }
}
