using Vellicrust.Art;
using Vellicrust.Tower;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// The pictures the home screen draws with their sizes on the canvas, so they can be painted while the loading
/// screen shows: the screen's own pieces, the shop pictures of every floor, and every customer part at the room's and the street's scale.
/// </summary>
public static class HomePictures
{
    /// <summary>Customer parts by name with the size of their boxes, in customer units.</summary>
    private static readonly (string name, float size)[] CUSTOMER_PARTS =
    [
        ("customerBody", 120f), ("customerHand", 32f), ("customerHead", 100f), ("customerEye", 24f),
        ("customerWink", 20f), ("decoration1", 48f), ("chest1", 120f), ("chest2", 120f), ("chest3", 120f),
        ("heartBubble", 119f),
    ];

    /// <summary>The screen's own pictures: the sky, the golden cookie, the TV booster, the bottom bar and the skill buttons.</summary>
    private static readonly (string name, float canvasSize)[] SCREEN_PIECES =
    [
        ("backgroundSky", 1920f), ("goldenCookie", 200f), ("tvBoosterButton", 170f), ("badge", 64f), ("iconGems", 112f),
        ("recipe1", 112f), ("stuff1", 112f), ("skill1", 112f), ("skill1", 150f), ("skill2", 150f), ("skill3", 150f),
        ("skill4", 150f), ("skill5", 150f), ("skill6", 150f),
    ];

    /// <summary>Canvas sizes of the icons inside the screen's texts (counters, bars and the falling tap earnings).</summary>
    private static readonly float[] INLINE_ICON_SIZES = [58f, 84f, 112f];

    private const int HAIR_STYLES = 6;
    private const int FLOORS = 15;

    /// <summary>Every picture with the largest side of its box in canvas units.</summary>
    public static IEnumerable<(string name, float canvasSize)> All()
    {
        foreach (var piece in SCREEN_PIECES) yield return piece;
        foreach (float size in INLINE_ICON_SIZES)
            for (int icon = 0; icon <= 4; icon++) yield return (PictureRegistry.InlineIconName(icon), size);
        for (int id = 1; id <= FLOORS; id++) yield return ("floor" + id, TowerLook.PICTURE_WIDTH);
        foreach (float scale in (float[])[TowerLook.CROWD_SCALE, HomeSceneBuilder.STREET_CROWD_SCALE])
        {
            foreach (var (name, size) in CUSTOMER_PARTS) yield return (name, size * scale);
            for (int style = 1; style <= HAIR_STYLES; style++)
            {
                // Hair boxes take the picture's own size.
                string name = "hair" + style;
                if (PictureRegistry.TryGet(name, out Painter hair)) yield return (name, MathF.Max(hair.Width, hair.Height) * scale);
            }
        }
    }
}
