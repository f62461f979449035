namespace Vellicrust.Platform;

/// <summary>The device's unique identifier, stable across runs.</summary>
public interface IDeviceIdentifier
{
    string deviceUniqueIdentifier { get; }
}
