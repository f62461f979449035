using System.Data.Common;
using System.Diagnostics;

namespace Vellicrust.CloudServer.Http;

/// <summary>
/// Writes one line per request: method, path, status, time taken and what came of it. The line never
/// holds a form field, a query string or a body, so no identifier, token or save copy reaches the log.
/// A database that does not answer is a 503, and a client that went away is noted, not thrown further.
/// </summary>
public sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> logger)
{
    private const string OUTCOME_KEY = "vellicrust.outcome";

    /// <summary>Records a short, secret-free note on what the request did, for its log line.</summary>
    public static void Note(HttpContext context, string outcome) => context.Items[OUTCOME_KEY] = outcome;

    public async Task InvokeAsync(HttpContext context)
    {
        long started = Stopwatch.GetTimestamp();
        int? failedStatus = null;
        try
        {
            await next(context);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            Note(context, "client went away");
        }
        catch (DbException error) when (!context.Response.HasStarted)
        {
            Note(context, "database unavailable: " + error.GetType().Name);
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync("database unavailable");
        }
        catch (Exception error)
        {
            failedStatus = StatusCodes.Status500InternalServerError;
            Note(context, "failed: " + error.GetType().Name);
            throw;
        }
        finally
        {
            logger.LogInformation(
                "{Remote} {Method} {Path} {Status} {Elapsed:0.0} ms {Outcome}",
                context.Connection.RemoteIpAddress,
                context.Request.Method,
                context.Request.Path.Value,
                failedStatus ?? context.Response.StatusCode,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds,
                context.Items[OUTCOME_KEY] as string ?? "-");
        }
    }
}
