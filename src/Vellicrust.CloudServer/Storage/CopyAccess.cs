namespace Vellicrust.CloudServer.Storage;

/// <summary>How a load or save request fared against the stored credentials.</summary>
public enum CopyAccess
{
    /// <summary>The identifier is unknown or the token does not match it.</summary>
    Refused,

    /// <summary>The credentials match but no copy has been stored yet.</summary>
    NoCopy,

    /// <summary>The credentials match; the copy was read or written.</summary>
    Done,
}
