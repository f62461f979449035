/*
 * Checks RectCutting.Cut, which cuts a hole out of the rectangles at the front of a span, leaves
 * the remaining pieces in that span and returns how many there are. One test samples points to
 * show that the pieces neither overlap nor leave gaps; the other adds up areas and then runs out
 * of room.
 */
using Vellicrust.Platform;

namespace Vellicrust.Tests.Platform;

public sealed class RectCuttingTests
{
    private static readonly Rect box = new(0f, 0f, 100f, 60f);

    public static TheoryData<Rect> Holes => new()
    {
        new Rect(20f, 10f, 30f, 20f),    // inside
        new Rect(-10f, -10f, 50f, 30f),  // over a corner
        new Rect(-10f, 20f, 200f, 10f),  // across the whole width
        new Rect(0f, 0f, 100f, 60f),     // the whole box
        new Rect(150f, 0f, 10f, 10f),    // beside it
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void The_pieces_cover_the_box_outside_the_hole_once_and_nothing_inside_it(Rect hole)
    {
        Span<Rect> pieces = stackalloc Rect[16];
        pieces[0] = box;
        int count = RectCutting.Cut(pieces, 1, hole, stackalloc Rect[16]);

        // Sample the box on a grid of points off the edges: each outside the hole lies in exactly one piece.
        for (float y = 0.5f; y < box.yMax; y += 1f)
        {
            for (float x = 0.5f; x < box.xMax; x += 1f)
            {
                int covering = 0;
                for (int i = 0; i < count; i++)
                    if (x > pieces[i].xMin && x < pieces[i].xMax && y > pieces[i].yMin && y < pieces[i].yMax) covering++;
                bool inHole = x > hole.xMin && x < hole.xMax && y > hole.yMin && y < hole.yMax;
                // Outside the hole, 0 would mean a gap and 2 an overlap.
                Assert.Equal(inHole ? 0 : 1, covering);
            }
        }
    }

    [Fact]
    public void Holes_cut_one_after_another_and_a_piece_stays_whole_when_the_room_runs_out()
    {
        Span<Rect> pieces = stackalloc Rect[16];
        pieces[0] = box;
        int count = RectCutting.Cut(pieces, 1, new Rect(10f, 10f, 20f, 20f), stackalloc Rect[16]);
        // Passing the first count on subjects every piece so far to the second hole. The holes lie
        // apart, so each removes its full 20 * 20 = 400.
        count = RectCutting.Cut(pieces, count, new Rect(60f, 30f, 20f, 20f), stackalloc Rect[16]);
        float area = 0f;
        for (int i = 0; i < count; i++) area += pieces[i].width * pieces[i].height;
        Assert.Equal(100f * 60f - 400f - 400f, area, 3);

        Span<Rect> tight = stackalloc Rect[3];
        tight[0] = box;
        // A hole wholly inside needs at least four pieces around it, and the span holds three. The
        // box then stays uncut, hole included, so no part outside the hole is lost.
        Assert.Equal(1, RectCutting.Cut(tight, 1, new Rect(20f, 10f, 30f, 20f), stackalloc Rect[3]));
        Assert.Equal(box, tight[0]);
    }
}
