namespace Vellicrust.Platform.UI;

/// <summary>A picture (or a plain tinted rectangle when there is none) over the object's rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>0 starts a horizontal fill at the left, a vertical fill at the bottom; 1 at the other end.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    private float fill = 1f;

    /// <summary>How much of the picture shows when filled, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Rounds the corners of a plain rectangle, in canvas units.</summary>
    public float cornerRadius;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect;
}
