using Npgsql;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// The PostgreSQL server the tests use, named by $VELLICRUST_TEST_POSTGRES. Each test server gets a schema
/// of its own in that database, dropped afterwards. Without the variable the PostgreSQL cases are skipped
/// with a message, except under CI, where a missing database is a failure.
/// </summary>
public static class TestPostgres
{
    public const string VARIABLE = "VELLICRUST_TEST_POSTGRES";

    public static string? ConnectionString => Environment.GetEnvironmentVariable(VARIABLE) is { Length: > 0 } value ? value : null;

    /// <summary>Skips the running test when no PostgreSQL server is configured (fails instead under CI).</summary>
    public static void RequireServer()
    {
        if (ConnectionString is not null)
        {
            return;
        }
        if (Environment.GetEnvironmentVariable("CI") is { Length: > 0 } ci && ci != "false")
        {
            Assert.Fail($"{VARIABLE} is not set under CI: the PostgreSQL cases cannot run");
        }
        Skip.If(true, $"PostgreSQL case skipped: set {VARIABLE} to a connection string (tools/postgres-ci.sh starts a server)");
    }

    /// <summary>Makes a fresh schema and returns a connection string whose tables live in it.</summary>
    public static async Task<string> CreateSchemaAsync()
    {
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync($"CREATE SCHEMA {schema};");
        return new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = schema }.ToString();
    }

    public static async Task DropSchemaAsync(string connectionString)
    {
        string schema = new NpgsqlConnectionStringBuilder(connectionString).SearchPath!;
        await ExecuteAsync($"DROP SCHEMA IF EXISTS {schema} CASCADE;");
    }

    /// <summary>Runs one statement in the schema of the connection string.</summary>
    public static async Task<object?> ScalarAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(
            new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false }.ToString());
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        return await command.ExecuteScalarAsync();
    }

    private static async Task ExecuteAsync(string sql) => await ScalarAsync(ConnectionString!, sql);
}
