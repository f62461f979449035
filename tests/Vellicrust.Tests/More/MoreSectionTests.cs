/*
 * Exercises the More scene through MoreFixture: the restore question, the switching between the
 * main list and its sections, the outgoing links, the trophy badge and the back key. Tests call
 * the handlers of MoreSection directly and then read the popups, active objects, recorded sounds
 * and requested links. Those that need particular settings replace readSetting or the link opener
 * after the fixture is built, because its constructor installs an opener of its own.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;

namespace Vellicrust.Tests.More;

public sealed class MoreSectionTests
{
    /// <summary>
    /// A missing, blank or unreadable value falls back to the fixed clock, whose 12:34:56 is shown
    /// without its seconds.
    /// </summary>
    [Theory]
    [InlineData(null, "May 01, 2026 12:34")]
    [InlineData("   ", "May 01, 2026 12:34")]
    [InlineData("not a number", "May 01, 2026 12:34")]
    // 2025-12-24 07:05:00 in game-clock seconds.
    [InlineData("63902156700", "December 24, 2025 07:05")]
    public void The_restore_box_names_the_last_autosave_or_else_the_current_time(string? stored, string shown)
    {
        using var game = new MoreFixture();
        if (stored is not null) Services.preferences.Set(PreferenceKeys.LAST_UPDATED_AUTOSAVE, stored);

        game.more.OnRestore();

        Assert.Equal("Restore Autosave?", game.ConfirmTitle);
        Assert.Equal("<line-height=75%>Your last autosave file was on <color=#00FF00>" + shown + ".</color> Are you sure you want to load this "
                     + "autosave file? <color=#FF00FF>Your current progress will be lost!</color></line-height>", game.ConfirmBody);
        // Delegates are equal when they have the same target and method, so this checks what
        // confirming would do without leaving the scene.
        Assert.Equal((Action)game.more.GoToLoadAutosaveScene, PopupLayer.Confirm!.onPopupConfirm);
    }

    [Fact]
    public void Confirming_the_restore_opens_the_restore_scene_outside_the_history()
    {
        using var game = new MoreFixture();
        game.more.OnRestore();
        // Counted after the question is open, so only the effect of confirming is measured. A
        // missing tracker counts as zero links on both sides.
        int links = game.state.historyTracker?.history.Count ?? 0;

        PopupLayer.Confirm!.OnConfirm();

        Assert.Equal(MoreSection.RESTORE_SCENE, game.host.world.scenes.activeSceneName);
        Assert.Equal(links, game.state.historyTracker?.history.Count ?? 0);
    }

    /// <summary>
    /// The list hides when a section opens, and OnBack has to bring it back. Opening the trophies
    /// after leaving the settings also shows that the earlier section does not stay active.
    /// </summary>
    [Fact]
    public void Only_one_section_shows_at_a_time_and_back_returns_to_the_list()
    {
        using var game = new MoreFixture();
        Assert.True(game.more.gameObject.activeSelf);

        game.more.ShowSettings();
        Assert.False(game.more.gameObject.activeSelf);
        Assert.True(game.more.settingsSection!.gameObject.activeSelf);

        game.more.settingsSection.OnBack();
        game.more.ShowTrophies();
        Assert.False(game.more.settingsSection.gameObject.activeSelf);
        Assert.True(game.trophies.gameObject.activeSelf);

        game.trophies.OnBack();
        Assert.True(game.more.gameObject.activeSelf);
        Assert.False(game.trophies.gameObject.activeSelf);
    }

    [Fact]
    public void Without_pages_set_credits_and_privacy_open_inside_the_game_and_the_other_links_say_there_is_none()
    {
        using var game = new MoreFixture();
        MoreSection more = game.more;
        // Answers null for each setting, so the result does not depend on how the machine running
        // the test is configured.
        more.readSetting = _ => null;

        more.OnCredits();
        Assert.False(more.gameObject.activeSelf);
        Assert.True(more.creditsSection!.gameObject.activeSelf);
        more.creditsSection.OnBack();
        Assert.True(more.gameObject.activeSelf);

        more.OnPrivacy();
        Assert.True(more.privacySection!.gameObject.activeSelf);
        more.privacySection.OnBack();

        more.OnMoreGames();
        Assert.Equal("More Games", game.MessageTitle);
        Assert.Contains("Vellicrust is the only game from our kitchen so far. When there are others, this is where they will be.", game.MessageBody);
        // Hidden before the next link, so that the next title can only come from a message shown
        // again.
        PopupLayer.Message!.HideUI();
        more.OnFacebook();
        Assert.Equal("Follow Us", game.MessageTitle);
        Assert.Contains("The bakery has no page on a social network yet. News comes with each new version of the game.", game.MessageBody);

        PopupLayer.Message!.HideUI();
        more.OnEmailSupport();
        Assert.Equal("Email Support", game.MessageTitle);
        Assert.Contains("No support address is set in this version of the game, so there is nowhere to send a mail from here yet.", game.MessageBody);
        // With nothing configured, no link may reach the opener, not even an empty one.
        Assert.Empty(game.urls.openedUrls);
        // Back from each page clicks too.
        Assert.Equal(Enumerable.Repeat("click", 7), game.TakeEffects());
    }

    /// <summary>
    /// Both cases ask the opener for the same link, and only its answer changes the message. On
    /// failure the player gets the address and the full subject to copy by hand.
    /// </summary>
    [Theory]
    [InlineData(true, "Opened in your mail program.")]
    [InlineData(false, "Your mail program could not be opened. You can write to <color=#00FF00>help@bakery.example</color> with the subject "
                       + "<color=#00FFFF>TECH SUPPORT: Vellicrust #157f7fd9be3dd901</color>.")]
    public void The_support_mail_goes_to_the_address_set_and_the_player_is_told_how_it_went(bool mailOpens, string told)
    {
        using var game = new MoreFixture();
        // The spaces around the address must be gone from both the link and the message.
        game.more.readSetting = name => name == MoreLinks.SUPPORT_EMAIL_VARIABLE ? " help@bakery.example " : null;
        var opener = new SwitchableUrlOpener(mailOpens);
        Services.urlOpener = opener;

        game.more.OnEmailSupport();

        // The subject carries the support reference of the headless identifier "headless-device", never the
        // identifier itself: the first 8 bytes of its SHA-256, in hex.
        Assert.Equal("headless-device", Services.deviceIdentifier.deviceUniqueIdentifier);
        // The "#" before the reference has to be escaped as %23, since a bare one would start a
        // fragment and cut off the rest of the subject and the body. The eight bytes of the
        // reference give its 16 hex digits.
        Assert.Equal(
            [
                "mailto:help@bakery.example?subject=" + "TECH%20SUPPORT%3A%20Vellicrust%20%23157f7fd9be3dd901"
                + "&body=" + AppDataScript.EscapeURL("Enter message here.\n\nNOTE: Please keep the subject the same so we can track your account properly. Thanks!"),
            ],
            opener.asked);
        Assert.Equal("Email Support", game.MessageTitle);
        Assert.Equal("<line-height=75%>" + told + "</line-height>", game.MessageBody);
    }

    /// <summary>
    /// A configured page replaces the built-in one, so credits and privacy also answer with a
    /// message here instead of opening a section, even when the browser fails.
    /// </summary>
    [Theory]
    [InlineData(true, "Opened in your browser.")]
    [InlineData(false, "Your browser could not be opened for this page.")]
    public void A_page_that_is_set_goes_to_the_browser_and_the_player_is_told_how_it_went(bool browserOpens, string told)
    {
        using var game = new MoreFixture();
        MoreSection more = game.more;
        var pages = new Dictionary<string, string>
        {
            [MoreLinks.DEVELOPER_URL_VARIABLE] = "https://pages.example/games",
            [MoreLinks.CREDITS_URL_VARIABLE] = " https://pages.example/credits ",
            [MoreLinks.PRIVACY_URL_VARIABLE] = "https://pages.example/privacy",
            [MoreLinks.SOCIAL_URL_VARIABLE] = "https://social.example/bakery",
        };
        more.readSetting = name => pages.GetValueOrDefault(name);
        var opener = new SwitchableUrlOpener(browserOpens);
        Services.urlOpener = opener;

        foreach (var (open, title) in new (Action, string)[]
                 { (more.OnMoreGames, "More Games"), (more.OnCredits, "Credits"), (more.OnPrivacy, "Privacy Policy"), (more.OnFacebook, "Follow Us") })
        {
            open();
            Assert.Equal(title, game.MessageTitle);
            Assert.Contains(told, game.MessageBody);
            PopupLayer.Message!.HideUI();
        }
        // The main list stays in view through all four links.
        Assert.True(more.gameObject.activeSelf);
        // The links are expected in the order of the loop above, with the spaces around the
        // credits page trimmed.
        Assert.Equal(["https://pages.example/games", "https://pages.example/credits", "https://pages.example/privacy", "https://social.example/bakery"],
            opener.asked);
    }

    [Fact]
    public void The_more_games_picture_is_one_of_the_three_drawn_with_both_ends_included()
    {
        using var game = new MoreFixture();
        var seen = new HashSet<string>();
        for (int draw = 0; draw < 3; draw++)
        {
            // A fresh source for each round makes the draws 0, 1 and 2, one for each picture. If
            // the upper bound were left out, the last draw would wrap round and the set would come
            // out one short.
            MathLibrary.SetRandomSource(new SequenceRandom(draw));
            game.more.RandomizeMoreGamesIcon();
            seen.Add(game.more.moreGamesIcon!.sprite!.name);
        }
        Assert.Equal(MoreSceneBuilder.MORE_GAMES_PICTURES.ToHashSet(), seen);
    }

    [Fact]
    public void The_new_trophy_badge_follows_the_price_and_stays_hidden_with_every_trophy_owned()
    {
        // Staged before the scene loads, so the badge is right at once; the later changes show
        // only after a Refresh.
        using var game = new MoreFixture(state => state.Stage(Currency.Medals, 10));
        Assert.True(game.more.newTrophyNoticeBadge!.activeSelf);

        // One medal fewer than the amount that lit the badge is no longer enough, so reaching the
        // price exactly counts as affordable.
        game.state.Stage(Currency.Medals, 9);
        game.more.Refresh();
        Assert.False(game.more.newTrophyNoticeBadge.activeSelf);

        // With all 35 owned there is nothing left to buy, so even 1e12 medals must not light the
        // badge.
        for (int id = 1; id <= 35; id++) game.state.UpgradeTrophy(id, 1);
        game.state.Stage(Currency.Medals, 1e12);
        game.more.Refresh();
        Assert.False(game.more.newTrophyNoticeBadge.activeSelf);
    }
    /// <summary>
    /// Each name is matched in the switch of the test below, where "sell" falls to the default arm.
    /// A name added here without its own arm would silently test the sell section again.
    /// </summary>
    public static TheoryData<string> SubSections => new() { "settings", "album", "trophies", "sell", "how-to-play" };

    [Theory]
    [MemberData(nameof(SubSections))]
    public void The_back_key_leaves_a_sub_section_for_the_main_list_not_the_scene(string which)
    {
        using var game = new MoreFixture();
        MoreSection more = game.more;
        (Action open, Behaviour section) = which switch
        {
            "settings" => ((Action)more.ShowSettings, (Behaviour)more.settingsSection!),
            "album" => (more.ShowSouvenirs, more.souvenirSection!),
            "trophies" => (more.ShowTrophies, more.trophySection!),
            "how-to-play" => (more.ShowHowToPlay, more.howToPlaySection!),
            _ => (more.ShowSellBakery, more.sellBakerySection!),
        };
        open();
        // Lets the frames after opening pass, so the key meets a section that is fully shown.
        game.host.RunFor(0.5);
        Assert.True(section.gameObject.activeSelf);

        // True means that the key was handled. The scene name is checked at the end because
        // leaving the whole scene would hide the section as well.
        Assert.True(BackKey.Press(game.host.world));
        game.host.RunFor(0.5);

        Assert.False(section.gameObject.activeSelf);
        Assert.True(more.gameObject.activeSelf);
        Assert.Equal(MoreSceneBuilder.SCENE_NAME, game.host.world.scenes.activeSceneName);
    }
}
