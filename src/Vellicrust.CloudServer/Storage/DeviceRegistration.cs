namespace Vellicrust.CloudServer.Storage;

/// <summary>The answer to a device's check: its cloud identifier, the token just issued, and whether a copy is stored.</summary>
public readonly record struct DeviceRegistration(string CloudId, string Token, bool HasCopy, bool IsNewDevice);
