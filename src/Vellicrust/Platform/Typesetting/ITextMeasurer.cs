namespace Vellicrust.Platform.Typesetting;

/// <summary>Font metrics for laying text out, in canvas units at a given font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one character.</summary>
    float Advance(char c, float fontSize);

    /// <summary>Distance from one baseline to the next at line height 100%.</summary>
    float LineHeight(float fontSize);

    /// <summary>Width of an inline icon.</summary>
    float IconAdvance(float fontSize);
}
