/*
 * Runs the operator lookup when the first argument is exactly "lookup", otherwise the server, and
 * turns unreadable settings into exit code 2 and the other caught errors into 1.
 */
using System.Data.Common;
using Vellicrust.CloudServer;
using Vellicrust.CloudServer.Operator;

try
{
    if (args is [LookupCommand.NAME, ..])
    {
        return await LookupCommand.RunAsync(args[1..], Console.Out);
    }
    await CloudServerApp.Create(args).RunAsync();
    return 0;
}
catch (FormatException error)
{
    Console.Error.WriteLine("Vellicrust.CloudServer: " + error.Message);
    return 2;
}
catch (Exception error) when (error is DbException or InvalidOperationException or ArgumentException)
{
    Console.Error.WriteLine("Vellicrust.CloudServer: cannot open the database: " + error.Message);
    return 1;
}
