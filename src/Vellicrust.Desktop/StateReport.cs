using System.Globalization;
using System.Numerics;
using System.Text;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;
using Vellicrust.Tower.Tutorial;
using Vellicrust.Upgrades.Menus;
using PRect = Vellicrust.Platform.Rect;

namespace Vellicrust.Desktop;

/// <summary>
/// What a session did to the game, for scripts that drive the window: the one line of --print-state, and the
/// fuller key=value lines of --state-file with where the controls a player presses are on the window.
/// </summary>
public static class StateReport
{
    /// <summary>Controls found by name, reported as "at.NAME=x,y" in window pixels while they are shown.</summary>
    private static readonly string[] NAMED_CONTROLS =
    [
        "RecipesButton", "StuffButton", "TravelButton", "BackButton", "ConfirmButton",
        "travel/CurrentQuestsPanel/ScrollView/Content/ActiveQuest1/Empty/FindButton",
        "travel/AvailableQuestsPanel/ScrollView/Content/AvailableQuest1/Face",
    ];

    /// <summary>The game's figures as they are now; the line, given when the host asks for it, adds whether the
    /// save file exists then (after the final save of the exit).</summary>
    public static Func<string> Line()
    {
        if (MainThread.INSTANCE is not { exists: true } game) return () => "state: none";
        string figures = string.Create(CultureInfo.InvariantCulture,
            $"state: cash={game.cash} gems={game.gems} cashPerTap={game.cashPerTap} tutorial={game.bTutorialMode} recipe1={game.GetRecipeLevel(1)} trips={Trips(game)}");
        string savePath = game.GetSaveFilePath();
        return () => figures + " save=" + File.Exists(savePath).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The key=value lines: the game's figures, what is open, and where the controls are.</summary>
    public static string Lines(World world, PRect area)
    {
        var text = new StringBuilder();
        Add(text, "scene", world.scenes.activeSceneName);
        if (MainThread.INSTANCE is { exists: true } game)
        {
            Add(text, "cash", game.cash);
            Add(text, "cashPerTap", game.cashPerTap);
            Add(text, "cashPerTick", game.cashPerTick);
            Add(text, "elapsed", game.elapsed);
            Add(text, "taps", game.statistics.taps);
            Add(text, "tutorial", game.bTutorialMode);
            Add(text, "recipe1", game.GetRecipeLevel(1));
            Add(text, "trips", Trips(game));
            Add(text, "save", File.Exists(game.GetSaveFilePath()));
            Add(text, "message", PopupLayer.Message is { } popup && popup.gameObject.activeInHierarchy ? popup.titleText?.text ?? "" : "");
            Add(text, "question", PopupLayer.Confirm is { IsOpen: true } question ? question.titleText?.text ?? "" : "");
            if (HomeScript.Find(world) is { } home)
            {
                Add(text, "towerY", home.tower?.curPos.Y ?? 0f);
                Add(text, "tutorialStep", home.tutorialOverlay?.GetComponent<TutorialScript>() is { isActiveAndEnabled: true } tutorial ? tutorial.state : -1);
            }
        }
        if (world.FindDeep("UpgradeScreens")?.GetComponent<UpgradeScreens>() is { } screens)
        {
            RecipePanel? panel = screens.recipePanel;
            Panel(text, area, "recipe", panel);
            Panel(text, area, "stuff", screens.stuffPanel);
            Add(text, "recipeDetails", screens.recipeDetailsPopup is { } details && details.gameObject.activeInHierarchy);
            if (panel is { recipes.Count: > 0 }) At(text, area, "recipeUpgrade", panel.recipes[0].upgradeButton?.gameObject.parent);
            At(text, area, "levelUp", screens.recipeDetailsPopup?.upgradeButton1?.gameObject.parent);
        }
        At(text, area, "tower", world.FindDeep("TapSurface"));
        foreach (string name in NAMED_CONTROLS) At(text, area, name[(name.LastIndexOf('/') + 1)..], world.Find(name) ?? world.FindDeep(name));
        return text.ToString();
    }

    // Whether an upgrade panel is open, how far its list is scrolled and where the list is.
    private static void Panel(StringBuilder text, PRect area, string name, UpgradeMenuPanel? panel)
    {
        Add(text, name + "Panel", panel is not null && panel.gameObject.activeInHierarchy);
        if (panel?.scrollRect is not { } list) return;
        Add(text, name + "ListY", list.content?.anchoredPosition.Y ?? 0f);
        At(text, area, name + "List", list.gameObject);
    }

    private static int Trips(MainThread game) => game.activeQuests.Count(quest => quest is not null);

    private static void Add<T>(StringBuilder text, string key, T value) =>
        text.Append(key).Append('=').Append(string.Format(CultureInfo.InvariantCulture, "{0}", value)).Append('\n');

    // The centre of a shown control, in window pixels from the window's upper-left corner.
    private static void At(StringBuilder text, PRect area, string key, GameObject? target)
    {
        if (target is null || !target.activeInHierarchy) return;
        Vector2 screen = target.rectTransform.LocalToScreen(target.rectTransform.rect.center);
        int x = (int)MathF.Round(area.x + screen.X), y = (int)MathF.Round(area.y + area.height - screen.Y);
        text.Append("at.").Append(key).Append('=').Append(x.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(y.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }
}
