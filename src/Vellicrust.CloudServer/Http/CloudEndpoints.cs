/*
 * Answers the game's check, load and save form posts and a health probe, using the cloud store for
 * the data. Check hands a device its cloud identifier and token, which Load and Save then require.
 * Those two share one path: read the form, take the credentials, turn away callers with too many
 * failures, and only then ask the store. Credentials the store refuses are recorded in
 * CredentialFailureLimits, which is what later requests are held back by.
 */
using System.Globalization;
using Vellicrust.CloudServer.Security;
using Vellicrust.CloudServer.Storage;

namespace Vellicrust.CloudServer.Http;

/// <summary>The three form endpoints the game talks to, and the health probe.</summary>
public static class CloudEndpoints
{
    private const string CREDENTIALS_REFUSED = "invalid id or token";
    private const string DATABASE_UNAVAILABLE = "database unavailable";
    private static readonly TimeSpan HEALTH_TIMEOUT = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The readiness filter covers only the /vellicrust group, so Health has to test readiness
    /// itself. The rate limiter is middleware and runs before the filter, so a check or save spends
    /// its allowance even while the database is not ready. Load has no request policy; what limits
    /// it is the count of failed credentials.
    /// </summary>
    public static void Map(WebApplication app)
    {
        RouteGroupBuilder game = app.MapGroup("/vellicrust");
        // Until the database is set up, nothing is asked of it.
        game.AddEndpointFilter(async (invocation, next) =>
            invocation.HttpContext.RequestServices.GetRequiredService<StoreReadiness>().IsReady
                ? await next(invocation)
                : Unavailable(invocation.HttpContext));
        game.MapPost("/check.php", Check).RequireRateLimiting(RateLimits.CHECK_POLICY);
        game.MapPost("/load.php", Load);
        game.MapPost("/save.php", Save).RequireRateLimiting(RateLimits.SAVE_POLICY);
        app.MapGet("/health", Health);
    }

    private static async Task<IResult> Health(ICloudStore store, StoreReadiness readiness, CancellationToken aborted)
    {
        if (!readiness.IsReady)
        {
            return Replies.Text(StatusCodes.Status503ServiceUnavailable, DATABASE_UNAVAILABLE);
        }
        // The token handed to the store fires when the caller disconnects or after HEALTH_TIMEOUT,
        // whichever comes first.
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        cancel.CancelAfter(HEALTH_TIMEOUT);
        return await store.IsHealthyAsync(cancel.Token)
            ? Replies.Text(StatusCodes.Status200OK, "ok")
            : Replies.Text(StatusCodes.Status503ServiceUnavailable, DATABASE_UNAVAILABLE);
    }

    private static IResult Unavailable(HttpContext context) =>
        Replies.Refuse(context, StatusCodes.Status503ServiceUnavailable, DATABASE_UNAVAILABLE);

    /// <summary>
    /// Fields "uid" (device identifier) and "p" (platform code). Replies "id;token;time;N": the device's
    /// cloud identifier, a token freshly issued for it, the server's game-clock second, and 1 when a copy
    /// is stored for the device, else 0.
    /// </summary>
    private static async Task<IResult> Check(HttpContext context, ICloudStore store, CloudServerSettings settings, TimeProvider clock,
        CredentialFailureLimits failures)
    {
        RequestForm form = await RequestForm.ReadAsync(context, settings);
        if (form.Refusal is { } refusal)
        {
            return refusal;
        }
        string? deviceId = form.Field("uid");
        if (deviceId is null)
        {
            return Replies.Refuse(context, StatusCodes.Status400BadRequest, "missing uid");
        }
        string? platform = form.Field("p");
        // A missing platform passes, since comparing a null length with 16 is false; the store is
        // then given null.
        if (deviceId.Length > CloudServerSettings.MAX_FIELD_LENGTH || platform?.Length > 16)
        {
            return Replies.Refuse(context, StatusCodes.Status400BadRequest, "field too long");
        }
        // A null result means the device was not registered, so the reply is 503 and no token is
        // issued.
        if (await store.RegisterAsync(deviceId, platform, context.RequestAborted) is not { } device)
        {
            return Replies.Refuse(context, StatusCodes.Status503ServiceUnavailable, "no room for new devices");
        }
        failures.Checked(device.CloudId);
        RequestLog.Note(context, device.IsNewDevice ? "registered new device" : "known device, new token");
        string reply = string.Join(';',
            device.CloudId,
            device.Token,
            GameClock.NowInSeconds(clock).ToString(CultureInfo.InvariantCulture),
            device.HasCopy ? "1" : "0");
        return Replies.Text(StatusCodes.Status200OK, reply);
    }

    /// <summary>Fields "id" and "t". Replies the last stored copy exactly as it was sent.</summary>
    private static async Task<IResult> Load(HttpContext context, ICloudStore store, CloudServerSettings settings,
        CredentialFailureLimits failures)
    {
        RequestForm form = await RequestForm.ReadAsync(context, settings);
        if (form.Refusal is { } refusal)
        {
            return refusal;
        }
        // Missing or overlong credentials give null, which does not match the pattern. The caller
        // gets the same 403 as for wrong ones, but nothing is counted and the store is not asked.
        if (CredentialsOf(form) is not (string cloudId, string token))
        {
            return Refused(context);
        }
        // HeldBack also yields the client key, kept so that a later refusal is counted under the
        // key that was tested here.
        if (HeldBack(context, failures, cloudId, out string client) is { } heldBack)
        {
            return heldBack;
        }
        LoadedCopy loaded = await store.LoadAsync(cloudId, token, context.RequestAborted);
        switch (loaded.Access)
        {
            case CopyAccess.Done:
                RequestLog.Note(context, $"sent copy of {loaded.Copy!.Length} chars");
                return Replies.Json(loaded.Copy);
            // Having no copy is answered 404 and does not count as a credential failure.
            case CopyAccess.NoCopy:
                return Replies.Refuse(context, StatusCodes.Status404NotFound, "no saved game");
            // Any access value other than Done and NoCopy is taken as refused credentials and
            // counted.
            default:
                return RefusedAndCounted(context, failures, client, cloudId);
        }
    }

    /// <summary>Fields "id", "t" and "d" (the save record's JSON text form). Stores "d" as this device's copy.</summary>
    private static async Task<IResult> Save(HttpContext context, ICloudStore store, CloudServerSettings settings,
        CredentialFailureLimits failures)
    {
        RequestForm form = await RequestForm.ReadAsync(context, settings);
        if (form.Refusal is { } refusal)
        {
            return refusal;
        }
        if (CredentialsOf(form) is not (string cloudId, string token))
        {
            return Refused(context);
        }
        if (HeldBack(context, failures, cloudId, out string client) is { } heldBack)
        {
            return heldBack;
        }
        string? copy = form.Field("d");
        // The copy is judged before the store sees the credentials, so a malformed copy gets its
        // own error and adds no failure, even when the token is wrong. A verdict without a case
        // here goes on to the store, so a new kind of rejection needs its own case.
        switch (SaveCopyCheck.Judge(copy, settings.MaxCopyBytes))
        {
            case SaveCopyVerdict.Missing:
                return Replies.Refuse(context, StatusCodes.Status400BadRequest, "missing d");
            case SaveCopyVerdict.TooLarge:
                return Replies.Refuse(context, StatusCodes.Status413PayloadTooLarge, "save data too large");
            case SaveCopyVerdict.NotAnObjectOfStrings:
                return Replies.Refuse(context, StatusCodes.Status400BadRequest, "d must be a JSON object of strings");
            case SaveCopyVerdict.NotWellFormedText:
                return Replies.Refuse(context, StatusCodes.Status400BadRequest, "d is not well-formed UTF-8 JSON");
            case SaveCopyVerdict.HoldsNul:
                return Replies.Refuse(context, StatusCodes.Status400BadRequest, "d holds a NUL character");
            case SaveCopyVerdict.DuplicateMember:
                return Replies.Refuse(context, StatusCodes.Status400BadRequest, "d names a member twice");
        }
        // Every result but Done is counted as a credential failure, so a new CopyAccess value with
        // another meaning would need handling before this test.
        if (await store.StoreAsync(cloudId, token, copy!, context.RequestAborted) != CopyAccess.Done)
        {
            return RefusedAndCounted(context, failures, client, cloudId);
        }
        RequestLog.Note(context, $"stored copy of {copy!.Length} chars");
        return Replies.Text(StatusCodes.Status200OK, "");
    }

    // A client or cloud identifier that has failed too often is turned away before the database is asked.
    private static IResult? HeldBack(HttpContext context, CredentialFailureLimits failures, string cloudId, out string client)
    {
        // Set before the limits are asked, so the caller has the key whether or not it is held
        // back.
        client = ClientAddress.KeyOf(context);
        // No wait means the request may go on. Otherwise TooMany answers 429 with the wait rounded
        // up to whole seconds, so 12.3 seconds becomes a Retry-After of 13.
        return failures.Wait(client, cloudId) is { } wait ? RateLimits.TooMany(context, wait, "failed credentials") : null;
    }

    // Wrong credentials: refused, and counted against the client and the identifier it named.
    private static IResult RefusedAndCounted(HttpContext context, CredentialFailureLimits failures, string client, string cloudId)
    {
        // Failures are recorded under both keys that HeldBack looks up; changing one side alone
        // would keep the limit from taking effect.
        failures.Failed(client, cloudId);
        return Refused(context);
    }

    private static (string CloudId, string Token)? CredentialsOf(RequestForm form)
    {
        // Both fields must be present and at most MAX_FIELD_LENGTH long: 256 characters pass, 257
        // do not.
        string? cloudId = form.Field("id");
        string? token = form.Field("t");
        return cloudId is null || token is null
            || cloudId.Length > CloudServerSettings.MAX_FIELD_LENGTH || token.Length > CloudServerSettings.MAX_FIELD_LENGTH
            ? null
            : (cloudId, token);
    }

    /// <summary>
    /// One status and one text serve for malformed, unknown and mismatched credentials, so the
    /// reply does not tell which part was wrong.
    /// </summary>
    private static IResult Refused(HttpContext context) =>
        Replies.Refuse(context, StatusCodes.Status403Forbidden, CREDENTIALS_REFUSED);
}
