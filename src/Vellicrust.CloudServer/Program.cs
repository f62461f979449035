using System.Data.Common;
using Vellicrust.CloudServer;
using Vellicrust.CloudServer.Operator;

const string NAME = ServerCommandLine.PROGRAM + ": ";
try
{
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
    await CloudServerApp.Create(args).RunAsync();
    return 0;
}
catch (FormatException error)
{
    Console.Error.WriteLine(NAME + error.Message);
    return 2;
}
catch (IOException error) when (error.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException || error.Message.Contains("bind", StringComparison.OrdinalIgnoreCase))
{
    // Kestrel: "Failed to bind to address http://127.0.0.1:5080: address already in use."
    Console.Error.WriteLine(NAME + "cannot listen: " + error.Message);
    return 1;
}
catch (Exception error) when (error is DbException or InvalidOperationException or ArgumentException)
{
    Console.Error.WriteLine(NAME + "cannot open the database: " + error.Message);
    return 1;
}

// What is wrong with the command line, then the usage; the status of a bad command line.
static int Refuse(string problem)
{
    Console.Error.WriteLine(ServerCommandLine.PROGRAM + ": " + problem);
    Console.Error.WriteLine(ServerCommandLine.USAGE);
    return 2;
}
