/*
 * Checks the painting code from shapes up to finished pixels, mostly by comparing covered areas
 * with values known from geometry. Figures are flattened to lines, Rasterizer.Fill turns those
 * into a mask of coverage from 0 to 1, and RasterCanvas uses such shapes to blend colours into a
 * PixelBuffer. Tolerances allow for curves made of straight pieces and for rounding.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Art;

public class RasterizerTests
{
    private static CoverageMask Cover(Figure f, int size = 128) => Rasterizer.Fill(f.Flatten(Matrix3x2.Identity), size, size);

    [Theory]
    [InlineData(10f)]
    [InlineData(30.5f)]
    [InlineData(50f)]
    public void A_filled_circle_covers_pi_r_squared(float r)
    {
        // The centre lies off the pixel grid, so the area must not depend on alignment. Even the
        // largest circle stays inside the 128-pixel mask, where nothing is cut off.
        float area = Cover(Figure.Circle(64.3f, 63.7f, r)).Area();
        Assert.InRange(area, MathF.PI * r * r * 0.995f, MathF.PI * r * r * 1.005f);
    }

    [Fact]
    public void Edges_are_anti_aliased_and_the_inside_is_solid()
    {
        var mask = Cover(Figure.Circle(64, 64, 40));
        Assert.Equal(1f, mask.At(64, 64), 3);
        Assert.Equal(0f, mask.At(2, 2));
        int partial = mask.values.Count(v => v > 0.05f && v < 0.95f);
        // The circle's edge is about 251 pixels long; hard edges would give almost no partial
        // values and a blurred one far too many.
        Assert.InRange(partial, 150, 600);
        // A straight edge through the middle of a pixel column covers half of it.
        var half = Cover(Figure.Rect(10, 10, 20.5f, 20));
        // The rectangle runs from x = 10 to 30.5, so it covers half of pixel column 30.
        Assert.Equal(0.5f, half.At(30, 20), 2);
    }

    [Fact]
    public void Rings_keep_their_hole_and_overlaps_do_not_add_up()
    {
        var ring = Cover(Shapes.Ring(64, 64, 40, 40, 20, 20));
        Assert.Equal(0f, ring.At(64, 64));
        // The hole is taken out of the disc: 40² − 20² = 1200, times pi.
        Assert.InRange(ring.Area(), MathF.PI * 1200 * 0.99f, MathF.PI * 1200 * 1.01f);
        // Together the squares span x = 10 to 70, so the area is 60 × 40 = 2400. Counting the
        // shared part twice would give 3200.
        var both = new Figure().Append(Figure.Rect(10, 10, 40, 40)).Append(Figure.Rect(30, 10, 40, 40));
        Assert.InRange(Cover(both).Area(), 2399f, 2401f);
    }

    [Fact]
    public void A_stroke_is_as_wide_as_asked_with_round_caps()
    {
        var lines = Figure.Line(20, 64, 100, 64).Flatten(Matrix3x2.Identity);
        float area = Rasterizer.Fill(StrokeOutliner.Outline(lines, 10), 128, 128).Area();
        // The line's body is 80 by 10, and the two round caps make one full circle of radius 5,
        // about 878.5 in all.
        float expected = 80 * 10 + MathF.PI * 25;
        Assert.InRange(area, expected * 0.99f, expected * 1.01f);
    }

    [Fact]
    public void Shapes_outside_the_canvas_paint_nothing()
    {
        Assert.True(Cover(Figure.Circle(-100, -100, 20)).IsEmpty);
        Assert.True(Cover(new Figure()).IsEmpty);
    }

    [Fact]
    public void Painting_blends_over_what_is_there_and_clips()
    {
        var buffer = new PixelBuffer(32, 32);
        var canvas = new RasterCanvas(buffer);
        canvas.Fill(Figure.Rect(0, 0, 32, 32), new Color(1, 0, 0));
        canvas.Fill(Figure.Rect(0, 0, 32, 32), new Color(0, 0, 1, 0.5f));
        var mixed = buffer.Get(5, 5);
        Assert.Equal(0.5f, mixed.r, 3);
        Assert.Equal(0.5f, mixed.b, 3);
        Assert.Equal(1f, mixed.a, 3);

        // The clip holds only between Save and Restore. White therefore stops at x = 16 and leaves
        // the mix at x = 24, while the black square at x = 28 is painted because the clip is gone.
        canvas.Save();
        canvas.Clip(Figure.Rect(0, 0, 16, 32));
        canvas.Fill(Figure.Rect(0, 0, 32, 32), Color.white);
        canvas.Restore();
        canvas.Fill(Figure.Rect(28, 0, 4, 4), Color.black);
        Assert.Equal(Color.white, buffer.Get(4, 20));
        Assert.Equal(0.5f, buffer.Get(24, 20).r, 3);
        Assert.Equal(0f, buffer.Get(30, 2).r, 3);
    }

    [Fact]
    public void Gradients_run_from_their_first_colour_to_their_last()
    {
        var brush = LinearGradientBrush.Horizontal(0, 100, Color.black, Color.white);
        // Points before the start or past the end take the end colours, and a horizontal gradient
        // ignores y.
        Assert.Equal(0f, brush.ColorAt(new(-5, 0)).r);
        Assert.Equal(0.5f, brush.ColorAt(new(50, 7)).r, 3);
        Assert.Equal(1f, brush.ColorAt(new(120, 0)).r);
        var radial = new RadialGradientBrush(new(0, 0), 10, Color.white, Color.black);
        // The point (3, 4) is 5 from the centre, half of the radius.
        Assert.Equal(0.5f, radial.ColorAt(new(3, 4)).r, 3);
    }

    [Fact]
    public void A_soft_shadow_spreads_past_its_shape_and_keeps_its_weight()
    {
        var buffer = new PixelBuffer(64, 64);
        new RasterCanvas(buffer).Shadow(Figure.Rect(24, 24, 16, 16), Color.black, 8, Vector2.Zero);
        // This point lies 4 pixels left of the square, so only the blur can have reached it.
        Assert.True(buffer.Get(20, 32).a > 0.05f);
        float total = 0;
        for (int i = 3; i < buffer.data.Length; i += 4) total += buffer.data[i];
        // Blurring moves the shadow's alpha about without losing it, so the sum stays near 16 × 16
        // = 256. The 24 pixels around the square give the blur room to spread.
        Assert.InRange(total, 256 * 0.97f, 256 * 1.03f);
    }
}
