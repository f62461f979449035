using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Showcase.Tour;

/// <summary>
/// One picture of the screenshot tour: how the game is set up once it has loaded (<see cref="prepare"/>), the
/// link it then goes to (none stays home), and what is opened on that screen once it has settled.
/// </summary>
public sealed record TourStep(string name, Action<MainThread>? prepare, string? link, Action<GameObject>? open);
