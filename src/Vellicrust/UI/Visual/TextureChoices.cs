namespace Vellicrust.UI.Visual;

/// <summary>One game's sampling choices: per picture (by sprite name) and for the text font.</summary>
internal sealed class TextureChoices
{
    public readonly Dictionary<string, TextureFilter> sprites = new(StringComparer.Ordinal);
    public TextureFilter font = TextureFilter.Bilinear;
}
