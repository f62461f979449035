/*
 * Builds the object tree of the "more" scene: a shared wallpaper, the scrolling main list and the
 * full-screen sections its entries open. Build creates the MoreSection controller first, wires its
 * methods into the list as click handlers, stores the finished sections in its fields and attaches
 * it last. The settings, statistics and sell sections follow one pattern: make a controller, get a
 * shell from MoreLook, fill the controller's references while laying out widgets, attach it, then
 * deactivate the section. Positions are fixed numbers, mostly counted down from a top edge through
 * TopAnchored, TopLabel and Hang. Switching between sections at run time is left to MoreSection.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More.Pages;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Screens.More;

/// <summary>
/// The "more" scene: the main list and its four sub-sections (album, trophies, selling the bakery, settings),
/// all full-screen and only one shown at a time.
/// </summary>
public static class MoreSceneBuilder
{
    public const string SCENE_NAME = "more";
    /// <summary>
    /// Distance between the centres of neighbouring rows. MoreLook.Entry draws a face 190 high, so
    /// 222 leaves 32 between faces, part of which the outlines take up. A taller card needs a
    /// larger step here.
    /// </summary>
    private const float ENTRY_STEP = 222f;

    private static readonly Color WALL_TOP = new(0.09f, 0.12f, 0.24f, 1f);
    private static readonly Color WALL_BOTTOM = new(0.03f, 0.03f, 0.08f, 1f);
    private static readonly Color LINE = new(1f, 1f, 1f, 0.08f);

    /// <summary>The three alternative pictures of the more-games entry.</summary>
    public static readonly IReadOnlyList<string> MORE_GAMES_PICTURES = ["recipe40", "recipe57", "recipe71"];

    [SceneBuilder(SCENE_NAME)]
    public static void Build(GameObject root)
    {
        // The wallpaper is a child of the root, not of a section, so it stays in place while
        // sections are switched on and off over it.
        GameObject wall = UIFactory.CreateStretched(root, "Wallpaper");
        UIFactory.AddImage(wall, Color.white);
        UIFactory.AddGradient(wall, WALL_TOP, WALL_BOTTOM);

        // The controller must exist before any widget, because its methods are bound as click
        // handlers below. The handlers read its section fields only when clicked, so those fields
        // may still be null while the list is being built.
        var more = new MoreSection();
        GameObject main = MoreLook.SectionShell(root, "MoreSection", "MORE", out GameObject body, out more.bannerFX, more.OnBack);
        BuildEntries(body, more);

        more.settingsSection = BuildSettings(root, more);
        more.statisticsSection = BuildStatistics(root, more);
        more.sellBakerySection = BuildSellBakery(root, more);
        more.trophySection = TrophySectionLayout.Build(root, more);
        more.souvenirSection = SouvenirSectionLayout.Build(root, more);
        more.howToPlaySection = InfoPageLayout.Build(root, more, "HowToPlaySection", "HOW TO PLAY", MorePages.HOW_TO_PLAY);
        more.creditsSection = InfoPageLayout.Build(root, more, "CreditsSection", "CREDITS", MorePages.CREDITS);
        // The privacy text is composed once, during the build, from the cloud host name (null when
        // the address is not allowed) and from whether a support address is set. A later change to
        // either does not reach the page until the scene is built again.
        more.privacySection = InfoPageLayout.Build(root, more, "PrivacySection", "PRIVACY POLICY", MorePages.Privacy(CloudServerName(), MoreLinks.GetSupportEmail() is not null));
        // Attached only after every reference is filled: MoreSection.Start calls Show or
        // OpenHowToPlay, which use the banner, the badges and the sections. The main section is
        // not deactivated here, unlike the settings, statistics and sell sections.
        main.AddComponent(more);
    }

    /// <summary>
    /// Lays the rows out from a running counter, so the order of the calls is the order on screen
    /// and a new entry needs no position of its own. The captured counter goes up once per row: row
    /// 0 is centred at -130, row 1 at -352, row 2 at -574.
    /// </summary>
    private static void BuildEntries(GameObject body, MoreSection more)
    {
        more.scrollRect = MoreLook.ScrollList(body, 0f, out Section list);
        GameObject content = list.gameObject;
        int row = 0;
        GameObject Add(string name, Sprite icon, string title, string subtitle, Action onClick) =>
            MoreLook.Entry(content, name, new Vector2(0f, -130f - ENTRY_STEP * row++), icon, title, subtitle, onClick, out _);

        Add("HowToPlay", ArtSprites.Of("iconHelp"), "How to Play", "Tapping, recipes, trips and more", more.ShowHowToPlay);
        Add("Souvenirs", ArtSprites.Of(PictureRegistry.SouvenirPictureName(301)), "Souvenir Album", "Everything you brought back from your trips", more.ShowSouvenirs);
        GameObject trophies = Add("Trophies", Inline(7), "Trophy Room", "Buy, upgrade and recycle trophies", more.ShowTrophies);
        // Entry returns the outer card, so the badge is placed from the card's middle. At 470
        // across and 68 up, with a radius of 36, it reaches 506 and 104 and so overhangs the
        // corner of the 1000 by 190 face. It stays hidden until MoreSection.Refresh turns it on.
        more.newTrophyNoticeBadge = MoreLook.Badge(trophies, new Vector2(470f, 68f));
        GameObject research = Add("Research", ArtSprites.Of("iconFlask"), "Research", "Spend recipe tokens on lasting bonuses", more.GoToResearch);
        more.researchNoticeBadge = MoreLook.Badge(research, new Vector2(470f, 68f));
        GameObject daily = Add("DailyRewards", ArtSprites.Of("iconGift"), "Daily Rewards", "A present for every day you visit", more.ShowDailyRewards);
        more.dailyRewardNoticeBadge = MoreLook.Badge(daily, new Vector2(470f, 68f));
        GameObject sell = Add("SellBakery", Inline(5), "Sell Bakery", "Start over for medals", more.ShowSellBakery);
        more.sellBakeryNoticeBadge = MoreLook.Badge(sell, new Vector2(470f, 68f));
        Add("Statistics", ArtSprites.Of("iconChart"), "Statistics", "Cash, taps, trips and time played", more.ShowStatistics);
        Add("Settings", ArtSprites.Of("iconGear"), "Settings", "Sound, numbers and frame rate", more.ShowSettings);
        Add("ExportSave", ArtSprites.Of("iconSaveOut"), "Export Save", "Your game as one line of text to keep", more.OnExportSave);
        Add("ImportSave", ArtSprites.Of("iconSaveIn"), "Import Save", "From the clipboard, or drop a file on the window", more.OnImportSave);
        Add("Restore", Inline(6), "Restore Autosave", "Load your last cloud autosave", more.OnRestore);
        // Calls Entry directly because Add discards the icon image, which MoreSection needs in
        // order to swap the picture in RandomizeMoreGamesIcon. It must still advance the row
        // counter, or the next entry would land on top of this one.
        MoreLook.Entry(content, "MoreGames", new Vector2(0f, -130f - ENTRY_STEP * row++), ArtSprites.Of(MORE_GAMES_PICTURES[0]),
            "More Games", "Games from our kitchen", more.OnMoreGames, out more.moreGamesIcon);
        (more.moreGames1, more.moreGames2, more.moreGames3) =
            (ArtSprites.Of(MORE_GAMES_PICTURES[0]), ArtSprites.Of(MORE_GAMES_PICTURES[1]), ArtSprites.Of(MORE_GAMES_PICTURES[2]));
        Add("Social", ArtSprites.Of("heartBubble"), "Follow Us", "News and treats from the bakery", more.OnFacebook);
        Add("EmailSupport", ArtSprites.Of("iconLetter"), "Email Support", "Tell us what went wrong", more.OnEmailSupport);
        // OnCredits, like OnPrivacy, first looks for a configured web page; the section built for
        // it in Build opens only when there is none.
        Add("Credits", ArtSprites.Of("iconScroll"), "Credits", "The people behind the ovens", more.OnCredits);
        Add("Privacy", ArtSprites.Of("iconShield"), "Privacy Policy", "How we look after your data", more.OnPrivacy);
        // Has to come after the last entry, since the counter now holds the number of rows. With
        // 16 rows the height is 40 + 222 * 16 = 3592, and the last face, centred at -3460, ends at
        // -3555, inside the scrollable area. The -48 narrows the stretched list by 24 on each
        // side.
        list.rectTransform.sizeDelta = new Vector2(-48f, 40f + ENTRY_STEP * row);
    }

    /// <summary>
    /// Five rows hang 222 apart from -300 to -1188 below the two readouts, and the sound note
    /// follows at -1350. The layer is 1600 high and does not scroll, so added rows have to fit
    /// within that.
    /// </summary>
    private static SettingsSection BuildSettings(GameObject root, MoreSection more)
    {
        var settings = new SettingsSection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "SettingsSection", "SETTINGS", out GameObject body, out settings.bannerFX, settings.OnBack);
        GameObject content = TopAnchored(body);
        settings.totalMedalsText = MoreLook.Readout(content, "Medals", new Vector2(-250f, -90f), 440f, PictureRegistry.InlineIconName(5), UiPalette.MEDAL);
        settings.totalGemsText = MoreLook.Readout(content, "Gems", new Vector2(250f, -90f), 440f, "iconGems", RecipeData.COLOR_GEM);
        // The subtitle is left empty and its text discarded because VolumeSlider puts the slider
        // in that place. The name "Music" must match the Find call that follows, which looks the
        // row up again.
        settings.checkBgm = Toggle(content, "Music", -300f, ArtSprites.Of("iconMusic"), "Music", "", settings.ToggleBgm, out _);
        (settings.bgmSlider, settings.bgmVolumeText) = VolumeSlider(content.Find("Music")!, settings.OnBgmVolume);
        settings.checkSfx = Toggle(content, "Sound", -300f - ENTRY_STEP, ArtSprites.Of("iconSound"), "Sound Effects", "", settings.ToggleSfx, out _);
        (settings.sfxSlider, settings.sfxVolumeText) = VolumeSlider(content.Find("Sound")!, settings.OnSfxVolume);
        settings.checkBackgroundRate = Toggle(content, "BackgroundFrameRate", -300f - 2f * ENTRY_STEP, ArtSprites.Of("iconScreen"), "Background frame rate", "",
            settings.ToggleBackgroundRate, out settings.backgroundRateText);
        settings.checkIdleRate = Toggle(content, "IdleFrameRate", -300f - 3f * ENTRY_STEP, ArtSprites.Of("tapCircle"), "Idle frame rate", "",
            settings.ToggleIdleRate, out settings.idleRateText);
        GameObject notation = MoreLook.Entry(content, "Notation", new Vector2(0f, -300f - 4f * ENTRY_STEP), ArtSprites.Of("iconDigits"),
            "Numbers", "", settings.CycleNotation, out _);
        // Entry hands out no reference to its subtitle, so it is found by path. The path depends
        // on the object names used in MoreLook.Entry; if they change, this quietly becomes null
        // instead of failing.
        settings.notationText = notation.Find("Face/Subtitle")?.GetComponent<Text>();
        settings.noSoundText = MoreLook.Paragraph(content, "NoSound", new Vector2(0f, -300f - 5f * ENTRY_STEP + 60f), new Vector2(960f, 110f), 36f,
            UiPalette.SUBTLE, Platform.Typesetting.TextAnchor.MiddleCenter);
        // Paragraph does not anchor to the top edge by itself; Hang moves the anchors there, so
        // that the y value counts from the top.
        Hang(settings.noSoundText.gameObject, -300f - 5f * ENTRY_STEP + 60f);
        section.AddComponent(settings);
        section.SetActive(false);
        return settings;
    }

    private static readonly Color TRACK = new(0f, 0f, 0f, 0.45f);
    private static readonly Color KNOB = new(1f, 0.97f, 0.88f, 1f);

    /// <summary>
    /// A loudness slider where a switch row's line would be, with its percent at the end of the title line; the row
    /// itself stays the switch.
    /// </summary>
    private static (Slider, Text) VolumeSlider(GameObject entry, Action<float> onCommit)
    {
        // Works only on a card made by MoreLook.Entry, which names its inner panel "Face".
        GameObject face = entry.Find("Face")!;
        var size = new Vector2(440f, 44f);
        // The track runs from -140 to 300 across the face, ending 40 short of the check box, whose
        // left edge is at 340.
        GameObject track = PopupLook.Rounded(face, "VolumeSlider", new Vector2(80f, -42f), size, TRACK, size.Y * 0.5f);
        Slider slider = track.AddComponent<Slider>();
        GameObject filled = PopupLook.Place(track, "Fill", Vector2.Zero, size - new Vector2(8f, 8f));
        // The fill is 8 smaller than the track both ways, leaving a 4 wide rim, and its corner
        // radius is half its height: (44 - 8) / 2 = 18.
        slider.fill = UIFactory.AddImage(filled, UiPalette.GOLD, (size.Y - 8f) * 0.5f);
        slider.fill.type = ImageType.Filled;
        slider.fill.fillMethod = FillMethod.Horizontal;
        // Fill and knob ignore touches so that these reach the track underneath, which carries the
        // Slider.
        slider.fill.raycastTarget = false;
        GameObject knob = PopupLook.Rounded(track, "Knob", Vector2.Zero, new Vector2(64f, 64f), PopupLook.OUTLINE, 32f);
        knob.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Rounded(knob, "Face", Vector2.Zero, new Vector2(50f, 50f), KNOB, 25f).GetComponent<Image>()!.raycastTarget = false;
        slider.knob = knob.rectTransform;
        slider.onValueCommitted = onCommit;
        Text percent = PopupLook.Label(face, "Volume", new Vector2(250f, 32f), new Vector2(160f, 60f), 44f, UiPalette.GOLD);
        percent.wrap = false;
        // This handler only rewrites the percent label; the caller's callback is bound to
        // onValueCommitted instead, so work such as storing the volume belongs there.
        slider.onValueChanged = value => percent.text = SettingsSection.PercentText(value);
        return (slider, percent);
    }

    /// <summary>A switch row: an entry with a check box on the right; returns the check mark and the line under the title.</summary>
    private static GameObject Toggle(GameObject content, string name, float y, Sprite icon, string title, string subtitle, Action onClick,
        out Text? subtitleText)
    {
        // The chevron is left out because it would sit at 410 to 470, where the check box (340 to
        // 460) goes. The whole card is the button, so the box's images ignore touches.
        GameObject entry = MoreLook.Entry(content, name, new Vector2(0f, y), icon, title, subtitle, onClick, out _, chevron: false);
        subtitleText = entry.Find("Face/Subtitle")?.GetComponent<Text>();
        GameObject box = PopupLook.Rounded(entry, "CheckBox", new Vector2(400f, 0f), new Vector2(120f, 120f), PopupLook.OUTLINE, 24f);
        box.GetComponent<Image>()!.raycastTarget = false;
        GameObject inner = PopupLook.Rounded(box, "Inner", Vector2.Zero, new Vector2(100f, 100f), new Color(0.02f, 0.12f, 0.2f, 1f), 18f);
        inner.GetComponent<Image>()!.raycastTarget = false;
        Image mark = MoreLook.Picture(box, "Check", Vector2.Zero, new Vector2(96f, 96f), ArtSprites.Of("checkMark"));
        // Only the mark is returned, so hiding it leaves the empty box visible.
        return mark.gameObject;
    }

    private static StatisticsSection BuildStatistics(GameObject root, MoreSection more)
    {
        var statistics = new StatisticsSection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "StatisticsSection", "STATISTICS", out GameObject body, out statistics.bannerFX, statistics.OnBack);
        GameObject content = TopAnchored(body);
        const float rowHeight = 150f;
        GameObject card = PopupLook.Rounded(content, "Lines", Vector2.Zero, new Vector2(1000f, 40f + rowHeight * StatisticsSection.LABELS.Count),
            UiPalette.CARD, PopupLook.BOX_CORNER);
        card.GetComponent<Image>()!.raycastTarget = false;
        // Half the card's height is added to the offset so that its top edge, not its centre, lies
        // 60 below the layer's top. The layer is 1600 high, which holds ten rows: 60 + 40 + 10 *
        // 150.
        Hang(card, -60f - (40f + rowHeight * StatisticsSection.LABELS.Count) * 0.5f);
        // Centre of the first row, measured from the card's middle. With 4 labels the card is 640
        // high and the rows sit at 225, 75, -75 and -225, leaving 20 free above and below.
        float top = (rowHeight * StatisticsSection.LABELS.Count) * 0.5f - rowHeight * 0.5f;
        var values = new Text[StatisticsSection.LABELS.Count];
        for (int i = 0; i < values.Length; i++)
        {
            float y = top - i * rowHeight;
            MoreLook.Left(card, "Label" + i, new Vector2(40f, y), new Vector2(540f, 80f), 42f, Color.white).text = StatisticsSection.LABELS[i];
            // Stored under the index of its label, so the controller must fill the values in the
            // order of LABELS. The columns meet without overlapping: the label ends at 40 + 540 =
            // 580 and the value starts at 1000 - 40 - 380 = 580.
            values[i] = MoreLook.Right(card, "Value" + i, new Vector2(40f, y), new Vector2(380f, 80f), 48f, UiPalette.GOLD);
            // The rule separates a row from the next one, so the last row gets none.
            if (i == values.Length - 1) continue;
            PopupLook.Rounded(card, "Rule" + i, new Vector2(0f, y - rowHeight * 0.5f), new Vector2(920f, 4f), LINE, 2f).GetComponent<Image>()!.raycastTarget = false;
        }
        statistics.values = values;
        section.AddComponent(statistics);
        section.SetActive(false);
        return statistics;
    }

    private static SellBakerySection BuildSellBakery(GameObject root, MoreSection more)
    {
        var sell = new SellBakerySection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "SellBakerySection", "SELL BAKERY", out GameObject body, out sell.bannerFX, sell.OnBack);
        sell.scrollRect = MoreLook.ScrollList(body, 0f, out Section list);
        GameObject content = list.gameObject;
        // The height is set by hand because everything below has a fixed place: the buttons,
        // centred at -1300 and 160 high, end at -1380, which leaves 80 under them. Moving or
        // adding parts means changing this too, or the list will not scroll far enough.
        list.rectTransform.sizeDelta = new Vector2(-48f, 1460f);

        sell.totalMedalsText = MoreLook.Readout(content, "Medals", new Vector2(-250f, -90f), 440f, PictureRegistry.InlineIconName(5), UiPalette.MEDAL);
        sell.totalGemsText = MoreLook.Readout(content, "Gems", new Vector2(250f, -90f), 440f, "iconGems", RecipeData.COLOR_GEM);
        sell.softResetsText = TopLabel(content, "SoftResets", -210f, new Vector2(980f, 70f), 48f, PopupLook.TITLE);
        Text intro = MoreLook.Paragraph(content, "Intro", new Vector2(0f, -320f), new Vector2(960f, 130f), 38f, Color.white,
            Platform.Typesetting.TextAnchor.MiddleCenter);
        Hang(intro.gameObject, -320f);
        intro.text = "Sell your bakery to a big chain and start again with <sprite=5><color=#FFAE00>Medals</color>. "
                     + "Trophies bought with medals boost every bakery you run after.";

        GameObject card = PopupLook.Rounded(content, "Breakdown", Vector2.Zero, new Vector2(1000f, 560f), UiPalette.CARD, PopupLook.BOX_CORNER);
        Hang(card, -700f);
        card.GetComponent<Image>()!.raycastTarget = false;
        (sell.totalRecipesUnlockedLabel, sell.totalRecipesUnlockedText) = Line(card, "Recipes", 210f);
        (sell.questsCompletedLabel, sell.questsCompletedText) = Line(card, "Vacations", 70f);
        (sell.totalLevelsLabel, sell.totalLevelsText) = Line(card, "Levels", -70f);
        (sell.bonusMedalsLabel, sell.bonusMedalsText) = Line(card, "Fame", -210f);

        TopLabel(content, "ClaimCaption", -1040f, new Vector2(900f, 60f), 40f, UiPalette.SUBTLE).text = "You will collect";
        sell.totalMedalsOnClaimText = TopLabel(content, "MedalsOnClaim", -1120f, new Vector2(900f, 110f), 88f, UiPalette.MEDAL);

        GameObject buttons = PopupLook.Place(content, "Buttons", Vector2.Zero, new Vector2(900f, 160f));
        Hang(buttons, -1300f);
        // This button and the lock button share one spot and width, so the controller gets both
        // objects to choose which is visible. The 25 in the lock caption is plain text, not read
        // from the rule that decides when selling is allowed.
        PopupLook.BigButton(buttons, "SellBakeryButton", Vector2.Zero, 760f, PopupLook.CONFIRM, sell.OnSoftResetConfirm).text = "SELL BAKERY";
        PopupLook.BigButton(buttons, "LockButton", Vector2.Zero, 760f, new Color(0.42f, 0.42f, 0.48f, 1f), sell.OnTapLock).text =
            "LOCKED: 25 RECIPES";
        // BigButton gives back the caption rather than the button, so the objects are fetched by
        // the names given above.
        sell.sellBakeryButton = buttons.Find("SellBakeryButton");
        sell.lockButton = buttons.Find("LockButton");

        section.AddComponent(sell);
        section.SetActive(false);
        return sell;
    }

    /// <summary>One line of the breakdown: what counts on the left, the medals it gives on the right, a faint rule under it.</summary>
    private static (Text label, Text value) Line(GameObject card, string name, float y)
    {
        Text label = MoreLook.Left(card, name + "Label", new Vector2(40f, y), new Vector2(640f, 80f), 40f, Color.white);
        Text value = MoreLook.Right(card, name + "Medals", new Vector2(40f, y), new Vector2(280f, 80f), 52f, UiPalette.MEDAL);
        // The breakdown lines sit 140 apart at 210, 70, -70 and -210. The test skips the rule for
        // the last one only, and the others get theirs 70 lower, halfway to the next line. Moving
        // the lines means checking this limit again.
        if (y > -200f)
        {
            GameObject rule = PopupLook.Rounded(card, name + "Rule", new Vector2(0f, y - 70f), new Vector2(920f, 4f), LINE, 2f);
            rule.GetComponent<Image>()!.raycastTarget = false;
        }
        return (label, value);
    }

    /// <summary>A fixed layer over the body whose children are placed from its top edge.</summary>
    public static GameObject TopAnchored(GameObject body)
    {
        // Anchored along the parent's top edge with its pivot there too, so it spans the full
        // width and grows downwards 1600.
        GameObject content = UIFactory.Create(body, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 1600f),
            new Vector2(0.5f, 1f));
        return content;
    }

    /// <summary>A label centred horizontally, its centre the given distance below the top edge.</summary>
    public static Text TopLabel(GameObject content, string name, float y, Vector2 size, float fontSize, Color color)
    {
        Text text = PopupLook.Label(content, name, Vector2.Zero, size, fontSize, color);
        Hang(text.gameObject, y);
        return text;
    }

    /// <summary>Places the object's centre the given distance below its parent's top edge.</summary>
    public static void Hang(GameObject target, float y)
    {
        // The value is used as it is, so a place below the edge is negative: -90 is 90 down. The
        // horizontal offset is reset to 0, which is why the paired readouts set their own anchors
        // instead. The pivot is not touched, so y gives the centre only for objects with a central
        // pivot.
        target.rectTransform.anchorMin = target.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        target.rectTransform.anchoredPosition = new Vector2(0f, y);
    }

    /// <summary>The host name of the cloud-save server the game is set up with, or null when it has none.</summary>
    private static string? CloudServerName() =>
        Economy.Persistence.Cloud.CloudAddress.IsAllowed(Economy.State.MainThread.HOST_URL, out Uri uri) ? uri.Host : null;

    public static Sprite Inline(int index) => ArtSprites.Of(PictureRegistry.InlineIconName(index));
}
