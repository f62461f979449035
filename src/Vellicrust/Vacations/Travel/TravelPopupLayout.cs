/*
 * Assembles in code the two popups that TravelSceneBuilder adds to the travel screen and that
 * TravelScript shows later. The results popup keeps its parts in its own fields, and
 * TravelScript.ClaimQuest hands it the rewards. The tour-guide offer is a general ConfirmPopup, so
 * its picture, area name and price go into fields of the TravelScript, which must therefore exist
 * first. Positions count from the middle of each box with y growing upwards, so half the box
 * height is its top edge.
 */
using System.Numerics;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Travel;

/// <summary>The travel screen's own popups: the vacation results with their reward list, and the tour-guide offer.</summary>
public static class TravelPopupLayout
{
    public static readonly Vector2 RESULTS_BOX = new(980f, 1560f);
    public static readonly Vector2 TOUR_GUIDE_BOX = new(940f, 1120f);
    public static readonly Color GUIDE = new(1f, 0.6f, 0.18f, 1f);
    private static readonly Color LIST_WELL = new(0.04f, 0.06f, 0.12f, 1f);

    /// <summary>A hidden results popup: title, the destination's picture, name and stars, the scrolling rewards and one button.</summary>
    public static QuestResultsPopup BuildResultsPopup(GameObject parent)
    {
        GameObject overlay = PopupLook.Overlay(parent, "QuestResultsPopup");
        // Switched off before the component and the children are added, so the popup is not live
        // while its fields are still empty.
        overlay.SetActive(false);
        QuestResultsPopup popup = overlay.AddComponent<QuestResultsPopup>();
        GameObject box = PopupLook.Box(overlay, RESULTS_BOX);
        popup.container = box;
        // Half of 1560 puts the top edge at 780 and the bottom at -780. Picture and texts hang
        // from the top and the button stands on the bottom, so a taller box only lengthens the
        // reward list.
        float top = RESULTS_BOX.Y * 0.5f;
        popup.titleText = PopupLook.Title(box, RESULTS_BOX.Y, RESULTS_BOX.X - 80f);
        popup.titleText.text = "WELCOME BACK!";

        GameObject frame = PopupLook.Rounded(box, "PictureFrame", new Vector2(-230f, top - 330f), new Vector2(420f, 260f), PopupLook.OUTLINE, 24f);
        frame.GetComponent<Image>()!.raycastTarget = false;
        // Smaller than the frame by 12 each way, which leaves a rim of 6 units showing around the
        // picture.
        GameObject picture = PopupLook.Place(frame, "Portrait", Vector2.Zero, new Vector2(408f, 248f));
        popup.portrait = UIFactory.AddImage(picture, Color.white, 18f);
        popup.portrait.raycastTarget = false;
        popup.messageText = PopupLook.Label(box, "Caption", new Vector2(210f, top - 250f), new Vector2(440f, 60f), 36f, UiPalette.SUBTLE);
        popup.messageText.text = "Your trip to";
        popup.nameText = PopupLook.Label(box, "AreaName", new Vector2(210f, top - 325f), new Vector2(440f, 110f), 50f, Color.white);
        popup.nameText.wrap = true;
        // The popup has one field per star, so this array must hold at least five images.
        Image[] stars = TravelCardLayout.Stars(box, new Vector2(60f, top - 415f), 54f);
        (popup.star1, popup.star2, popup.star3, popup.star4, popup.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        // With top at 780 the list runs from 290 down to -550: 840 high, centred at -130. Its
        // lower edge stays 120 above the button's centre.
        float listTop = top - 490f, listBottom = -top + 230f;
        GameObject well = PopupLook.Rounded(box, "List", new Vector2(0f, (listTop + listBottom) * 0.5f),
            new Vector2(RESULTS_BOX.X - 48f, listTop - listBottom), LIST_WELL, 24f);
        well.AddComponent<Mask>();
        // Anchored and pivoted at the well's top edge with no height of its own, so the content
        // grows downwards and the first reward starts at the top.
        GameObject content = UIFactory.Create(well, "Results", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 0f),
            new Vector2(0.5f, 1f));
        Section section = content.AddComponent<Section>();
        section.startY = -16;
        section.initHeight = 32;
        popup.resultsSection = section;
        ScrollRect scroll = well.AddComponent<ScrollRect>();
        // The well is both mask and viewport, so the rows are clipped exactly where the scrolling
        // area ends.
        scroll.content = content.rectTransform;
        scroll.viewport = well.rectTransform;
        popup.scrollRect = scroll;

        popup.buttonText = PopupLook.BigButton(box, "Button", new Vector2(0f, -top + 110f), 480f, PopupLook.CONFIRM, popup.OnClose);
        popup.buttonText.text = "COLLECT";
        return popup;
    }

    /// <summary>
    /// A hidden tour-guide offer bound to the travel screen: hiring plays a video and halves the trip, the
    /// other choice books it plainly, and the corner cross closes the offer without booking.
    /// </summary>
    public static ConfirmPopup BuildTourGuidePopup(GameObject parent, TravelScript travel)
    {
        ConfirmPopup popup = SharedPopups.BuildBase<ConfirmPopup>(parent, "HireTourGuidePopup", TOUR_GUIDE_BOX, 200f);
        GameObject box = popup.container!;
        float top = TOUR_GUIDE_BOX.Y * 0.5f;
        popup.titleText!.text = "HIRE A TOUR GUIDE?";
        popup.messageText!.rectTransform.anchoredPosition = new Vector2(0f, -175f);
        popup.messageText.text = "<line-height=80%>Watch a short video and a guide comes along: the trip takes <color=#FFFF00>half the time</color> "
            + "and brings <color=#00FF00>extra rewards</color>!</line-height>";

        GameObject frame = PopupLook.Rounded(box, "PictureFrame", new Vector2(0f, top - 330f), new Vector2(560f, 330f), PopupLook.OUTLINE, 24f);
        frame.GetComponent<Image>()!.raycastTarget = false;
        GameObject picture = PopupLook.Place(frame, "Portrait", Vector2.Zero, new Vector2(548f, 318f));
        // White and without a picture until TravelScript.OnShowBoostSuccessPopup sets portrait,
        // name and price, just before it shows the offer.
        travel.hireTourGuidePortrait = UIFactory.AddImage(picture, Color.white, 18f);
        travel.hireTourGuidePortrait.raycastTarget = false;
        travel.hireTourGuideAreaNameText = PopupLook.Label(box, "AreaName", new Vector2(0f, top - 535f), new Vector2(800f, 70f), 50f, Color.white);
        // The price stands on this offer too, whichever way the trip is booked.
        travel.hireTourGuideCostText = PopupLook.Label(box, "Cost", new Vector2(0f, top - 598f), new Vector2(800f, 52f), 40f, Color.white);

        float buttonY = -top + 120f;
        // The cancel slot of the popup does not cancel here: it books the trip. The offer closes
        // through AfterBooking, so it stays open when the booking is refused.
        popup.cancelText = PopupLook.BigButton(box, "TravelAloneButton", new Vector2(-215f, buttonY), 370f, PopupLook.BOX_HEADER, travel.OnNormalStartQuest);
        popup.cancelText.text = "GO ALONE";
        popup.buttonText = PopupLook.BigButton(box, "HireButton", new Vector2(215f, buttonY), 370f, GUIDE, travel.OnShowBoostVideo);
        popup.buttonText.text = "<sprite=3> HIRE GUIDE";
        PopupLook.BigButton(box, "CloseButton", new Vector2(TOUR_GUIDE_BOX.X * 0.5f - 96f, top - 80f), 84f, PopupLook.CANCEL, popup.OnClose).text = "X";
        return popup;
    }
}
