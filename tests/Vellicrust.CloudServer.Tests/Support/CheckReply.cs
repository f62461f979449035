/*
 * Splits a check reply of the form id;token;time;copies into typed values, failing the calling
 * test when there are not exactly four parts.
 */
using System.Globalization;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>The four parts of a check reply.</summary>
public sealed record CheckReply(string Id, string Token, long ServerTime, int StoredCopies)
{
    public static CheckReply Parse(string body)
    {
        string[] parts = body.Trim().Split(';');
        Assert.Equal(4, parts.Length);
        return new CheckReply(parts[0], parts[1], long.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
