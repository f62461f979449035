using Microsoft.AspNetCore.Connections;
using Vellicrust.CloudServer;
using Vellicrust.CloudServer.Operator;
using Vellicrust.CloudServer.Storage;

const string NAME = ServerCommandLine.PROGRAM + ": ";
if (args is [LookupCommand.NAME, ..])
{
    string[] options = args[1..].SkipWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToArray();
    return ServerCommandLine.Problem(options) is { } wrong ? Refuse(wrong) : await LookupCommand.RunAsync(args[1..], Console.Out);
}
if (ServerCommandLine.Asks(args, "--help"))
{
    Console.Write(ServerCommandLine.Help());
    return 0;
}
if (ServerCommandLine.Asks(args, "--version"))
{
    Console.WriteLine(ServerCommandLine.PROGRAM + " " + ServerCommandLine.Version);
    return 0;
}
if (ServerCommandLine.Problem(args) is { } problem)
{
    return Refuse(problem);
}

WebApplication app;
try
{
    app = CloudServerApp.Create(args);
}
catch (FormatException error)
{
    Console.Error.WriteLine(NAME + error.Message);
    return 2;
}
catch (StoreUnusableException error)
{
    return CannotOpen(error);
}

// The database is set up first, then the server listens; each failure is told in one line.
try
{
    await app.StartAsync();
}
catch (StoreUnusableException error)
{
    return CannotOpen(error);
}
catch (IOException error) when (error.InnerException is AddressInUseException || error.Message.Contains("bind", StringComparison.OrdinalIgnoreCase))
{
    // Kestrel: "Failed to bind to address http://127.0.0.1:5080: address already in use."
    Console.Error.WriteLine(NAME + "cannot listen: " + error.Message);
    return 1;
}
catch (ArgumentOutOfRangeException error) when (error.ParamName == "port")
{
    Console.Error.WriteLine($"{NAME}cannot listen on {string.Join(", ", ListenAddresses(app))}: a port is a number from 0 to 65535");
    return 1;
}
catch (Exception error) when (error is IOException or ArgumentException or FormatException or InvalidOperationException)
{
    // An address Kestrel cannot read or use: a port beyond 65535, an unknown scheme, a host it cannot bind.
    Console.Error.WriteLine($"{NAME}cannot listen on {string.Join(", ", ListenAddresses(app))}: {error.Message}");
    return 1;
}
await app.WaitForShutdownAsync();
if (app.Services.GetRequiredService<StoreReadiness>().Failure is { } failure)
{
    return CannotOpen(failure);
}
return 0;

static int CannotOpen(StoreUnusableException error)
{
    Console.Error.WriteLine(NAME + "cannot open the database: " + error.Message);
    return 1;
}

static IEnumerable<string> ListenAddresses(WebApplication app) =>
    app.Configuration["urls"]?.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is { Length: > 0 } urls
        ? urls
        : ["the default address"];

// What is wrong with the command line, then the usage; the status of a bad command line.
static int Refuse(string problem)
{
    Console.Error.WriteLine(ServerCommandLine.PROGRAM + ": " + problem);
    Console.Error.WriteLine(ServerCommandLine.USAGE);
    return 2;
}
