using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>
/// The sampling the running game chose for pictures (by sprite name) and for the text font. The renderer
/// reads it when it draws a picture's texture; pictures nobody chose for are bilinear.
/// </summary>
public static class TextureFiltering
{
    private static TextureChoices Choices => World.Current.context.Get<TextureChoices>();

    /// <summary>The sampling of the font's glyph textures.</summary>
    public static TextureFilter fontFilter { get => Choices.font; set => Choices.font = value; }

    public static void Set(Sprite sprite, TextureFilter filter) => Choices.sprites[sprite.name] = filter;

    /// <summary>Sets the sampling of the image's picture, when it has one.</summary>
    public static void Set(Image? image, TextureFilter filter)
    {
        if (image?.sprite is not null) Set(image.sprite, filter);
    }

    public static TextureFilter Get(string spriteName) =>
        Choices.sprites.TryGetValue(spriteName, out TextureFilter filter) ? filter : TextureFilter.Bilinear;
}
