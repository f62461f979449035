namespace Vellicrust.Economy.Persistence;

/// <summary>Reaches one field of <typeparamref name="TOwner"/> for reading and writing alike.</summary>
public delegate ref T FieldRef<in TOwner, T>(TOwner owner);
