using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>Pictures for the renderer: a texture for a sprite drawn at about the given pixel size, and the inline icons.</summary>
public interface ISpriteTextures
{
    bool TryGet(Sprite sprite, int pixelWidth, int pixelHeight, out SpriteTexture texture);

    bool TryGetInlineIcon(int index, int pixelSize, out SpriteTexture texture);

    /// <summary>
    /// Paints ahead pictures that the next screens will need, at canvasToPixels window pixels per canvas unit,
    /// spending about the given time of this frame; false once nothing is left to paint.
    /// </summary>
    bool PaintAhead(float canvasToPixels, double budgetMilliseconds);

    /// <summary>Called once a frame after it is drawn, to give back what nothing draws any more.</summary>
    void EndFrame();

    /// <summary>What the pictures hold now, on the graphics card and parked, as a line for --stats.</summary>
    string Report();
}
