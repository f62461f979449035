using Vellicrust.Platform;

namespace Vellicrust.Tests.More;

/// <summary>A URL opener that remembers every address it is asked to open and answers as it was told.</summary>
internal sealed class SwitchableUrlOpener(bool opens) : IUrlOpener
{
    public readonly List<string> asked = new();

    public bool Open(string url)
    {
        asked.Add(url);
        return opens;
    }
}
