using Microsoft.AspNetCore.Http.Features;

namespace Vellicrust.CloudServer.Http;

/// <summary>The fields of a form POST, or the reply to send when the body is not an acceptable form.</summary>
public sealed record RequestForm(IFormCollection Fields, IResult? Refusal)
{
    public static async Task<RequestForm> ReadAsync(HttpContext context, CloudServerSettings settings)
    {
        if (!context.Request.HasFormContentType)
        {
            return Refuse(context, StatusCodes.Status415UnsupportedMediaType, "expected a form post");
        }
        FormOptions limits = Limits(settings);
        context.Features.Set<IFormFeature>(new FormFeature(context.Request, limits));
        IFormCollection fields;
        try
        {
            // No cancellation token: a client that goes away ends the read with an error of its own, and
            // the body reader is left in a state the server can finish the request from.
            if (!UrlEncodedForm.Fits(context.Request))
            {
                fields = await context.Request.ReadFormAsync(CancellationToken.None);
            }
            else if (await UrlEncodedForm.ReadAsync(context.Request, limits) is { } strict)
            {
                fields = strict;
            }
            else
            {
                return Refuse(context, StatusCodes.Status400BadRequest, "form is not well-formed UTF-8");
            }
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(context, StatusCodes.Status413PayloadTooLarge, "request too large");
        }
        catch (BadHttpRequestException)
        {
            // The body ended before its announced length, or its framing was broken.
            return Refuse(context, StatusCodes.Status400BadRequest, "malformed or truncated request body");
        }
        catch (InvalidDataException error) when (error.Message.Contains("limit", StringComparison.OrdinalIgnoreCase))
        {
            // The form reader's own limits (field count, key, value or multipart section length).
            return Refuse(context, StatusCodes.Status413PayloadTooLarge, "form too large");
        }
        catch (InvalidDataException)
        {
            // A multipart body without its boundary or with broken sections.
            return Refuse(context, StatusCodes.Status400BadRequest, "malformed form");
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client went away in the middle of its upload.
            return Refuse(context, StatusCodes.Status400BadRequest, "request body cut short");
        }
        if (HoldsNul(fields))
        {
            return Refuse(context, StatusCodes.Status400BadRequest, "form holds a NUL character");
        }
        return new RequestForm(fields, null);
    }

    /// <summary>The value of a field that was sent exactly once and is not blank, or null.</summary>
    public string? Field(string name)
    {
        var values = Fields[name];
        return values.Count == 1 && !string.IsNullOrWhiteSpace(values[0]) ? values[0] : null;
    }

    private static FormOptions Limits(CloudServerSettings settings) => new()
    {
        ValueCountLimit = 16,
        KeyLengthLimit = 64,
        ValueLengthLimit = (int)settings.MaxRequestBodyBytes,
        MultipartBodyLengthLimit = settings.MaxRequestBodyBytes,
        MultipartHeadersLengthLimit = 4 * 1024,
    };

    private static bool HoldsNul(IFormCollection fields) =>
        fields.Any(field => field.Key.Contains('\0') || field.Value.Any(value => value?.Contains('\0') == true));

    private static RequestForm Refuse(HttpContext context, int status, string text) =>
        new(FormCollection.Empty, Replies.Refuse(context, status, text));
}
