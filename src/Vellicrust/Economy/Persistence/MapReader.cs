namespace Vellicrust.Economy.Persistence;

/// <summary>Reads a map text up to its first pair that does not read; false when it stopped there.</summary>
public delegate bool MapReader<TValue>(string? text, out Dictionary<int, TValue> map);
