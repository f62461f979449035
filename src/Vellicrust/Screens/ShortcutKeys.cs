using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Screens;

/// <summary>
/// What the keyboard does in the game. Each key stands for a button the player can see, and does what a click on it
/// would: the box on top first, then the screen. No key sells at the tower: only a press of the mouse does.
/// </summary>
public static class ShortcutKeys
{
    public const string HOME = "home";
    public const string QUIT_TITLE = "Quit Vellicrust?";
    public const string QUIT_TEXT = "Your bakery is saved, and it keeps selling while you are away.";
    public const string QUIT_CAPTION = "QUIT";

    /// <summary>The bottom bar's buttons in their order, with the key printed on each.</summary>
    public static readonly IReadOnlyList<string> SCREEN_BUTTONS = ["RecipesButton", "StuffButton", "SkillsButton", "StoreButton", "TravelButton", "MoreButton"];
    public static readonly IReadOnlyList<string> SCREEN_KEYS = ["1", "2", "3", "4", "5", "6"];

    /// <summary>The key of a button of the bottom bar, by the button's name.</summary>
    public static string ScreenKeyOf(string button)
    {
        for (int i = 0; i < SCREEN_BUTTONS.Count; i++)
            if (SCREEN_BUTTONS[i] == button) return SCREEN_KEYS[i];
        throw new ArgumentException("The bottom bar has no button " + button + ".", nameof(button));
    }

    /// <summary>The scenes the last three buttons open; the first three open panels over the tower.</summary>
    private static readonly string?[] SCREEN_SCENES = [null, null, null, "store", "travel", "more"];

    /// <summary>The keys of the six skills, printed on their buttons: the row under the digits.</summary>
    public static readonly IReadOnlyList<string> SKILL_KEYS = ["Q", "W", "E", "R", "T", "Y"];

    /// <summary>Acts on the key; false when nothing on screen answers it.</summary>
    public static bool Press(World world, GameKey key) => key switch
    {
        GameKey.Back => Back(world),
        GameKey.Confirm => Confirm(world),
        GameKey.Help => Help(world),
        >= GameKey.Screen1 and <= GameKey.Screen6 => OpenScreen(world, key - GameKey.Screen1),
        _ => FireSkill(world, key - GameKey.Skill1),
    };

    // Escape closes what is on top; at home, with nothing open, it asks whether to leave the game.
    private static bool Back(World world)
    {
        if (BackKey.Press(world)) return true;
        if (world.scenes.activeSceneName == HOME) return AskToQuit(world);
        if (MainThread.Of(world)?.historyTracker is not { } history) return false;
        history.OnBack();
        return true;
    }

    private static bool AskToQuit(World world)
    {
        if (PopupLayer.ConfirmOf(world) is not { } confirm) return false;
        AssetManager.PlayClickSFX(world);
        confirm.SetData(QUIT_TITLE, QUIT_TEXT);
        if (confirm.buttonText is not null) confirm.buttonText.text = QUIT_CAPTION;
        confirm.onPopupConfirm = () => world.context.Get<QuitRequest>().requested = true;
        confirm.Show();
        return true;
    }

    // Enter is the main button of the box on top: confirm on a question, the one button on a message.
    private static bool Confirm(World world)
    {
        if (TopBox(world) is not { } box) return false;
        // A box already closing is past its buttons: the key is for the message waiting after it, as Escape is.
        if (!box.IsOpen) box.OnBack();
        else if (box is ConfirmPopup question) question.OnConfirm();
        else box.OnClose();
        return true;
    }

    private static bool Help(World world)
    {
        if (TopBox(world) is not null) return false;
        if (world.scenes.activeSceneName == "more")
        {
            if (world.FindDeep("MoreSection")?.GetComponent<MoreSection>() is not { } more) return false;
            more.OpenHowToPlay();
            return true;
        }
        if (MainThread.Of(world)?.historyTracker is not { } history) return false;
        AssetManager.PlayClickSFX(world);
        history.GoToLink("more:" + MoreSection.HOW_TO_PLAY_PAGE);
        return true;
    }

    // At home a digit presses its button of the bottom bar; on the screen that button opened, the same digit goes back.
    private static bool OpenScreen(World world, int index)
    {
        if (TopBox(world) is not null) return false;
        string scene = world.scenes.activeSceneName;
        if (scene == HOME) return world.FindDeep(SCREEN_BUTTONS[index])?.GetComponent<Button>()?.Press() ?? false;
        if (scene != SCREEN_SCENES[index] || MainThread.Of(world)?.historyTracker is not { } history) return false;
        AssetManager.PlayClickSFX(world);
        history.OnBack();
        return true;
    }

    private static bool FireSkill(World world, int index)
    {
        if (TopBox(world) is not null || world.scenes.activeSceneName != HOME) return false;
        if (world.FindDeep("UpgradeScreens")?.GetComponent<UpgradeScreens>() is not { } screens) return false;
        return (uint)index < (uint)screens.skillButtons.Length
               && screens.skillButtons[index]?.GetComponent<Button>()?.Press() == true;
    }

    // The message or question the player is looking at, if one is open.
    private static MessagePopup? TopBox(World world) => BackKey.FindTop(world) as MessagePopup;
}
