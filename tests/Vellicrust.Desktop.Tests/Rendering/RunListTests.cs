/*
 * Checks how RunList groups quads that share a RunState into runs, so that fewer runs draw the
 * same screen. Place takes quads one by one in drawing order and picks a run for each;
 * WriteIndices then lays the runs out one after another in the index buffer. Hand-made frames pin
 * the exact grouping, and random frames check the rule behind it: overlapping quads keep their
 * order. QuadsOf reads a run back as quad numbers for both.
 */
using Vellicrust.Desktop.Rendering;

namespace Vellicrust.Desktop.Tests.Rendering;

// Quads join earlier runs only where nothing drawn between touches them: the screen must come out as in drawing order.
public sealed class RunListTests
{
    /// <summary>
    /// Quads may share a run only when their states are equal. CLIPPED_ICONS differs from ICONS in
    /// the last two values alone, which is enough to keep them apart.
    /// </summary>
    private static readonly RunState GLYPHS = new(3, false, QuadProgram.Text, 0, 0, -1, 0);
    private static readonly RunState BOXES = new(3, false, QuadProgram.Box, 0, 0, -1, 0);
    private static readonly RunState ICONS = new(4, false, QuadProgram.Plain, 0, 0, -1, 0);
    private static readonly RunState CLIPPED_ICONS = new(4, false, QuadProgram.Plain, 0, 0, 100, 100);

    /// <summary>
    /// Each frame has its quads in drawing order, then the quad numbers expected in each run, with
    /// the runs in the order they are drawn.
    /// </summary>
    public static TheoryData<string, (RunState state, float x0, float y0, float x1, float y1)[], int[][]> Frames => new()
    {
        { "labels side by side share two runs", [(BOXES, 0, 0, 10, 10), (GLYPHS, 2, 2, 8, 8), (BOXES, 20, 0, 30, 10), (GLYPHS, 22, 2, 28, 8)], [[0, 2], [1, 3]] },
        { "a box over a glyph stays after it", [(GLYPHS, 0, 0, 10, 10), (BOXES, 5, 5, 15, 15), (GLYPHS, 12, 12, 14, 14)], [[0], [1], [2]] },
        { "boxes that only meet at an edge share no pixel", [(BOXES, 0, 0, 10, 10), (ICONS, 10, 0, 20, 10), (BOXES, 20, 0, 30, 10)], [[0, 2], [1]] },
        { "another clip is another run", [(ICONS, 0, 0, 10, 10), (CLIPPED_ICONS, 20, 0, 30, 10), (ICONS, 40, 0, 50, 10)], [[0, 2], [1]] },
        // Buttons with an icon on each and a badge on the icon: the second button's box goes to the first run of
        // boxes, not to the badge's, so its icon can still reach the first icons.
        { "the earliest run is joined", [(BOXES, 0, 0, 50, 50), (ICONS, 10, 10, 40, 40), (BOXES, 5, 5, 15, 15),
            (BOXES, 60, 0, 110, 50), (ICONS, 70, 10, 100, 40)], [[0, 3], [1, 4], [2]] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Quads_go_to_the_runs_their_neighbours_allow(string frame, (RunState state, float x0, float y0, float x1, float y1)[] quads, int[][] expected)
    {
        var runs = new RunList();
        for (int q = 0; q < quads.Length; q++) runs.Place(q, quads[q].state, quads[q].x0, quads[q].y0, quads[q].x1, quads[q].y1);

        // Assert.True is used for the count because it can carry the frame's name into the failure
        // message.
        Assert.True(expected.Length == runs.count, frame);
        for (int r = 0; r < expected.Length; r++) Assert.Equal(expected[r], QuadsOf(runs, r));
    }

    [Fact]
    public void Any_two_quads_that_share_pixels_are_drawn_in_the_order_given()
    {
        RunState[] states = [GLYPHS, BOXES, ICONS, CLIPPED_ICONS];
        // The fixed seed gives the same 200 frames on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int frame = 0; frame < 200; frame++)
        {
            var runs = new RunList();
            var boxes = new (float x0, float y0, float x1, float y1)[60];
            for (int q = 0; q < boxes.Length; q++)
            {
                // Sixty boxes of 1 to 24 units a side start within a 90 by 90 area, crowded enough
                // for many overlaps. Whole coordinates also let edges meet exactly.
                float x = random.Next(0, 90), y = random.Next(0, 90);
                boxes[q] = (x, y, x + random.Next(1, 25), y + random.Next(1, 25));
                runs.Place(q, states[random.Next(states.Length)], boxes[q].x0, boxes[q].y0, boxes[q].x1, boxes[q].y1);
            }

            // Walking the runs in order turns the grouping back into a drawing position for each
            // quad. With runs [0, 2] and [1], quad 2 is drawn at position 1 and quad 1 at position
            // 2.
            var drawnAt = new int[boxes.Length];
            int at = 0;
            for (int r = 0; r < runs.count; r++) foreach (int q in QuadsOf(runs, r)) drawnAt[q] = at++;
            // A quad left out of the runs, or put in two of them, would change this total.
            Assert.Equal(boxes.Length, at);
            // The comparisons are strict, so boxes that only meet at an edge do not count as
            // overlapping and may be drawn in either order.
            for (int a = 0; a < boxes.Length; a++)
                for (int b = a + 1; b < boxes.Length; b++)
                    if (boxes[a].x0 < boxes[b].x1 && boxes[b].x0 < boxes[a].x1 && boxes[a].y0 < boxes[b].y1 && boxes[b].y0 < boxes[a].y1)
                        Assert.True(drawnAt[a] < drawnAt[b], $"frame {frame}: quads {a} and {b} overlap and were drawn out of order");
        }
    }

    [Fact]
    public void Indices_follow_the_runs_and_a_cleared_list_starts_again()
    {
        var runs = new RunList();
        runs.Place(0, BOXES, 0, 0, 10, 10);
        runs.Place(1, ICONS, 20, 0, 30, 10);
        runs.Place(2, BOXES, 40, 0, 50, 10);
        var indices = new ushort[18];

        // Each quad takes six indices, two triangles over its four corners, and quad q owns
        // vertices 4q to 4q + 3. Quads 0 and 2 share the first run, so vertices 8 to 11 come
        // before quad 1's 4 to 7, and the second run starts at index 12.
        Assert.Equal(18, runs.WriteIndices(indices));
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 8, 9, 10, 8, 10, 11, 4, 5, 6, 4, 6, 7 }, indices);
        Assert.Equal((0, 12), (runs[0].indexStart, runs[1].indexStart));

        runs.Clear();
        // AddRun takes a first quad and a count: quads 5 and 6 use vertices 20 to 27. Only the
        // first 12 indices are compared, as the rest of the array still holds the earlier write.
        runs.AddRun(ICONS, 5, 2);
        Assert.Equal(1, runs.count);
        Assert.Equal(12, runs.WriteIndices(indices));
        Assert.Equal(new ushort[] { 20, 21, 22, 20, 22, 23, 24, 25, 26, 24, 26, 27 }, indices[..12]);
    }

    /// <summary>
    /// A run keeps its quads as a chain of stretches of consecutive numbers. The chain is followed
    /// through next until a negative index ends it.
    /// </summary>
    private static int[] QuadsOf(RunList runs, int run)
    {
        var quads = new List<int>();
        for (int st = runs[run].firstStretch; st >= 0; st = runs.Stretch(st).next)
            for (int q = 0; q < runs.Stretch(st).quadCount; q++) quads.Add(runs.Stretch(st).firstQuad + q);
        return quads.ToArray();
    }
}
