namespace Vellicrust.Economy.Persistence;

/// <summary>Brings one entry of a saved map into its range; false when the identifier is unknown and the entry
/// is dropped. <paramref name="read"/> gives the other maps of the same record, read but not all checked yet.</summary>
public delegate bool MapRange<TValue>(int id, ref TValue value, SaveCheck check, CheckedSave read);
