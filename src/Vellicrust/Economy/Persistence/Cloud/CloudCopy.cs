namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>The save record as the cloud sends it back, taken only when it is complete.</summary>
public static class CloudCopy
{
    /// <summary>
    /// The record in the reply after the value check; none when the reply is not the JSON form of a whole
    /// record (not JSON, a number or flag absent or not converting, NaN or an infinity) or when one of its
    /// level maps or vacations does not read.
    /// </summary>
    public static CheckedSave? Read(string? reply, SaveCheck check)
    {
        if (string.IsNullOrWhiteSpace(reply)) return null;
        var file = new SaveFile();
        if (!file.Parse(reply)) return null;
        CheckedSave read = check.Read(file);
        return read.complete ? read : null;
    }
}
