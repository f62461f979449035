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

    /// <summary>
    /// The "Floor #N" plate in the picture's lower left corner, raised clear of the planter that stands in
    /// front of the ground floor.
    /// </summary>
    public static Text NumberPlate(GameObject storey)
    {
        var center = new Vector2(-PICTURE_WIDTH * 0.5f + 130f, PICTURE_Y - PICTURE_HEIGHT * 0.5f + 114f);
        GameObject plate = PopupLook.Rounded(storey, "NumberPlate", center, new Vector2(220f, 68f), PLATE, 34f);
        plate.GetComponent<Image>()!.raycastTarget = false;
        Text number = PopupLook.Label(plate, "Number", Vector2.Zero, new Vector2(196f, 60f), 40f, Color.white);
        number.wrap = false;
        return number;
    }

    /// <summary>Where a room's customers stand: on the shop floor, a little smaller than the room's units.</summary>
    public const float CROWD_Y = -390f;
    public const float CROWD_SCALE = 0.86f;

    /// <summary>The door in the room's left wall and the strip its customers walk along; returns the strip.</summary>
    public static GameObject Crowd(GameObject storey)
    {
        Door(storey, new Vector2(CustomerScript.ROOM_DOOR_POS.X * CROWD_SCALE, -296f));
        GameObject crowd = PopupLook.Place(storey, "Customers", new Vector2(0f, CROWD_Y), new Vector2(2f * CustomerScript.ROOM_WIDTH, 0f));
        crowd.rectTransform.localScale = new Vector3(CROWD_SCALE, CROWD_SCALE, 1f);
        return crowd;
    }

    private static void Door(GameObject storey, Vector2 foot)
    {
        const float w = 132f, h = 196f;
        var centre = foot + new Vector2(0f, h * 0.5f);
        Flat(storey, "DoorFrame", centre, new Vector2(w + 18f, h + 12f), PopupLook.OUTLINE, 16f);
        GameObject door = Flat(storey, "Door", centre - new Vector2(0f, 3f), new Vector2(w, h - 6f), Color.white, 10f);
        UIFactory.AddGradient(door, MathLibrary.HexToColor("9A6438"), MathLibrary.HexToColor("6B3F22"));
        Flat(storey, "DoorPane", centre + new Vector2(0f, 44f), new Vector2(w - 44f, 60f), MathLibrary.HexToColor("BFE8FF"), 12f);
        Flat(storey, "DoorPanel", centre - new Vector2(0f, 44f), new Vector2(w - 44f, 60f), new Color(0f, 0f, 0f, 0.18f), 8f);
        Flat(storey, "DoorKnob", centre + new Vector2(w * 0.5f - 22f, -6f), new Vector2(16f, 16f), BOARD_EDGE, 8f);
    }

    private static readonly string[] BUNTING = ["FF4545", "45A2FF", "25F853", "EB53FF"];

    /// <summary>
    /// What the slot above the fifteenth floor shows once every floor stands: a rooftop terrace under open sky,
    /// strung with bunting in the four recipe colours, and gold stars over the congratulations. Hidden until then.
    /// </summary>
    public static GameObject FinishedRoof(GameObject storey, Sprite star)
    {
        GameObject look = PopupLook.Place(storey, "Finished", new Vector2(0f, PICTURE_Y), new Vector2(PICTURE_WIDTH, PICTURE_HEIGHT));
        GameObject sky = Flat(look, "Sky", Vector2.Zero, new Vector2(PICTURE_WIDTH, PICTURE_HEIGHT), Color.white, 8f);
        UIFactory.AddGradient(sky, MathLibrary.HexToColor("6EC6FF"), MathLibrary.HexToColor("FFE7B3"));
        float deck = -PICTURE_HEIGHT * 0.5f + 80f;
        GameObject boards = Flat(look, "Deck", new Vector2(0f, deck), new Vector2(PICTURE_WIDTH, 160f), Color.white, 8f);
        UIFactory.AddGradient(boards, MathLibrary.HexToColor("C98B52"), MathLibrary.HexToColor("8E5A30"));
        Flat(look, "Railing", new Vector2(0f, deck + 120f), new Vector2(PICTURE_WIDTH - 40f, 14f), PopupLook.OUTLINE, 7f);
        for (float x = -PICTURE_WIDTH * 0.5f + 60f; x < PICTURE_WIDTH * 0.5f; x += 110f)
            Flat(look, "Baluster", new Vector2(x, deck + 88f), new Vector2(12f, 64f), PopupLook.OUTLINE, 6f);

        float line = PICTURE_HEIGHT * 0.5f - 70f;
        Flat(look, "BuntingLine", new Vector2(0f, line), new Vector2(PICTURE_WIDTH - 20f, 6f), PopupLook.OUTLINE, 3f);
        for (int i = 0; i < 9; i++)
        {
            float x = (i - 4) * 108f;
            GameObject flag = Flat(look, "Flag", new Vector2(x, line - 26f), new Vector2(54f, 54f), MathLibrary.HexToColor(BUNTING[i % BUNTING.Length]), 6f);
            flag.rectTransform.localRotationZ = 45f;
        }
        for (int i = -1; i <= 1; i++)
        {
            // Under the congratulations, above the railing.
            float size = i == 0 ? 130f : 96f;
            GameObject icon = PopupLook.Place(look, "Star", new Vector2(i * 150f, -50f + Math.Abs(i) * 16f), new Vector2(size, size));
            Image image = UIFactory.AddImage(icon, Color.white, 0f, star);
            image.preserveAspect = true;
            image.raycastTarget = false;
        }
        look.SetActive(false);
        return look;
    }

    /// <summary>The brick attic between the top storey and the roof picture, with its round windows and cornice.</summary>
    public static void Attic(GameObject roof, float height)
    {
        float bottom = -FloorScript.INTERVAL_Y * 0.5f;
        GameObject wall = Flat(roof, "Attic", new Vector2(0f, bottom + height * 0.5f), new Vector2(FRAME_WIDTH, height), Color.white, 12f);
        UIFactory.AddGradient(wall, BRICK_LIGHT, BRICK_DARK);
        for (int i = -1; i <= 1; i++)
        {
            var centre = new Vector2(i * 300f, bottom + height * 0.5f);
            Flat(roof, "AtticWindow", centre, new Vector2(128f, 128f), PopupLook.OUTLINE, 64f);
            GameObject glass = Flat(roof, "AtticWindow", centre, new Vector2(104f, 104f), Color.white, 52f);
            UIFactory.AddGradient(glass, MathLibrary.HexToColor("7FD3FF"), MathLibrary.HexToColor("D8F4FF"));
        }
        Flat(roof, "Cornice", new Vector2(0f, bottom + height - 10f), new Vector2(FRAME_WIDTH + 40f, 30f), PopupLook.OUTLINE, 10f);
        Flat(roof, "Ledge", new Vector2(0f, bottom + 14f), new Vector2(FRAME_WIDTH + 24f, 28f), PopupLook.OUTLINE, 10f);
    }

    private static GameObject Flat(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float corner)
    {
        GameObject shape = PopupLook.Rounded(parent, name, centre, size, color, corner);
        shape.GetComponent<Image>()!.raycastTarget = false;
        return shape;
    }
}
