/*
 * Builds the object trees for the two travel cards, wiring each created text, picture and tap
 * handler into the card's behaviour. BuildSlot and BuildPoster lay out fixed parts through the
 * shared helpers and return an item that shows no trip data yet. The returned item fills itself
 * later: a slot through SetQuestNumberID and Refresh, a poster through SetData, which also replace
 * the placeholder colours given here. Positions are offsets from the parent's centre, except that
 * the cards hang from the top middle of their list. Creation order matters, because later siblings
 * are drawn over earlier ones.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// The two card templates of the travel screen: the wide slot card (an empty berth with its find button
/// under a face that shows the trip) and the travel-poster offer card.
/// </summary>
public static class TravelCardLayout
{
    public static readonly Vector2 SLOT_SIZE = new(1000f, 250f);
    public static readonly Vector2 POSTER_SIZE = new(486f, 640f);

    public static readonly Color EMPTY_SLOT = new(0.06f, 0.08f, 0.15f, 0.92f);
    public static readonly Color EMPTY_TEXT = new(0.55f, 0.62f, 0.78f, 1f);
    public static readonly Color FIND = new(0.23f, 0.55f, 1f, 1f);
    private static readonly Color PICTURE_SHADE = new(0f, 0f, 0f, 0.35f);

    /// <summary>A slot card centred at the point of the list; its face stays hidden until the slot holds a trip.</summary>
    public static ActiveQuestMenuItem BuildSlot(GameObject list, string name, Vector2 center)
    {
        // The face is still active when this method returns; Refresh, reached through
        // SetQuestNumberID, is what hides it for an empty slot. The empty berth is never switched
        // off, only covered, so it has to be made before the face.
        GameObject card = UIFactory.Create(list, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), center, SLOT_SIZE);
        ActiveQuestMenuItem item = card.AddComponent<ActiveQuestMenuItem>();

        // The empty berth: a dim dashed-looking panel and the find button.
        GameObject empty = Outlined(card, "Empty", Vector2.Zero, SLOT_SIZE, EMPTY_SLOT);
        Text emptyText = PopupLook.Label(empty, "Caption", new Vector2(-150f, 0f), new Vector2(520f, 90f), 48f, EMPTY_TEXT);
        emptyText.text = "<sprite=1> Slot free for a trip";
        // OnFind passes on the slot's number and screen, which SetQuestNumberID stores; until then
        // a tap only plays the click sound.
        PopupLook.BigButton(empty, "FindButton", new Vector2(SLOT_SIZE.X * 0.5f - 190f, 0f), 300f, FIND, item.OnFind).text = "FIND TRIP";

        // The face: picture at the left, details on the box at the right.
        GameObject face = Outlined(card, "Face", Vector2.Zero, SLOT_SIZE, Color.white);
        // Relies on Outlined making the filled panel its first child. The gradient goes on that
        // panel, while item.face holds the outline, so hiding the face takes the rim away too.
        GameObject inner = face.GetChild(0);
        item.face = face;
        item.bgGradient = UIFactory.AddGradient(inner, Color.white, Color.black);

        // Picture and box share the 1000 wide card: the frame spans x -480 to -140 and the box
        // -120 to 480, leaving 20 at both sides and between them. Changing one width means moving
        // the other.
        GameObject frame = PopupLook.Rounded(inner, "PictureFrame", new Vector2(-SLOT_SIZE.X * 0.5f + 190f, 0f), new Vector2(340f, 214f),
            PopupLook.OUTLINE, 22f);
        frame.GetComponent<Image>()!.raycastTarget = false;
        item.portrait = Picture(frame, "Portrait", new Vector2(328f, 202f));
        // Made after the portrait so that it lies over it; SetData shows it only for a finished
        // trip. A corner of 38, half the height of 76, rounds the ends fully.
        GameObject done = PopupLook.Rounded(frame, "AllDoneHint", new Vector2(0f, 0f), new Vector2(250f, 76f), QuestCardLook.FINISHED_START, 38f);
        done.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Label(done, "Caption", Vector2.Zero, new Vector2(230f, 64f), 40f, Color.white).text = "ALL DONE!";
        item.allDoneHint = done;

        GameObject box = PopupLook.Rounded(inner, "Box", new Vector2(180f, 0f), new Vector2(600f, 214f), Color.black, 22f);
        // The black fill is a placeholder: SetData tints this box by rarity, or dark green once
        // the trip is finished.
        item.bgBox1 = box.GetComponent<Image>();
        item.bgBox1!.raycastTarget = false;
        item.classIcon = Icon(box, "ClassIcon", new Vector2(-248f, 56f), 70f);
        item.areaNameText = Left(box, "AreaName", new Vector2(-200f, 56f), new Vector2(480f, 72f), 44f, Color.white);
        Image[] stars = Stars(box, new Vector2(-230f, -10f), 50f);
        (item.star1, item.star2, item.star3, item.star4, item.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        // The label spans x -270 to 270 and so runs under the claim button, which starts at 50.
        // They don't compete, since the long countdown shows only while the button is hidden.
        item.progressText = Left(box, "Progress", new Vector2(-270f, -70f), new Vector2(540f, 60f), 38f, Color.white);

        // SetData toggles this holder rather than the button, because BigButton hands back only
        // the caption's Text.
        GameObject claimHolder = PopupLook.Place(box, "ClaimButton", new Vector2(170f, -36f), new Vector2(240f, 120f));
        Text claim = PopupLook.BigButton(claimHolder, "Button", Vector2.Zero, 220f, PopupLook.CONFIRM, item.OnClaim);
        claim.text = "CLAIM";
        item.claimButton = claimHolder;

        // A child of the card, not of the face, so the number stays visible on an empty slot; made
        // last to lie over the picture's corner. Its left edge is at -504, 4 outside the card.
        GameObject badge = PopupLook.Rounded(card, "Number", new Vector2(-SLOT_SIZE.X * 0.5f + 40f, SLOT_SIZE.Y * 0.5f - 40f), new Vector2(88f, 64f),
            PopupLook.OUTLINE, 32f);
        badge.GetComponent<Image>()!.raycastTarget = false;
        GameObject badgeFace = PopupLook.Rounded(badge, "Face", Vector2.Zero, new Vector2(78f, 54f), UiPalette.GOLD, 27f);
        badgeFace.GetComponent<Image>()!.raycastTarget = false;
        item.questNumberText = PopupLook.Label(badgeFace, "Text", Vector2.Zero, new Vector2(70f, 50f), 36f, Color.white);
        return item;
    }

    /// <summary>An offer card centred at the point of the list, a travel poster: picture, name, stars, duration and price.</summary>
    public static AvailableQuestMenuItem BuildPoster(GameObject list, string name, Vector2 center)
    {
        GameObject card = UIFactory.Create(list, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), center, POSTER_SIZE);
        AvailableQuestMenuItem item = card.AddComponent<AvailableQuestMenuItem>();

        GameObject face = Outlined(card, "Face", Vector2.Zero, POSTER_SIZE, Color.white);
        GameObject inner = face.GetChild(0);
        item.face = face;
        item.bgGradient = UIFactory.AddGradient(inner, Color.white, Color.black);
        Button button = face.AddComponent<Button>();
        // The outline carries the button, but the inner panel, which covers nearly all of it, is
        // the graphic that reacts to the press. OnTap does nothing while the card has no offer.
        button.targetGraphic = inner.GetComponent<Image>();
        button.onClick.AddListener(item.OnTap);

        // Vertical positions count down from the top edge at 320: picture 288 to -28, name -30 to
        // -130, stars -133 to -187, info strip -210 to -306. The gaps are small, so a taller part
        // pushes into the next.
        float top = POSTER_SIZE.Y * 0.5f;
        GameObject frame = PopupLook.Rounded(inner, "PictureFrame", new Vector2(0f, top - 190f), new Vector2(POSTER_SIZE.X - 36f, 316f),
            Color.black, 22f);
        // Here the frame itself takes the rarity's box colour, showing as a rim 8 wide around the
        // smaller portrait.
        item.bgBox1 = frame.GetComponent<Image>();
        item.bgBox1!.raycastTarget = false;
        item.portrait = Picture(frame, "Portrait", new Vector2(POSTER_SIZE.X - 52f, 300f));
        // A stamp in the corner of the picture names the token the trip brings.
        GameObject stamp = PopupLook.Rounded(frame, "Stamp", new Vector2(POSTER_SIZE.X * 0.5f - 70f, 110f), new Vector2(96f, 96f), PopupLook.OUTLINE, 48f);
        stamp.GetComponent<Image>()!.raycastTarget = false;
        item.classIcon = Icon(stamp, "ClassIcon", Vector2.Zero, 76f);
        // Across the foot of the picture, for a trip that costs more tickets than can ever be held.
        GameObject overCap = PopupLook.Rounded(frame, "OverTicketCap", new Vector2(0f, -116f), new Vector2(POSTER_SIZE.X - 70f, 64f), UiPalette.BADGE, 32f);
        overCap.GetComponent<Image>()!.raycastTarget = false;
        Text overCapText = PopupLook.Label(overCap, "Text", Vector2.Zero, new Vector2(POSTER_SIZE.X - 100f, 52f), 32f, Color.white);
        overCapText.text = AvailableQuestMenuItem.OVER_TICKET_CAP;
        // Hidden until SetData finds the cost above maxEnergy.
        overCap.SetActive(false);
        item.overTicketCap = overCap;

        item.areaNameText = PopupLook.Label(inner, "AreaName", new Vector2(0f, top - 400f), new Vector2(POSTER_SIZE.X - 40f, 100f), 44f, Color.white);
        // Long names may break onto a second line, which the height of 100 leaves room for.
        item.areaNameText.wrap = true;
        Image[] stars = Stars(inner, new Vector2(-120f, top - 480f), 54f);
        (item.star1, item.star2, item.star3, item.star4, item.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        GameObject strip = PopupLook.Rounded(inner, "InfoBox", new Vector2(0f, -top + 62f), new Vector2(POSTER_SIZE.X - 36f, 96f), Color.black, 22f);
        item.bgBox2 = strip.GetComponent<Image>();
        item.bgBox2!.raycastTarget = false;
        item.progressText = PopupLook.Label(strip, "Duration", new Vector2(-90f, 0f), new Vector2(250f, 70f), 36f, Color.white);
        Icon(strip, "TicketIcon", new Vector2(80f, 0f), 56f).sprite = ArtSprites.Of("inlineIcon1");
        item.costText = Left(strip, "Cost", new Vector2(116f, 0f), new Vector2(100f, 70f), 48f, UiPalette.TICKETS);
        return item;
    }

    /// <summary>A rounded object with a dark outline; its first child is the filled inner panel.</summary>
    public static GameObject Outlined(GameObject parent, string name, Vector2 center, Vector2 size, Color fill)
    {
        GameObject outline = PopupLook.Rounded(parent, name, center, size, PopupLook.OUTLINE, PopupLook.BOX_CORNER);
        // The panel loses one outline width on each side, hence twice the width off the size, and
        // the same width off the corner radius so that both curves run parallel.
        GameObject inner = PopupLook.Rounded(outline, "Inner", Vector2.Zero, size - new Vector2(2f * PopupLook.OUTLINE_WIDTH),
            fill, PopupLook.BOX_CORNER - PopupLook.OUTLINE_WIDTH);
        inner.GetComponent<Image>()!.raycastTarget = false;
        return outline;
    }

    /// <summary>Five star pictures in a row starting at the point, tinted by the card.</summary>
    public static Image[] Stars(GameObject parent, Vector2 first, float size)
    {
        var stars = new Image[5];
        for (int n = 0; n < 5; n++)
        {
            // Centres lie size + 6 apart: for 54 that is 60, so a row starting at -120 ends at 120
            // and is centred.
            stars[n] = Icon(parent, "Star" + (n + 1), first + new Vector2(n * (size + 6f), 0f), size);
            stars[n].sprite = ArtSprites.Of("star");
        }
        return stars;
    }

    private static Image Picture(GameObject frame, string name, Vector2 size)
    {
        GameObject holder = PopupLook.Place(frame, name, Vector2.Zero, size);
        Image picture = UIFactory.AddImage(holder, Color.white, 16f);
        picture.raycastTarget = false;
        // Anchored along the bottom edge at full width and 30% of the height, 90 for a picture 300
        // high. As a child of the picture it is drawn over it, darkening only the foot.
        GameObject shade = UIFactory.Create(holder, "Shade", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, size.Y * 0.3f),
            new Vector2(0.5f, 0f));
        UIFactory.AddImage(shade, Color.white, 16f).raycastTarget = false;
        UIFactory.AddGradient(shade, new Color(0f, 0f, 0f, 0f), PICTURE_SHADE);
        return picture;
    }

    private static Image Icon(GameObject parent, string name, Vector2 center, float size)
    {
        Image icon = UIFactory.AddImage(PopupLook.Place(parent, name, center, new Vector2(size, size)), Color.white);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>A left-aligned one-line label whose left edge sits at the point.</summary>
    public static Text Left(GameObject parent, string name, Vector2 leftMiddle, Vector2 size, float fontSize, Color color)
    {
        // Label places by centre, so half the width is added: a left edge at 116 with width 100
        // gives a centre of 166. Changing the width therefore leaves the left edge in place.
        Text text = PopupLook.Label(parent, name, leftMiddle + new Vector2(size.X * 0.5f, 0f), size, fontSize, color);
        text.alignment = TextAnchor.MiddleLeft;
        text.wrap = false;
        return text;
    }
}
