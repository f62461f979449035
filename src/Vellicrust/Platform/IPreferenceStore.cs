namespace Vellicrust.Platform;

/// <summary>The local key-value store of texts; Save writes pending changes to storage.</summary>
public interface IPreferenceStore
{
    /// <summary>The stored text, or null when the key is absent.</summary>
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    bool Has(string key);

    void Save();
}
