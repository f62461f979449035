using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>The sprites of the registry's pictures, one shared object per name.</summary>
public static class ArtSprites
{
    private static readonly Dictionary<string, Sprite> CACHE = new();

    /// <summary>The sprite of a registered picture, with its natural size and nine-slice border.</summary>
    public static Sprite Of(string name)
    {
        lock (CACHE)
        {
            if (CACHE.TryGetValue(name, out var sprite)) return sprite;
            if (!PictureRegistry.TryGet(name, out var painter)) throw new ArgumentException($"No picture is called \"{name}\".", nameof(name));
            sprite = new Sprite(name, (int)MathF.Ceiling(painter.Width), (int)MathF.Ceiling(painter.Height), painter.SliceBorder);
            CACHE[name] = sprite;
            return sprite;
        }
    }
}
