using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tower;

/// <summary>
/// The look of the tower's storeys: a brick frame around the shop picture, a cocoa name board on top and a
/// small number plate. Floors, the floor under construction and the roof are built from these pieces.
/// </summary>
public static class TowerLook
{
    public const float FRAME_WIDTH = 1056f;
    public const float PICTURE_WIDTH = 1000f;
    public const float PICTURE_HEIGHT = 760f;
    public const float PICTURE_Y = -70f;

    public static readonly Color BRICK_LIGHT = MathLibrary.HexToColor("B5563C");
    public static readonly Color BRICK_DARK = MathLibrary.HexToColor("7A3324");
    public static readonly Color BOARD = MathLibrary.HexToColor("3B2418");
    public static readonly Color BOARD_EDGE = MathLibrary.HexToColor("FFCB2E");
    public static readonly Color PLATE = new(0.05f, 0.07f, 0.14f, 0.82f);

    /// <summary>A storey slot: anchored at the tower's bottom centre, one floor high, with the brick frame drawn.</summary>
    public static GameObject Storey(string name)
    {
        var storey = new GameObject(name);
        RectTransform rt = storey.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(FRAME_WIDTH, FloorScript.INTERVAL_Y);
        GameObject frame = PopupLook.Rounded(storey, "Frame", Vector2.Zero, new Vector2(FRAME_WIDTH, FloorScript.INTERVAL_Y), Color.white, 12f);
        frame.GetComponent<Image>()!.raycastTarget = false;
        UIFactory.AddGradient(frame, BRICK_LIGHT, BRICK_DARK);
        // A darker ledge between storeys.
        GameObject ledge = PopupLook.Rounded(storey, "Ledge", new Vector2(0f, -FloorScript.INTERVAL_Y * 0.5f + 14f),
            new Vector2(FRAME_WIDTH + 24f, 28f), PopupLook.OUTLINE, 10f);
        ledge.GetComponent<Image>()!.raycastTarget = false;
        return storey;
    }

    /// <summary>The shop picture inside a storey, behind a dark outline.</summary>
    public static Image Picture(GameObject storey, Sprite sprite)
    {
        GameObject outline = PopupLook.Rounded(storey, "PictureOutline", new Vector2(0f, PICTURE_Y),
            new Vector2(PICTURE_WIDTH + 12f, PICTURE_HEIGHT + 12f), PopupLook.OUTLINE, 14f);
        outline.GetComponent<Image>()!.raycastTarget = false;
        GameObject picture = PopupLook.Place(outline, "Room", Vector2.Zero, new Vector2(PICTURE_WIDTH, PICTURE_HEIGHT));
        Image image = UIFactory.AddImage(picture, Color.white, 0f, sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The name board above the picture; returns its text.</summary>
    public static Text NameBoard(GameObject storey)
    {
        float y = FloorScript.INTERVAL_Y * 0.5f - 62f;
        GameObject edge = PopupLook.Rounded(storey, "NameBoard", new Vector2(0f, y), new Vector2(720f, 104f), BOARD_EDGE, 30f);
        edge.GetComponent<Image>()!.raycastTarget = false;
        GameObject board = PopupLook.Rounded(edge, "Board", Vector2.Zero, new Vector2(708f, 92f), BOARD, 26f);
        board.GetComponent<Image>()!.raycastTarget = false;
        Text name = PopupLook.Label(board, "Name", Vector2.Zero, new Vector2(660f, 84f), 56f, PopupLook.TITLE);
        name.wrap = false;
        return name;
    }

    /// <summary>The "Floor #N" plate in the picture's lower left corner.</summary>
    public static Text NumberPlate(GameObject storey)
    {
        var center = new Vector2(-PICTURE_WIDTH * 0.5f + 130f, PICTURE_Y - PICTURE_HEIGHT * 0.5f + 50f);
        GameObject plate = PopupLook.Rounded(storey, "NumberPlate", center, new Vector2(220f, 68f), PLATE, 34f);
        plate.GetComponent<Image>()!.raycastTarget = false;
        Text number = PopupLook.Label(plate, "Number", Vector2.Zero, new Vector2(196f, 60f), 40f, Color.white);
        number.wrap = false;
        return number;
    }
}
