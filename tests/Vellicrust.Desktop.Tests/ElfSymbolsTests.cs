/*
 * Reads symbol addresses out of the Linux raylib file in the test output folder, as plain file
 * data, and checks how failures show: a null table for an unreadable file, a zero address for a
 * name that was not looked up.
 */
using Vellicrust.Desktop.Input;

namespace Vellicrust.Desktop.Tests;

// The mouse hook finds the window library's functions in raylib's own symbol table.
public sealed class ElfSymbolsTests
{
    private static readonly string[] WANTED = ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "InitWindow"];

    [Fact]
    public void TheShippedLinuxLibraryHoldsTheHiddenWindowFunctions()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        ElfSymbols? symbols = ElfSymbols.Read(library, WANTED);
        Assert.NotNull(symbols);
        foreach (string name in WANTED) Assert.NotEqual(0UL, symbols.AddressOf(name));
        // This name is not in WANTED, so its address is zero.
        Assert.Equal(0UL, symbols.AddressOf("glfwSetKeyCallback"));
    }

    [Fact]
    public void AFileThatIsNotALibraryHasNoSymbols()
    {
        string text = Path.GetTempFileName();
        try
        {
            // The text opens with the four ELF magic bytes, so the reader has to reject what
            // follows them. A missing file must also give null, not an exception.
            File.WriteAllText(text, "\u007fELF but not really a library");
            Assert.Null(ElfSymbols.Read(text, WANTED));
            Assert.Null(ElfSymbols.Read(text + ".missing", WANTED));
        }
        finally
        {
            File.Delete(text);
        }
    }
}
