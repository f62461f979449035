using System.Numerics;

namespace Vellicrust.UI.Visual;

/// <summary>One vertex of an interface mesh: position in the element's own space, colour and texture point.</summary>
public record struct UIVertex(Vector2 position, Color32 color, Vector2 uv);
