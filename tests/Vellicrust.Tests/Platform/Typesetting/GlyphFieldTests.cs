using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Tests.Platform.Typesetting;

public sealed class GlyphFieldTests
{
    private const int SCALE = 4;
    private const int SPREAD = 6;

    /// <summary>A filled disc of that radius in fine pixels, centred in a square bitmap.</summary>
    private static (byte[] coverage, int size) Disc(int size, float radius)
    {
        var coverage = new byte[size * size];
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                coverage[y * size + x] = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) <= radius ? (byte)255 : (byte)0;
        return (coverage, size);
    }

    /// <summary>The signed distance in field texels the field holds at a texel (positive inside).</summary>
    private static float Distance(byte[] field, int width, int x, int y) => (field[y * width + x] / 255f - 0.5f) * 2f * SPREAD;

    [Fact]
    public void The_field_of_a_disc_holds_the_distance_to_its_edge_and_leaves_the_spread_round_it()
    {
        (byte[] coverage, int size) = Disc(64, 24f);
        byte[] field = DistanceField.Build(coverage, size, size, SCALE, SPREAD);
        (int width, int height) = DistanceField.SizeOf(size, size, SCALE, SPREAD);
        Assert.Equal((16 + 2 * SPREAD, 16 + 2 * SPREAD), (width, height));
        Assert.Equal(width * height, field.Length);

        // Centre of the field is the disc's centre; the disc's radius is 6 texels.
        float centre = width * 0.5f;
        for (int x = 0; x < width; x++)
        {
            float expected = Math.Clamp(6f - MathF.Abs(x + 0.5f - centre), -SPREAD, SPREAD);
            Assert.InRange(Distance(field, width, x, width / 2), expected - 0.6f, expected + 0.6f);
        }
        // Nothing of the glyph reaches the border of its own field: a neighbour can never see it.
        for (int i = 0; i < width; i++)
        {
            Assert.Equal(0, field[i]);
            Assert.Equal(0, field[(height - 1) * width + i]);
            Assert.Equal(0, field[i * width]);
            Assert.Equal(0, field[i * width + width - 1]);
        }
    }

    [Fact]
    public void An_outline_read_from_the_field_covers_what_offset_copies_of_the_glyph_covered()
    {
        // An L-shaped glyph: copies of it moved by the outline width in eight directions, as text outlines used
        // to be drawn, must all lie inside the field's outline at that width.
        const int fine = 48;
        var coverage = new byte[fine * fine];
        for (int y = 4; y < 44; y++)
            for (int x = 8; x < 20; x++) coverage[y * fine + x] = 255;
        for (int y = 32; y < 44; y++)
            for (int x = 8; x < 40; x++) coverage[y * fine + x] = 255;
        byte[] field = DistanceField.Build(coverage, fine, fine, SCALE, SPREAD);
        (int width, int height) = DistanceField.SizeOf(fine, fine, SCALE, SPREAD);
        const float outline = 3f;
        for (int ty = 0; ty < height; ty++)
        {
            for (int tx = 0; tx < width; tx++)
            {
                bool copied = false;
                for (int d = 0; d < 8 && !copied; d++)
                {
                    float angle = d * MathF.Tau / 8f;
                    // The texel's centre in fine pixels of the glyph bitmap, moved back by the copy's offset.
                    float fx = (tx + 0.5f - SPREAD - MathF.Cos(angle) * outline) * SCALE;
                    float fy = (ty + 0.5f - SPREAD - MathF.Sin(angle) * outline) * SCALE;
                    int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
                    copied = ix >= 0 && iy >= 0 && ix < fine && iy < fine && coverage[iy * fine + ix] == 255;
                }
                if (copied) Assert.True(Distance(field, width, tx, ty) >= -outline - 0.5f, $"texel {tx},{ty} lost from the outline");
            }
        }
    }

    [Fact]
    public void Packed_glyphs_keep_the_gap_from_each_other_and_from_the_sheet_edge()
    {
        var sizes = new List<(int width, int height)>();
        var random = new Random(7);
        for (int i = 0; i < 200; i++) sizes.Add((random.Next(1, 60), random.Next(1, 80)));
        const int sheet = 256, gap = 2;
        (int x, int y)[] places = GlyphPacker.Pack(sizes, sheet, gap, out int sheetHeight);

        for (int i = 0; i < sizes.Count; i++)
        {
            (int x, int y) = places[i];
            Assert.True(x >= gap && y >= gap && x + sizes[i].width + gap <= sheet && y + sizes[i].height + gap <= sheetHeight,
                $"glyph {i} at {x},{y} touches the sheet's edge");
            for (int j = i + 1; j < sizes.Count; j++)
            {
                (int ox, int oy) = places[j];
                bool apart = x + sizes[i].width + gap <= ox || ox + sizes[j].width + gap <= x
                    || y + sizes[i].height + gap <= oy || oy + sizes[j].height + gap <= y;
                Assert.True(apart, $"glyphs {i} and {j} are closer than the gap");
            }
        }
    }
}
