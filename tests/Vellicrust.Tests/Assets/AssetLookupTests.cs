using Vellicrust.Economy.Media;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Assets;

public class AssetLookupTests
{
    [Theory]
    [InlineData(1, "recipe1")]
    [InlineData(75, "recipe75")]
    [InlineData(76, "recipeUnknown")]
    [InlineData(0, "recipeUnknown")]
    [InlineData(-1, "recipeUnknown")]
    public void Recipe_portraits_fall_back_to_the_unknown_dish(int id, string name) =>
        Assert.Equal(name, new RecipeAssets().Get(id).name);

    [Fact]
    public void The_other_holders_fall_back_to_their_first_picture()
    {
        Assert.Equal("quest1", new QuestAssets().Get(0).name);
        Assert.Equal("quest37", new QuestAssets().Get(37).name);
        Assert.Equal("quest1", new QuestAssets().Get(38).name);
        Assert.Equal("floor1", new FloorAssets().Get(16).name);
        Assert.Equal("floor15", new FloorAssets().Get(15).name);
        Assert.Equal("skill1", new SkillAssets().Get(7).name);
        Assert.Equal("stuff1", new StuffAssets().Get(-3).name);
        Assert.Equal("stuff13", new StuffAssets().Get(13).name);
    }

    [Theory]
    [InlineData(1, "trophy1")]
    [InlineData(35, "trophy35")]
    [InlineData(0, "inlineIcon7")]
    [InlineData(36, "inlineIcon7")]
    public void Trophy_pictures_fall_back_to_the_plain_cup(int id, string name) =>
        Assert.Equal(name, new TrophyAssets().Get(id).name);

    [Theory]
    [InlineData(1, "Pretzel Galore")]
    [InlineData(12, "Cheescake Manufactory")]
    [InlineData(15, "Sweet-Tooth's Cakery")]
    [InlineData(16, "???????")]
    [InlineData(0, "???????")]
    public void Floor_names(int id, string name) => Assert.Equal(name, FloorAssets.GetFloorName(id));

    [Fact]
    public void Sprites_carry_the_pictures_size_and_stretch_border()
    {
        var portrait = new RecipeAssets().Get(3);
        Assert.Equal((200, 200), (portrait.width, portrait.height));
        Assert.False(portrait.hasBorder);
        Assert.Same(portrait, new RecipeAssets().Get(3));
        Assert.True(Vellicrust.Art.ArtSprites.Of("buttonGreen").hasBorder);
        Assert.Throws<ArgumentException>(() => Vellicrust.Art.ArtSprites.Of("noSuchPicture"));
    }
}

public class AssetManagerTests
{
    [Fact]
    public void The_first_registry_is_kept_and_a_second_destroys_itself()
    {
        var first = new GameObject("AssetManager").AddComponent<AssetManager>();
        var second = new GameObject("AssetManager").AddComponent<AssetManager>();
        Assert.Same(first, AssetManager.GetInstance());
        Assert.False(second.exists);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal("<sprite=10>", AssetManager.FONT_CLASS_GREEN);
        Assert.Equal(13, AssetManager.inlineIcons.Length);
        Assert.Equal("hair1", first.GetHair(9).name);
        // Effects without clips or without the app settings are skipped quietly.
        AssetManager.PlayClickSFX(first.world);
        GameObject.Destroy(first.gameObject);
        AssetManager.INSTANCE = null;
        AssetManager.PlayBuySFX(first.world);
    }
}
