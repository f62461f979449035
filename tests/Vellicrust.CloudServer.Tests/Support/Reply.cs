using System.Net;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>Status and body text of one reply.</summary>
public sealed record Reply(HttpStatusCode Status, string Body);
