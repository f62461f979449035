using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A device identifier given up front.</summary>
public sealed class FixedDeviceIdentifier(string identifier) : IDeviceIdentifier
{
    public string deviceUniqueIdentifier { get; } = identifier;
}
