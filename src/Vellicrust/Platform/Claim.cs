namespace Vellicrust.Platform;

/// <summary>Which instance of a long-lived behaviour a game keeps; one per game and behaviour class.</summary>
internal sealed class Claim<T> where T : class
{
    public T? holder;
}
