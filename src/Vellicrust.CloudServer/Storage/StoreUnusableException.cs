namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The database cannot be used as it is set up, and waiting will not mend it: a folder or file in the way, no
/// permission, a wrong password, a schema newer than the server. The message is one line for the operator.
/// </summary>
public sealed class StoreUnusableException(string message, Exception? cause = null) : Exception(message, cause);
