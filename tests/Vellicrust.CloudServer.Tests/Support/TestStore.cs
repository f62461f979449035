namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>The database a test server keeps its devices in.</summary>
public enum TestStore
{
    Sqlite,
    Postgres,
}
