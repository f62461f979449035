using System.Text;

namespace Vellicrust.CloudServer.Http;

/// <summary>The plain replies of the service.</summary>
public static class Replies
{
    public static IResult Text(int status, string text) =>
        Results.Text(text, "text/plain", Encoding.UTF8, status);

    public static IResult Json(string json) =>
        Results.Text(json, "application/json", Encoding.UTF8, StatusCodes.Status200OK);

    /// <summary>A short refusal, noted for the request's log line.</summary>
    public static IResult Refuse(HttpContext context, int status, string text)
    {
        RequestLog.Note(context, text);
        return Text(status, text);
    }
}
