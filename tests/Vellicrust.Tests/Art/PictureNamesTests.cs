/*
 * Collects the sprites that the game's screens use and checks each name against PictureRegistry.
 * StaticSprites finds by reflection those kept in static fields, and QueriedSprites asks the
 * methods that choose a sprite by ID or kind. A sprite reachable in neither way is not checked, so
 * a new method of that sort has to be added to QueriedSprites.
 */
using Vellicrust.Economy.Research;
using System.Reflection;
using Vellicrust.Art;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Screens.DailyRewards;
using Vellicrust.Screens.Research;
using Vellicrust.Screens.Store;

namespace Vellicrust.Tests.Art;

/// <summary>Screens name their pictures as text; every name they use must be painted, in the shape they lay it out.</summary>
public class PictureNamesTests
{
    /// <summary>Every sprite held in a static field of the game, the screens' own picture tables included.</summary>
    private static IEnumerable<Sprite> StaticSprites()
    {
        const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (Type type in typeof(AssetManager).Assembly.GetTypes())
        {
            // A static field of an open generic type has no single value, and reading it by
            // reflection throws.
            if (type.ContainsGenericParameters) continue;
            foreach (FieldInfo field in type.GetFields(STATICS))
            {
                // Reading the value runs the type's static initialiser if it has not run yet. A
                // field that is null fails the pattern and is skipped.
                if (field.FieldType == typeof(Sprite) && field.GetValue(null) is Sprite sprite) yield return sprite;
                else if (field.FieldType == typeof(Sprite[]) && field.GetValue(null) is Sprite[] sprites)
                    foreach (Sprite s in sprites) yield return s;
            }
        }
    }

    private static IEnumerable<Sprite> QueriedSprites()
    {
        for (int id = IapDB.FIRST_ITEM_ID; id <= IapDB.LAST_ITEM_ID; id++) yield return StoreSceneBuilder.GetPackSprite(id);
        foreach (DailyRewardKind kind in Enum.GetValues<DailyRewardKind>()) yield return DailyRewardItem.GetPortraitSprite(kind);
        for (int c = -1; c <= 4; c++)
        {
            yield return TechMenuPanel.GetClassIcon(c);
            yield return TechMenuItem.GetWatermark(c);
        }
        foreach (int techID in new TechDB().DATABASE.Keys) yield return TechMenuItem.GetPicture(techID);
    }

    [Fact]
    public void Every_picture_a_screen_names_is_painted_with_the_same_proportions()
    {
        var sprites = StaticSprites().Concat(QueriedSprites()).ToList();
        // Assert.All passes on an empty list, so these two names first show that sprites were
        // really collected.
        Assert.Contains(sprites, s => s.name == "gemPack6");
        Assert.Contains(sprites, s => s.name == "tokenPink");
        Assert.All(sprites, sprite =>
        {
            Assert.True(PictureRegistry.TryGet(sprite.name, out var painter), $"No picture is called \"{sprite.name}\".");
            // Only the proportions must agree, to two decimals, not the sizes: a painter of 100 by
            // 50 suits a sprite of 200 by 100, as both give 2.
            Assert.Equal(painter.Width / painter.Height, sprite.width / (float)sprite.height, 2);
        });
    }
}
