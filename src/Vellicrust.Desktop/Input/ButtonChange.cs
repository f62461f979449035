namespace Vellicrust.Desktop.Input;

/// <summary>A mouse button going down or up, numbered as the window library numbers them (0 left, 1 right,
/// 2 middle, then the side buttons), at a position in the window's client pixels.</summary>
public readonly record struct ButtonChange(int button, bool pressed, int x, int y);
