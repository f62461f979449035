/*
 * Builds the object tree of the travel scene under a given root and wires it to one TravelScript,
 * which runs the screen afterwards. Build creates that controller first, then the section builders
 * make their objects and store in its fields the texts, cards, scroll lists and banners it will
 * drive. Those fields are the only link between the two: TravelScript.Start collects the cards
 * from them and shows the slots panel. The panels must exist before the tutorial pointers, which
 * aim at objects inside them. Positions come from the shared layout constants at the top, so a
 * change of bar or readout height moves the panels too.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower.Tutorial;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// The "travel" scene: the top bar, the ticket and token readouts, the two panels that take turns (the
/// five vacation slots, and the destination posters on offer), the tutorial narrator and pointers, and
/// the screen's popups.
/// </summary>
public static class TravelSceneBuilder
{
    public const string SCENE_NAME = "travel";
    private const float STATUS_TOP = ScreenChrome.BAR_HEIGHT + 16f;
    private const float STATUS_HEIGHT = 250f;
    /// <summary>
    /// Adds up to 282 below the bar: a 16 gap, the 250 high readouts and another 16 gap. Panel uses
    /// it both to shorten and to shift the panels, so they follow any change here.
    /// </summary>
    private const float PANELS_TOP = STATUS_TOP + STATUS_HEIGHT + 16f;
    /// <summary>
    /// The lists start this far below a panel's top. The ribbon itself is 8 lower than this, 96,
    /// which leaves a small gap above the cards.
    /// </summary>
    private const float HEADER_HEIGHT = 104f;
    private const float CARD_GAP = 24f;

    private static readonly Color SKY_TOP = new(0.09f, 0.2f, 0.38f, 1f);
    private static readonly Color SKY_BOTTOM = new(0.05f, 0.04f, 0.1f, 1f);
    private static readonly Color STATUS = new(0.06f, 0.08f, 0.16f, 0.92f);
    private static readonly Color REFRESH = new(1f, 0.85f, 0.3f, 1f);

    [SceneBuilder(SCENE_NAME)]
    public static void Build(GameObject root)
    {
        GameObject sky = UIFactory.CreateStretched(root, "Background");
        UIFactory.AddImage(sky, Color.white).raycastTarget = false;
        UIFactory.AddGradient(sky, SKY_TOP, SKY_BOTTOM);
        GameObject picture = UIFactory.CreateStretched(sky, "Sky");
        // Drawn at 18 percent opacity, so the gradient behind it stays the main colour. Neither
        // layer is a raycast target, so the backdrop takes no taps.
        UIFactory.AddImage(picture, new Color(1f, 1f, 1f, 0.18f), 0f, ArtSprites.Of("backgroundSky")).raycastTarget = false;

        // The controller sits on an object of its own, not on a panel, because SwitchPanels
        // deactivates whole panels and its Update must go on counting down the tickets and the new
        // trips. It comes before the sections because they write into its fields and the top bar
        // needs its OnBack.
        GameObject controller = new("TravelScript", root);
        TravelScript travel = controller.AddComponent<TravelScript>();

        BuildCurrentPanel(root, travel);
        BuildOffersPanel(root, travel);
        BuildStatus(root, travel);
        ScreenChrome.TopBar(root, "TRAVEL", travel.OnBack);
        // Once a trip is booked the way on is back home, so the last hand points at the back button from its right,
        // in the bar, clear of the ticket count under it.
        GameObject back = root.FindDeep("BackButton")!;
        // The hands stand over the scrolling lists, not in them, so the lists' edges never cut them off. The first
        // points down at the first slot's find button, so it cannot be read as pointing at the next slot's; the
        // second stands beside the first poster, in the column the tutorial's single offer leaves empty.
        travel.tutorialPointer1 = Pointer(root, "TutorialPointer1", TutorialOverlayBuilder.POINT_DOWN, TutorialOverlayBuilder.ABOVE,
            travel.activeQuest1!.gameObject.FindDeep("FindButton")!);
        travel.tutorialPointer2 = Pointer(root, "TutorialPointer2", TutorialOverlayBuilder.POINT_LEFT, TutorialOverlayBuilder.RIGHT, travel.availableQuest1!.face!);
        // TravelScript turns the hands on and off through SetPointers: the first two from the
        // start of the tutorial, this one only after the tutorial trip is booked.
        travel.tutorialPointer3 = Pointer(root, "TutorialPointer3", TutorialOverlayBuilder.POINT_LEFT, TutorialOverlayBuilder.RIGHT, back);
        BuildNarrator(root, travel);
        travel.hireTourGuidePopup = TravelPopupLayout.BuildTourGuidePopup(root, travel);
        travel.questResultsPopup = TravelPopupLayout.BuildResultsPopup(root);
        travel.rewardFlight = RewardFlight.Build(root);
    }

    /// <summary>
    /// Makes the readouts between the top bar and the panels. Each count has to be a direct child
    /// of its own pill, because TravelScript.ReadoutOf and ShowLanded take the text's parent as the
    /// place where a reward lands; an extra object between them would become the landing target
    /// instead.
    /// </summary>
    private static void BuildStatus(GameObject root, TravelScript travel)
    {
        GameObject status = UIFactory.Create(root, "Status", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -STATUS_TOP),
            new Vector2(1032f, STATUS_HEIGHT), new Vector2(0.5f, 1f));
        GameObject box = TravelCardLayout.Outlined(status, "Box", new Vector2(0f, 0f), new Vector2(1032f, STATUS_HEIGHT), STATUS);
        // The outer box follows the status object's size and its first child, the fill, is
        // stretched with an inset of the outline's width, so the border keeps its thickness if
        // STATUS_HEIGHT changes.
        box.rectTransform.Stretch();
        box.GetChild(0).rectTransform.Stretch(PopupLook.OUTLINE_WIDTH);

        GameObject tickets = Pill(status, "Tickets", new Vector2(-258f, 58f), new Vector2(490f, 110f));
        Icon(tickets, "Icon", new Vector2(-190f, 0f), 84f, "inlineIcon1");
        travel.energyText = TravelCardLayout.Left(tickets, "Energy", new Vector2(-130f, 18f), new Vector2(330f, 64f), 56f, UiPalette.TICKETS);
        travel.nextEnergyCounterText = TravelCardLayout.Left(tickets, "NextEnergy", new Vector2(-130f, -30f), new Vector2(330f, 40f), 30f, UiPalette.SUBTLE);

        GameObject souvenirs = Pill(status, "Souvenirs", new Vector2(258f, 58f), new Vector2(490f, 110f));
        Icon(souvenirs, "Icon", new Vector2(-190f, 0f), 84f, "lootRareTrinketIcon");
        travel.lootFoundText = TravelCardLayout.Left(souvenirs, "LootFound", new Vector2(-130f, 18f), new Vector2(330f, 64f), 52f, Color.white);
        TravelCardLayout.Left(souvenirs, "Caption", new Vector2(-130f, -30f), new Vector2(330f, 40f), 30f, UiPalette.SUBTLE).text = "SOUVENIRS FOUND";

        // The order red, blue, green, pink must match the assignment after the loop. TravelScript
        // picks the amount by comparing text references, so swapping only one of the two would put
        // a count beside the wrong picture.
        string[] icons = ["iconRedRecipe", "iconBlueRecipe", "iconGreenRecipe", "iconPinkRecipe"];
        var texts = new Text[4];
        for (int c = 0; c < 4; c++)
        {
            // Centres fall at -387, -129, 129 and 387. A step of 258 with a width of 234 leaves 24
            // between pills, and the outer edges at 504 stay inside the box's half width of 516.
            GameObject token = Pill(status, "Tokens" + c, new Vector2(-387f + c * 258f, -60f), new Vector2(234f, 92f));
            Icon(token, "Icon", new Vector2(-74f, 0f), 68f, icons[c]);
            texts[c] = TravelCardLayout.Left(token, "Amount", new Vector2(-34f, 0f), new Vector2(140f, 64f), 44f, Color.white);
        }
        (travel.redTokensText, travel.blueTokensText, travel.greenTokensText, travel.pinkTokensText) = (texts[0], texts[1], texts[2], texts[3]);
    }

    private static void BuildCurrentPanel(GameObject root, TravelScript travel)
    {
        GameObject panel = Panel(root, "CurrentQuestsPanel", "MY VACATIONS", BannerFX.TYPE_FROM_LEFT, out BannerFX banner);
        travel.currentQuestsBannerFX = banner;
        // The row height passed here is the same step the loop uses, so the content is just long
        // enough for five cards. Changing the number of slots means changing this 5, the array,
        // the loop and TravelScript's fields together.
        GameObject list = List(panel, out ScrollRect scroll, TravelCardLayout.SLOT_SIZE.Y + CARD_GAP, 5, CARD_GAP);
        travel.currentQuestsScrollRect = scroll;
        var cards = new ActiveQuestMenuItem[5];
        for (int k = 0; k < 5; k++)
        {
            // Measured down from the content's top to the card's centre: slot 0 has its upper edge
            // at 24, and each next one lies a card height plus 24 lower.
            // TravelScript.EndSlotsAbove works the gap and the cards' lower edges back out of
            // these positions, so they must keep descending in slot order.
            float y = -CARD_GAP - TravelCardLayout.SLOT_SIZE.Y * 0.5f - k * (TravelCardLayout.SLOT_SIZE.Y + CARD_GAP);
            cards[k] = TravelCardLayout.BuildSlot(list, "ActiveQuest" + (k + 1), new Vector2(0f, y));
        }
        (travel.activeQuest1, travel.activeQuest2, travel.activeQuest3, travel.activeQuest4, travel.activeQuest5) =
            (cards[0], cards[1], cards[2], cards[3], cards[4]);
    }

    private static void BuildOffersPanel(GameObject root, TravelScript travel)
    {
        GameObject panel = Panel(root, "AvailableQuestsPanel", "PICK A DESTINATION", BannerFX.TYPE_FROM_RIGHT, out BannerFX banner);
        travel.availableQuestsBannerFX = banner;
        // Centred 148 below the panel's top and 64 high, it ends at 180, which leaves 12 above the
        // list that starts at 192 (HEADER_HEIGHT + 88).
        GameObject refresh = Pill(panel, "Refresh", new Vector2(0f, -HEADER_HEIGHT - 44f), new Vector2(640f, 64f), top: true);
        travel.refreshText = PopupLook.Label(refresh, "Text", Vector2.Zero, new Vector2(600f, 52f), 36f, REFRESH);
        // Stands until TravelScript.Update first rewrites it, about a second after the screen
        // starts.
        travel.refreshText.text = "NEW TRIPS ARRIVING...";

        float row = TravelCardLayout.POSTER_SIZE.Y + CARD_GAP;
        GameObject list = List(panel, out ScrollRect scroll, row, 3, CARD_GAP, HEADER_HEIGHT + 88f);
        travel.availableQuestsScrollRect = scroll;
        var cards = new AvailableQuestMenuItem[6];
        for (int i = 0; i < 6; i++)
        {
            // Even indexes go left and odd ones right, half a poster plus half a gap from the
            // middle, so the columns are 24 apart. The integer division i / 2 below gives the row:
            // poster 3 is on the right of row 1. Six posters fill the three rows the list was
            // sized for.
            float x = (i % 2 == 0 ? -1f : 1f) * (TravelCardLayout.POSTER_SIZE.X + CARD_GAP) * 0.5f;
            float y = -CARD_GAP - TravelCardLayout.POSTER_SIZE.Y * 0.5f - (i / 2) * row;
            cards[i] = TravelCardLayout.BuildPoster(list, "AvailableQuest" + (i + 1), new Vector2(x, y));
        }
        (travel.availableQuest1, travel.availableQuest2, travel.availableQuest3, travel.availableQuest4, travel.availableQuest5, travel.availableQuest6) =
            (cards[0], cards[1], cards[2], cards[3], cards[4], cards[5]);
        GameObject note = PopupLook.Place(list, "NoOffersNote", Vector2.Zero, new Vector2(900f, 200f));
        // Pinned to the content's top rather than its middle, since the content is sized for three
        // rows of posters and its middle could lie out of view. The note then covers 84 to 284
        // below the top, where the list stands when the offers open.
        note.rectTransform.anchorMin = note.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        note.rectTransform.anchoredPosition = new Vector2(0f, -CARD_GAP - 160f);
        Text noOffers = PopupLook.Label(note, "Text", Vector2.Zero, new Vector2(900f, 200f), 46f, Color.white);
        noOffers.wrap = true;
        noOffers.text = TravelScript.NO_OFFERS_TEXT;
        // ShowAvailableQuests switches it on only when the offer list is empty.
        note.SetActive(false);
        travel.noOffersNote = note;
        panel.SetActive(false);
    }

    /// <summary>A panel under the readouts that slides in with its ribbon heading; hidden until the screen shows it.</summary>
    private static GameObject Panel(GameObject root, string name, string heading, int entry, out BannerFX banner)
    {
        // Anchored to the whole root, then made PANELS_TOP shorter and moved down by half of that,
        // so the lower edge stays at the root's bottom while the upper edge drops below the
        // readouts.
        GameObject panel = UIFactory.Create(root, name, Vector2.Zero, Vector2.One, new Vector2(0f, -PANELS_TOP * 0.5f), new Vector2(0f, -PANELS_TOP));
        banner = panel.AddComponent<BannerFX>();
        // The entrance is left to TravelScript.SwitchPanels, which calls Show on one panel's
        // banner and deactivates the other panel. The banner must therefore sit on the panel
        // object itself, not on the ribbon.
        banner.bShowOnAwake = false;
        banner.type = entry;
        banner.exitType = entry;
        banner.displaceAmount = 240;
        banner.moveDuration = 0.35f;

        GameObject ribbon = UIFactory.Create(panel, "Banner", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 0f),
            new Vector2(760f, HEADER_HEIGHT - 8f), new Vector2(0.5f, 1f));
        GameObject ribbonBox = TravelCardLayout.Outlined(ribbon, "Box", Vector2.Zero, new Vector2(760f, HEADER_HEIGHT - 8f), UiPalette.COCOA);
        ribbonBox.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Label(ribbon, "Title", Vector2.Zero, new Vector2(700f, 80f), 56f, PopupLook.TITLE).text = heading;
        return panel;
    }

    /// <summary>A masked vertical scroll view filling the panel under its heading; returns the content the cards go on.</summary>
    private static GameObject List(GameObject panel, out ScrollRect scroll, float rowHeight, int rows, float padding, float top = HEADER_HEIGHT)
    {
        // Room at the bottom so the last card can scroll clear of the narrator.
        scroll = ScrollViews.Fill(ScrollViews.Below(panel, "ScrollView", top), "Content", rows * rowHeight + padding + 120f, out GameObject content);
        return content;
    }

    private static void BuildNarrator(GameObject root, TravelScript travel)
    {
        // The pivot is at the bottom edge, and TravelScript.EndSlotsAbove relies on it: it adds
        // the anchored height and the rect height, 24 + 330 = 354, to find the narrator's top.
        // With a centred pivot that sum would be too high and the slots' list would be cut too
        // short.
        GameObject narrator = UIFactory.Create(root, "MiniNarrator", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f),
            new Vector2(1040f, 330f), new Vector2(0.5f, 0f));
        BannerFX banner = narrator.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        banner.type = BannerFX.TYPE_FROM_BOTTOM;
        banner.exitType = BannerFX.EXIT_TO_BOTTOM;

        GameObject bubble = TravelCardLayout.Outlined(narrator, "Bubble", new Vector2(140f, 30f), new Vector2(740f, 240f), PopupLook.BOX);
        bubble.GetComponent<Image>()!.raycastTarget = false;
        Text talk = PopupLook.Label(bubble, "Text", Vector2.Zero, new Vector2(680f, 200f), 44f, Color.white);
        talk.wrap = true;
        Image face = UIFactory.AddImage(PopupLook.Place(narrator, "Narrator", new Vector2(-380f, 0f), new Vector2(280f, 300f)),
            Color.white, 0f, ArtSprites.Of("narrator"));
        face.preserveAspect = true;
        face.raycastTarget = false;
        // Stays hidden outside the tutorial, as TravelScript.ShowNarrator is called only in
        // tutorial mode.
        narrator.SetActive(false);
        travel.miniNarratorTalkBannerFX = banner;
        travel.miniNarratorTalkText = talk;
    }

    /// <summary>
    /// Hands over a function instead of a rect, so the target's transform is looked up when the
    /// pointer asks for it, not while the scene is being built.
    /// </summary>
    private static GameObject Pointer(GameObject parent, string name, float rotation, Vector2 side, GameObject target) =>
        TutorialOverlayBuilder.Pointer(parent, name, rotation, side, Vector2.Zero, () => target.rectTransform);

    private static GameObject Pill(GameObject parent, string name, Vector2 center, Vector2 size, bool top = false)
    {
        // With top set, center counts from the parent's top edge, so its Y is negative to go down;
        // otherwise PopupLook.Place positions the pill.
        GameObject pill = top
            ? UIFactory.Create(parent, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), center, size)
            : PopupLook.Place(parent, name, center, size);
        UIFactory.AddImage(pill, UiPalette.PILL, size.Y * 0.5f).raycastTarget = false;
        return pill;
    }

    private static void Icon(GameObject parent, string name, Vector2 center, float size, string picture)
    {
        Image icon = UIFactory.AddImage(PopupLook.Place(parent, name, center, new Vector2(size, size)), Color.white, 0f, ArtSprites.Of(picture));
        // The box is square but the pictures may not be, so they are fitted inside it without
        // distortion.
        icon.preserveAspect = true;
        icon.raycastTarget = false;
    }
}
