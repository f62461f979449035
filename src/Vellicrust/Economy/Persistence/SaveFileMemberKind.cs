namespace Vellicrust.Economy.Persistence;

/// <summary>The four kinds of value a save record holds.</summary>
public enum SaveFileMemberKind
{
    Double,
    Int32,
    Boolean,
    Text,
}
