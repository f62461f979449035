/*
 * Builds a full-size wall image under the given root, lays a top-to-bottom gradient and faint
 * tiles over it, and returns the wall.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Screens.Startup;

/// <summary>The bakery wall behind the start-up screens: a warm gradient with a soft tile pattern.</summary>
public static class BakeryBackdrop
{
    public static GameObject Build(GameObject root, Color top, Color bottom)
    {
        GameObject wall = UIFactory.CreateStretched(root, "background");
        UIFactory.AddImage(wall, Color.white).raycastTarget = true;
        UIFactory.AddGradient(wall, top, bottom);
        var tile = new Color(1f, 0.9f, 0.8f, 0.05f);
        for (int row = 0; row < 6; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                // Odd rows shift by half the 270 step, so the tiles interlock: row 0 has centres
                // at 135, 405, 675 and 945, row 1 at 270, 540, 810 and 1080.
                float x = 135f + column * 270f + (row % 2) * 135f;
                GameObject dot = UIFactory.Create(wall, "tile", Vector2.Zero, Vector2.Zero, new Vector2(x, 700f + row * 190f), new Vector2(110f, 110f));
                UIFactory.AddImage(dot, tile, 55f).raycastTarget = false;
            }
        }
        return wall;
    }
}
