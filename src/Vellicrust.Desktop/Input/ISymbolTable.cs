namespace Vellicrust.Desktop.Input;

/// <summary>A library file's symbols, read from the file itself.</summary>
public interface ISymbolTable
{
    /// <summary>The named symbol's address as the file gives it, or 0 when the table does not hold it.</summary>
    ulong AddressOf(string name);
}
