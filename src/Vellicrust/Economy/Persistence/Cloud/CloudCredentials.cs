using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>
/// The device's cloud identifier and token, as the last check handed them out. They stay in the local
/// preference store and go nowhere but into the form of a load or save request.
/// </summary>
public sealed record CloudCredentials(string cloudID, string token)
{
    /// <summary>The stored pair; none until a check has succeeded on this device.</summary>
    public static CloudCredentials? Read(IPreferenceStore preferences)
    {
        string? cloudID = PreferenceKeys.GetPresent(preferences, PreferenceKeys.CLOUD_ID);
        string? token = PreferenceKeys.GetPresent(preferences, PreferenceKeys.CLOUD_TOKEN);
        return cloudID is null || token is null ? null : new CloudCredentials(cloudID, token);
    }

    /// <summary>Keeps the pair of a check reply and flushes the store.</summary>
    public static void Store(IPreferenceStore preferences, CheckReply reply)
    {
        preferences.Set(PreferenceKeys.CLOUD_ID, reply.cloudID);
        preferences.Set(PreferenceKeys.CLOUD_TOKEN, reply.token);
        preferences.Save();
    }

    /// <summary>The form of a load request: "id", then "t".</summary>
    public KeyValuePair<string, string>[] LoadForm() => [new("id", cloudID), new("t", token)];

    /// <summary>The form of a save request: "id", "t", then the copy as "d".</summary>
    public KeyValuePair<string, string>[] SaveForm(string copy) => [new("id", cloudID), new("t", token), new("d", copy)];

    // Kept out of every text form of the record, so a stray log or exception message never carries the token.
    public override string ToString() => "CloudCredentials { cloudID = " + cloudID + " }";
}
