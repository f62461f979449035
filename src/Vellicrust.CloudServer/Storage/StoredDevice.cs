namespace Vellicrust.CloudServer.Storage;

/// <summary>What an operator may see of one device: never its token or its copy.</summary>
public sealed record StoredDevice(
    string CloudId,
    DateTimeOffset RegisteredAt,
    DateTimeOffset CheckedAt,
    DateTimeOffset? SavedAt,
    long SaveCount,
    long? CopyBytes);
