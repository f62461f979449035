/*
 * Runs the operator's look-up command against the database of a running server and checks its exit
 * status and printed text. Devices are registered over HTTP first, then LookupAsync calls the
 * command in this process with the matching database options. The expected reference is the first
 * 16 hex digits of the SHA-256 of the device identifier, worked out apart from the server's own
 * code.
 */
using System.Security.Cryptography;
using System.Text;
using Vellicrust.CloudServer.Operator;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Operator;

public abstract class LookupCommandTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : LookupCommandTests(TestStore.Sqlite);

    public sealed class OnPostgres() : LookupCommandTests(TestStore.Postgres);

    private const string DEVICE_ID = "phone-3f9a-support";

    /// <summary>The reference as the support mail carries it, worked out here from its definition.</summary>
    private static readonly string REFERENCE =
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(DEVICE_ID)))[..16];

    [SkippableFact]
    public async Task ReferenceFindsTheDeviceWithItsTimesAndCopySizeButNoSecret()
    {
        CheckReply device = await server.CheckAsync(DEVICE_ID);
        // A second device shows that the look-up picks out one row and does not list them all.
        CheckReply other = await server.CheckAsync("another-phone");
        string copy = SaveCopies.Record("marker-é");
        await server.SaveAsync(device, copy);

        (int status, string output) = await LookupAsync(REFERENCE.ToUpperInvariant());

        // The reference was passed in upper case, so a hit also shows that letter case does not
        // matter.
        Assert.Equal(0, status);
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cloud id " + device.Id, line);
        // The size is in UTF-8 bytes, not characters: this copy holds é twice and ☕ once, which
        // makes it 4 bytes longer than its character count.
        Assert.Contains($"copy {Encoding.UTF8.GetByteCount(copy)} bytes", line);
        Assert.Contains("(1 saves)", line);
        Assert.Matches(@"registered \d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC", line);
        Assert.DoesNotContain(other.Id, output);
        Assert.DoesNotContain(device.Token, output);
        Assert.DoesNotContain("marker", output);
    }

    [SkippableFact]
    public async Task DeviceWithoutACopySaysSo()
    {
        await server.CheckAsync(DEVICE_ID);

        (int status, string output) = await LookupAsync(REFERENCE);

        Assert.Equal(0, status);
        Assert.Contains("no copy stored", output);
    }

    /// <summary>
    /// Status 1 is for a well-formed reference that matches nothing, status 2 for a malformed one:
    /// "0123" is too short, and the last has 16 characters but ends in g, which is no hex digit.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "0000000000000000", 1, "no device has support reference 0000000000000000" },
        { "0123", 2, "usage:" },
        { "0123456789abcdeg", 2, "usage:" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public async Task UnknownOrMalformedReferenceIsAnsweredPlainly(string reference, int expectedStatus, string expectedText)
    {
        // The table holds one device, so "not found" does not merely reflect an empty database.
        await server.CheckAsync(DEVICE_ID);

        (int status, string output) = await LookupAsync(reference);

        Assert.Equal(expectedStatus, status);
        Assert.Contains(expectedText, output);
    }

    private async Task<(int Status, string Output)> LookupAsync(string reference)
    {
        using var output = new StringWriter();
        // The reference comes first, followed by the same database options the server was started
        // with.
        int status = await LookupCommand.RunAsync([reference, .. server.DatabaseOptions], output);
        return (status, output.ToString());
    }
}
