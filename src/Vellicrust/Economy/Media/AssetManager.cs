using System.Runtime.CompilerServices;
using Vellicrust.Art;
using Vellicrust.Audio;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Media;

/// <summary>
/// The registry of pictures, element templates and sound effects, kept across scenes. Its object
/// stays inactive: it only holds references. The first one made is the instance; a later one
/// destroys itself.
/// </summary>
public sealed class AssetManager : LongLivedBehaviour<AssetManager>
{
    /// <summary>
    /// The number in each tag is an index into inlineIcons, so reordering those icons changes what
    /// every text built from these constants shows. The constants skip 6 and 8, although
    /// inlineIcons covers these too.
    /// </summary>
    public const string FONT_CASH = "<sprite=0>";
    public const string FONT_TICKETS = "<sprite=1>";
    public const string FONT_GEMS = "<sprite=2>";
    public const string FONT_TV = "<sprite=3>";
    public const string FONT_STAR = "<sprite=4>";
    public const string FONT_MEDAL = "<sprite=5>";
    /// <summary>
    /// Icon 7 is also the picture TrophyAssets falls back to for an identifier outside 1 … 35, so
    /// replacing it changes both the inline trophy and the unknown trophy.
    /// </summary>
    public const string FONT_TROPHY = "<sprite=7>";
    public const string FONT_CLASS_RED = "<sprite=9>";
    public const string FONT_CLASS_GREEN = "<sprite=10>";
    public const string FONT_CLASS_BLUE = "<sprite=11>";
    public const string FONT_CLASS_PINK = "<sprite=12>";

    // The pictures are pure and shared by name: every game shows the same ones, and they are there before any game runs.
    public static readonly FloorAssets floorAssets = new();
    public static readonly RecipeAssets recipeAssets = new();
    public static readonly QuestAssets questAssets = new();
    public static readonly StuffAssets stuffAssets = new();
    public static readonly SkillAssets skillAssets = new();
    public static readonly TrophyAssets trophyAssets = new();

    // Templates of the pooled elements, wired by the scene that builds them.
    public GameObject? textDropTemplate, tapCircleTemplate, floorTemplate, recipeRowTemplate, lockedRecipeRowTemplate,
        vacationLootRowTemplate, souvenirRowTemplate, stuffRowTemplate, skillRowTemplate, trophyRowTemplate;

    public static readonly Sprite iconGems = ArtSprites.Of("iconGems");
    public static readonly Sprite iconRedRecipe = ArtSprites.Of("iconRedRecipe");
    public static readonly Sprite iconBlueRecipe = ArtSprites.Of("iconBlueRecipe");
    public static readonly Sprite iconGreenRecipe = ArtSprites.Of("iconGreenRecipe");
    public static readonly Sprite iconPinkRecipe = ArtSprites.Of("iconPinkRecipe");
    public static readonly Sprite iconPerkOn = ArtSprites.Of("iconPerkOn");
    public static readonly Sprite iconPerkOff = ArtSprites.Of("iconPerkOff");
    public readonly Sprite watermarkCookie = ArtSprites.Of("watermarkCookie");
    public readonly Sprite watermarkIceCream = ArtSprites.Of("watermarkIceCream");
    public readonly Sprite watermarkMuffin = ArtSprites.Of("watermarkMuffin");
    public readonly Sprite watermarkCake = ArtSprites.Of("watermarkCake");

    /// <summary>
    /// GetHair and GetChest choose among these by number, so a further style needs both a field
    /// here and a case there, or it shows as style 1.
    /// </summary>
    public readonly Sprite hair1 = ArtSprites.Of("hair1"), hair2 = ArtSprites.Of("hair2"), hair3 = ArtSprites.Of("hair3"),
        hair4 = ArtSprites.Of("hair4"), hair5 = ArtSprites.Of("hair5"), hair6 = ArtSprites.Of("hair6");
    public readonly Sprite chest1 = ArtSprites.Of("chest1"), chest2 = ArtSprites.Of("chest2"), chest3 = ArtSprites.Of("chest3");
    public readonly Sprite decoration1 = ArtSprites.Of("decoration1");
    public readonly Sprite customerHead = ArtSprites.Of("customerHead"), customerBody = ArtSprites.Of("customerBody"),
        customerHand = ArtSprites.Of("customerHand"), customerEye = ArtSprites.Of("customerEye"), customerWink = ArtSprites.Of("customerWink");

    /// <summary>The inline icons 0 … 12 that the rich-text tags address.</summary>
    public static readonly Sprite[] inlineIcons = Enumerable.Range(0, PictureRegistry.INLINE_ICON_COUNT).Select(i => ArtSprites.Of(PictureRegistry.InlineIconName(i))).ToArray();

    /// <summary>
    /// Nullable because LoadSoundEffects assigns them after construction, unlike the readonly
    /// pictures above.
    /// </summary>
    public SoundClip? sfxButtonClick, sfxButtonClickAlt, sfxTap, sfxBuy, sfxAchievement, sfxAchievementAlt, sfxGiggle, sfxFlyby, sfxComputer;

    public static AssetManager GetInstance([CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "") =>
        GetInstance(World.Current, caller, callerFile);

    /// <summary>That world's asset registry; asking before it was created is a fault of whoever asks.</summary>
    public static AssetManager GetInstance(World world, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "") =>
        Required(world, "asset registry", caller, callerFile);

    /// <summary>
    /// Fills the clips on the instance itself, so a Play method called before this has run passes
    /// on a null clip.
    /// </summary>
    protected override void OnClaimed()
    {
        gameObject.SetActive(false);
        LoadSoundEffects();
    }

    /// <summary>The registry on an object of its own, kept across scenes; a second call finds the first.</summary>
    public static AssetManager Create() =>
        INSTANCE is not null && INSTANCE.exists ? INSTANCE : new GameObject("AssetManager").AddComponent<AssetManager>();

    // The effects are synthesised once and shared; the music player takes the tracks the same way.
    private void LoadSoundEffects()
    {
        // Unlike the music tracks, which BGMManager asks for again while they are not ready, each
        // effect is requested here a single time and its result kept.
        sfxButtonClick = SoundBank.GetEffect(SoundEffect.ButtonClick);
        sfxButtonClickAlt = SoundBank.GetEffect(SoundEffect.ButtonClickAlt);
        sfxTap = SoundBank.GetEffect(SoundEffect.Tap);
        sfxBuy = SoundBank.GetEffect(SoundEffect.Buy);
        sfxAchievement = SoundBank.GetEffect(SoundEffect.Achievement);
        sfxAchievementAlt = SoundBank.GetEffect(SoundEffect.AchievementAlt);
        sfxGiggle = SoundBank.GetEffect(SoundEffect.Giggle);
        sfxFlyby = SoundBank.GetEffect(SoundEffect.Flyby);
        sfxComputer = SoundBank.GetEffect(SoundEffect.Computer);
    }

    /// <summary>A hair style 1 … 6; style 1 for any other.</summary>
    public Sprite GetHair(int hairID) => hairID switch { 2 => hair2, 3 => hair3, 4 => hair4, 5 => hair5, 6 => hair6, _ => hair1 };

    /// <summary>A chest 1 … 3; chest 1 for any other.</summary>
    public Sprite GetChest(int chestID) => chestID switch { 2 => chest2, 3 => chest3, _ => chest1 };

    /// <summary>
    /// Plays an effect once in that world's game. The sound is an output a game may run without: a world
    /// without the registry or the app settings (a headless game, a tool) plays nothing.
    /// </summary>
    public static void PlaySFX(World world, Func<AssetManager, SoundClip?> clip)
    {
        if (Of(world) is not { } assets || AppDataScript.Of(world) is not { } settings) return;
        settings.PlaySFX(clip(assets));
    }

    public static void PlayClickSFX(World world) => PlaySFX(world, CLICK);
    public static void PlayClickAltSFX(World world) => PlaySFX(world, CLICK_ALT);
    public static void PlayTapSFX(World world) => PlaySFX(world, TAP);
    public static void PlayBuySFX(World world) => PlaySFX(world, BUY);
    public static void PlayAchievementSFX(World world) => PlaySFX(world, ACHIEVEMENT);
    public static void PlayAchievementAltSFX(World world) => PlaySFX(world, ACHIEVEMENT_ALT);
    public static void PlayGiggleSFX(World world) => PlaySFX(world, GIGGLE);
    public static void PlayFlybySFX(World world) => PlaySFX(world, FLYBY);
    public static void PlayComputerSFX(World world) => PlaySFX(world, COMPUTER);

    // Made once, so that playing an effect allocates nothing.
    private static readonly Func<AssetManager, SoundClip?> CLICK = a => a.sfxButtonClick, CLICK_ALT = a => a.sfxButtonClickAlt,
        TAP = a => a.sfxTap, BUY = a => a.sfxBuy, ACHIEVEMENT = a => a.sfxAchievement, ACHIEVEMENT_ALT = a => a.sfxAchievementAlt,
        GIGGLE = a => a.sfxGiggle, FLYBY = a => a.sfxFlyby, COMPUTER = a => a.sfxComputer;
}
