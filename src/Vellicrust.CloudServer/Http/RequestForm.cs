using Microsoft.AspNetCore.Http.Features;

namespace Vellicrust.CloudServer.Http;

/// <summary>The fields of a form POST, or the reply to send when the body is not an acceptable form.</summary>
public sealed record RequestForm(IFormCollection Fields, IResult? Refusal)
{
    private static readonly FormOptions LIMITS = new()
    {
        ValueCountLimit = 16,
        KeyLengthLimit = 64,
        ValueLengthLimit = CloudServerSettings.MAX_REQUEST_BODY_BYTES,
        MultipartBodyLengthLimit = CloudServerSettings.MAX_REQUEST_BODY_BYTES,
        MultipartHeadersLengthLimit = 4 * 1024,
    };

    public static async Task<RequestForm> ReadAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            return Refuse(context, StatusCodes.Status415UnsupportedMediaType, "expected a form post");
        }
        context.Features.Set<IFormFeature>(new FormFeature(context.Request, LIMITS));
        try
        {
            IFormCollection fields = await context.Request.ReadFormAsync(context.RequestAborted);
            return new RequestForm(fields, null);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(context, StatusCodes.Status413PayloadTooLarge, "request too large");
        }
        catch (InvalidDataException)
        {
            // The form reader's own limits (field count, key or value length).
            return Refuse(context, StatusCodes.Status413PayloadTooLarge, "form too large");
        }
    }

    /// <summary>The value of a field that was sent exactly once and is not blank, or null.</summary>
    public string? Field(string name)
    {
        var values = Fields[name];
        return values.Count == 1 && !string.IsNullOrWhiteSpace(values[0]) ? values[0] : null;
    }

    private static RequestForm Refuse(HttpContext context, int status, string text) =>
        new(FormCollection.Empty, Replies.Refuse(context, status, text));
}
