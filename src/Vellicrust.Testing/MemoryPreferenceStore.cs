using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A preference store held in memory; counts flushes so tests can tell a Save happened.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public int saveCount { get; private set; }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);

    public bool Has(string key) => values.ContainsKey(key);

    public void Save() => saveCount++;
}
