/*
 * Checks which picture or sound the media code chooses for a given id, above all for ids outside
 * the known range. The constructor creates a registry in a fresh world, the picture tests ask
 * CataloguePictures for sprites by name, and the sound test plays effects into a FakeMusicOutput
 * and reads back its call list. Two tests destroy the registry halfway, because pictures must
 * outlive it while sounds must fall silent.
 */
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Tests.Economy.Media;

/// <summary>The catalogues' picture queries and the screens' sound hooks, answered by a live asset registry.</summary>
public sealed class AssetRegistryQueryTests : IDisposable
{
    private readonly World world = new(HeadlessServices.Create());
    private readonly AssetManager assets;

    /// <summary>
    /// The world is made current before the registry is created, so that the registry's object
    /// belongs to the world later passed to the sound calls.
    /// </summary>
    public AssetRegistryQueryTests()
    {
        World.Current = world;
        assets = AssetManager.Create();
    }

    public void Dispose()
    {
        // Some tests have destroyed this object already, so it can be destroyed a second time
        // here.
        GameObject.Destroy(assets.gameObject);
    }

    [Theory]
    [InlineData(0, "iconRedRecipe")]
    [InlineData(1, "iconBlueRecipe")]
    [InlineData(2, "iconGreenRecipe")]
    [InlineData(3, "iconPinkRecipe")]
    [InlineData(4, "iconRedRecipe")]
    [InlineData(-1, "iconRedRecipe")]
    public void Class_icons_fall_back_to_red(int classID, string name) => Assert.Equal(name, CataloguePictures.ClassIcon(classID).name);

    /// <summary>
    /// Recipes have a picture of their own for unknown ids, whereas stuff and skills fall back to
    /// their first one. The pairs 13/14 and 6/7 sit on either side of the last valid id, and 0 and
    /// -2 lie below the first.
    /// </summary>
    [Fact]
    public void Portraits_come_from_the_registrys_holders_with_their_fallbacks()
    {
        Assert.Same(AssetManager.recipeAssets.Get(12), CataloguePictures.RecipePortrait(12));
        Assert.Equal("recipeUnknown", CataloguePictures.RecipePortrait(76).name);
        Assert.Equal("recipeUnknown", CataloguePictures.RecipePortrait(0).name);
        Assert.Equal("stuff13", CataloguePictures.StuffPortrait(13).name);
        Assert.Equal("stuff1", CataloguePictures.StuffPortrait(14).name);
        Assert.Equal("stuff1", CataloguePictures.StuffPortrait(0).name);
        Assert.Equal("skill6", CataloguePictures.SkillPortrait(6).name);
        Assert.Equal("skill1", CataloguePictures.SkillPortrait(7).name);
        Assert.Equal("skill1", CataloguePictures.SkillPortrait(-2).name);
    }

    /// <summary>
    /// The name is built from rarity and kind, and each part falls back by itself: a rarity without
    /// its own icons becomes Common, a kind without one becomes Tool. A rare item of type 2 is
    /// therefore lootRareToolIcon, keeping its rarity.
    /// </summary>
    [Theory]
    [InlineData(LootData.RARITY_COMMON, LootData.TYPE_BOOK, "lootCommonBookIcon")]
    [InlineData(LootData.RARITY_UNCOMMON, LootData.TYPE_FOOD, "lootUncommonFoodIcon")]
    [InlineData(LootData.RARITY_RARE, LootData.TYPE_TOY, "lootRareToyIcon")]
    [InlineData(LootData.RARITY_SPECIAL, LootData.TYPE_TRINKET, "lootSpecialTrinketIcon")]
    [InlineData(LootData.RARITY_SPECIAL, LootData.TYPE_TOOL, "lootSpecialToolIcon")]
    [InlineData(LootData.RARITY_BONUS, LootData.TYPE_BOOK, "lootCommonBookIcon")]
    [InlineData(-1, LootData.TYPE_FOOD, "lootCommonFoodIcon")]
    [InlineData(LootData.RARITY_RARE, 2, "lootRareToolIcon")]
    [InlineData(LootData.RARITY_UNCOMMON, LootData.TYPE_RED_TOKEN, "lootUncommonToolIcon")]
    public void Loot_icons_by_rarity_and_kind(int rarity, int type, string name) => Assert.Equal(name, CataloguePictures.SouvenirIcon(rarity, type).name);

    [Fact]
    public void Pictures_are_shared_and_need_no_registry_running()
    {
        Sprite portrait = CataloguePictures.RecipePortrait(12);
        GameObject.Destroy(assets.gameObject);
        // Assert.Same demands the very same sprite object, so the picture is neither reloaded nor
        // released when the registry goes.
        Assert.Same(portrait, CataloguePictures.RecipePortrait(12));
        Assert.Equal("iconPerkOn", Vellicrust.Upgrades.Menus.UpgradePictures.GetPerk(true).name);
    }

    [Fact]
    public void The_screens_sounds_play_the_registrys_effects_until_it_goes()
    {
        var output = new FakeMusicOutput();
        var settings = new GameObject("AppData").AddComponent<AppDataScript>();
        settings.fxAudioSource = output;
        // The switch is static, so the test sets it rather than depend on the value it happens to
        // have.
        AppDataScript.SFX_ENABLED = true;
        try
        {
            AssetManager.PlayClickSFX(world);
            AssetManager.PlayClickAltSFX(world);
            AssetManager.PlayAchievementSFX(world);
            AssetManager.PlayAchievementAltSFX(world);
            Assert.Equal(
                ["effect " + assets.sfxButtonClick!.name, "effect " + assets.sfxButtonClickAlt!.name,
                 "effect " + assets.sfxAchievement!.name, "effect " + assets.sfxAchievementAlt!.name],
                output.calls);

            GameObject.Destroy(assets.gameObject);
            AssetManager.PlayAchievementAltSFX(world);
            // The count stays at the four effects from before, so the call without a registry
            // neither plays nor throws.
            Assert.Equal(4, output.calls.Count);
        }
        finally
        {
            // Dispose only removes the registry, so the settings object is cleaned up here even
            // when an assertion fails.
            GameObject.Destroy(settings.gameObject);
        }
    }
}
