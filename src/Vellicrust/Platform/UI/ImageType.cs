namespace Vellicrust.Platform.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size.</summary>
    Sliced,

    /// <summary>Only the fill amount of the picture is drawn.</summary>
    Filled,
}
