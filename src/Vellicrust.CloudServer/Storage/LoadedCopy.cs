namespace Vellicrust.CloudServer.Storage;

/// <summary>How a load fared, and the copy when it was read.</summary>
public readonly record struct LoadedCopy(CopyAccess Access, string? Copy);
