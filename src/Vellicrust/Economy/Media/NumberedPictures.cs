using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Media;

/// <summary>Pictures named with a prefix and 1 … count, looked up by that number with a fallback.</summary>
public class NumberedPictures
{
    public readonly Sprite[] pictures;
    public readonly Sprite fallback;

    protected NumberedPictures(string prefix, int count, string? fallbackName = null)
    {
        pictures = new Sprite[count];
        for (int i = 0; i < count; i++) pictures[i] = ArtSprites.Of(prefix + (i + 1));
        fallback = fallbackName is null ? pictures[0] : ArtSprites.Of(fallbackName);
    }

    /// <summary>The picture of an identifier 1 … count; the fallback for any other.</summary>
    public Sprite Get(int id) => id >= 1 && id <= pictures.Length ? pictures[id - 1] : fallback;
}
