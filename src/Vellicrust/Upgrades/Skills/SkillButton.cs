using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Upgrades.Skills;

/// <summary>
/// A skill's round button on the home screen: dark until the skill is learned, glowing when it is ready, and
/// while it cools down a countdown over a picture that fills back in.
/// </summary>
public sealed class SkillButton : Behaviour
{
    public const float SIZE = 150f;
    public static readonly Color BG_LOCKED = MathLibrary.HexToColor("000000CC");
    public static readonly Color BG_LEARNED = MathLibrary.HexToColor("5E5E5EFF");
    private static readonly Color RING = MathLibrary.HexToColor("8FA3BF");

    public IHomeScreen? homeScript;
    public int skillID = 1;
    public Image? bgImage, fillImage, activeImage;
    public Text? timeLeftText;

    // The countdown text changes once a second; it is rebuilt only then.
    private long shownSeconds = -1;

    /// <summary>A skill button centred at the point of the parent.</summary>
    public static SkillButton Build(GameObject parent, int skillID, Vector2 anchor, Vector2 position, IHomeScreen? homeScript = null)
    {
        GameObject holder = UIFactory.CreateAt(parent, "SkillButton" + skillID, anchor, position, new Vector2(SIZE + 2f * PopupLook.OUTLINE_WIDTH));
        // A steel ring, so a skill not yet learned still reads as an empty socket.
        UIFactory.AddImage(holder, RING, SIZE * 0.5f + PopupLook.OUTLINE_WIDTH);
        SkillButton button = holder.AddComponent<SkillButton>();
        button.skillID = skillID;
        button.homeScript = homeScript;
        button.activeImage = UIFactory.AddImage(UIFactory.CreateAt(holder, "Active", new Vector2(0.5f), Vector2.Zero, new Vector2(SIZE + 28f)),
            MathLibrary.HexToColor("FFE04D"), (SIZE + 28f) * 0.5f);
        button.activeImage.raycastTarget = false;
        button.bgImage = UIFactory.AddImage(UIFactory.CreateAt(holder, "Background", new Vector2(0.5f), Vector2.Zero, new Vector2(SIZE)),
            BG_LEARNED, SIZE * 0.5f, CataloguePictures.SkillPortrait(skillID));
        button.bgImage.raycastTarget = false;
        button.fillImage = UIFactory.AddImage(UIFactory.CreateAt(holder, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(SIZE - 16f)),
            Color.white, 0f, CataloguePictures.SkillPortrait(skillID));
        button.fillImage.type = ImageType.Filled;
        button.fillImage.fillMethod = FillMethod.Radial360;
        button.fillImage.fillAmount = 1f;
        button.fillImage.preserveAspect = true;
        button.fillImage.raycastTarget = false;
        button.timeLeftText = UIFactory.AddText(UIFactory.CreateAt(holder, "TimeLeft", new Vector2(0.5f), new Vector2(0f, -SIZE * 0.5f - 10f),
            new Vector2(SIZE + 60f, 56f)), "", 40f, Color.white);
        button.timeLeftText.outlineWidth = 5f;
        button.timeLeftText.shrinkToFit = true;
        Button tap = holder.AddComponent<Button>();
        tap.targetGraphic = holder.GetComponent<Image>();
        tap.onClick.AddListener(button.OnTap);
        PopupLook.KeyCap(holder, ShortcutKeys.SKILL_KEYS[skillID - 1], new Vector2(-SIZE * 0.5f + 14f, SIZE * 0.5f - 14f));
        button.Refresh();
        return button;
    }

    public override void Update(float deltaTime) => Refresh();

    public void Refresh()
    {
        SkillDB? skills = MainThread.Of(world)?.skillDB;
        if (skills is null) return;
        if (skills.GetSkillLevel(skillID) == 0)
        {
            UpgradeLook.SetShown(fillImage, false);
            UpgradeLook.SetShown(activeImage, false);
            UpgradeLook.SetShown(timeLeftText, false);
            if (bgImage is not null) bgImage.color = BG_LOCKED;
            return;
        }
        UpgradeLook.SetShown(fillImage, true);
        UpgradeLook.SetShown(activeImage, true);
        UpgradeLook.SetShown(timeLeftText, true);
        if (bgImage is not null) bgImage.color = BG_LEARNED;

        double timeLeft = skills.GetTimeLeft(skillID, world.context.Get<ClockAndRandom>().GetNowInSeconds());
        if (timeLeft <= 0)
        {
            UpgradeLook.SetShown(activeImage, true);
            SetTimeText(0, "");
            return;
        }
        UpgradeLook.SetShown(activeImage, false);
        long seconds = (long)Math.Ceiling(timeLeft);
        if (seconds != shownSeconds) SetTimeText(seconds, MathLibrary.formatShortTime(timeLeft));
        if (fillImage is not null) fillImage.fillAmount = (float)(1 - timeLeft / skills.GetMaxCooldown(skillID));
    }

    private void SetTimeText(long seconds, string text)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        if (timeLeftText is not null) timeLeftText.text = text;
    }

    private const float LINE_REACH = 240f;
    public const string LEARN_FIRST = "<size=60%>Learn this skill under SKILLS</size>";

    /// <summary>Fires a learned, ready skill and starts its cooldown; a cooling skill only clicks, one not learned says where to learn it.</summary>
    public void OnTap()
    {
        SkillDB? skills = MainThread.Of(world)?.skillDB;
        if (skills is null) return;
        if (skills.GetSkillLevel(skillID) == 0)
        {
            AssetManager.PlayClickAltSFX(world);
            // Over the button, shifted inwards at the ends of the row so the whole line stays on screen.
            float x = rectTransform.anchoredPosition.X;
            TextDropScript.ShowLine(gameObject, Math.Clamp(x, -LINE_REACH, LINE_REACH) - x, SIZE * 0.5f + 40f, LEARN_FIRST);
            return;
        }
        if (!skills.IsReady(skillID, world.context.Get<ClockAndRandom>().GetNowInSeconds()))
        {
            AssetManager.PlayClickAltSFX(world);
            return;
        }
        if (HomeScreens.IsPresent(homeScript)) homeScript!.Perform(skillID);
        skills.ApplyCooldown(skillID, world.context.Get<ClockAndRandom>().GetNowInSeconds());
        Refresh();
    }
}
