using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Vellicrust.CloudServer.Http;

/// <summary>
/// A URL-encoded form body read strictly: the bytes of every name and value, raw or escaped, must be
/// well-formed UTF-8. A general form reader puts a replacement character where they are not, so a save copy
/// would be stored as something other than what was sent. A '+' is a space, and a '%' not followed by two
/// hex digits stands for itself.
/// </summary>
public static class UrlEncodedForm
{
    private static readonly UTF8Encoding STRICT = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool Fits(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out MediaTypeHeaderValue? type)
        && type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The fields, or null when a name or value is not well-formed UTF-8. A form beyond the limits' field count
    /// or name length is an <see cref="InvalidDataException"/> whose message names the limit.
    /// </summary>
    public static async Task<FormCollection?> ReadAsync(HttpRequest request, FormOptions limits)
    {
        using var body = new MemoryStream();
        // The server's own body size limit ends a body that is too long while it is read.
        await request.Body.CopyToAsync(body, CancellationToken.None);
        var fields = new Dictionary<string, StringValues>(StringComparer.OrdinalIgnoreCase);
        int count = 0;
        ReadOnlySpan<byte> rest = body.GetBuffer().AsSpan(0, (int)body.Length);
        while (!rest.IsEmpty)
        {
            int end = rest.IndexOf((byte)'&');
            ReadOnlySpan<byte> pair = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (pair.IsEmpty)
            {
                continue;
            }
            if (++count > limits.ValueCountLimit)
            {
                throw new InvalidDataException($"Form value count limit {limits.ValueCountLimit} exceeded.");
            }
            int equals = pair.IndexOf((byte)'=');
            if (Decode(equals < 0 ? pair : pair[..equals]) is not { } name || Decode(equals < 0 ? [] : pair[(equals + 1)..]) is not { } value)
            {
                return null;
            }
            if (name.Length > limits.KeyLengthLimit)
            {
                throw new InvalidDataException($"Form key length limit {limits.KeyLengthLimit} exceeded.");
            }
            fields[name] = fields.TryGetValue(name, out StringValues earlier) ? StringValues.Concat(earlier, value) : new StringValues(value);
        }
        return new FormCollection(fields);
    }

    private static string? Decode(ReadOnlySpan<byte> encoded)
    {
        byte[] bytes = new byte[encoded.Length];
        int length = 0;
        for (int i = 0; i < encoded.Length; i++)
        {
            byte current = encoded[i];
            if (current == '%' && i + 2 < encoded.Length && HexValue(encoded[i + 1]) is int high && HexValue(encoded[i + 2]) is int low)
            {
                bytes[length++] = (byte)(high * 16 + low);
                i += 2;
            }
            else
            {
                bytes[length++] = current == '+' ? (byte)' ' : current;
            }
        }
        try
        {
            return STRICT.GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static int? HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => null,
    };
}
