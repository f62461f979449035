/*
 * Checks MachOSymbols.Read, which gives a symbol table for a Mac library and null for anything it
 * cannot read as one. The libraries are looked up under the test's own output folder, so they must
 * be copied there for both Mac runtimes, and the Linux one too.
 */
using Vellicrust.Desktop.Input;

namespace Vellicrust.Desktop.Tests;

// On macOS the mouse hook finds the window library's functions in the symbol table of the raylib the game ships.
public sealed class MachOSymbolsTests
{
    private static readonly string[] WANTED = ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "InitWindow"];

    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void TheShippedMacLibrariesHoldBothWindowFunctions(string runtime)
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", runtime, "native", "libraylib.dylib");
        MachOSymbols? symbols = MachOSymbols.Read(library, WANTED);
        Assert.NotNull(symbols);
        ulong[] addresses = WANTED.Select(symbols.AddressOf).ToArray();
        // Zero is the answer for a name that is not in the table, as the last assertion shows, so
        // none of the wanted names may give it.
        Assert.DoesNotContain(0UL, addresses);
        // Different functions must have different addresses; a lookup that gave one address for
        // every name would pass the check above.
        Assert.Equal(addresses.Length, addresses.Distinct().Count());
        Assert.Equal(0UL, symbols.AddressOf("glfwNoSuchFunction"));
    }

    [Fact]
    public void FilesThatAreNoMacLibraryHaveNoSymbols()
    {
        string linux = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.Null(MachOSymbols.Read(linux, WANTED));
        string cut = Path.GetTempFileName();
        try
        {
            // A Mach-O header whose load commands run past the end of the file.
            byte[] header = new byte[32];
            // The fields are the magic number, then at 16 the count of load commands and at 20
            // their total size: 4096 bytes claimed in a file of 32.
            BitConverter.TryWriteBytes(header, 0xFEEDFACFu);
            BitConverter.TryWriteBytes(header.AsSpan(16), 3u);
            BitConverter.TryWriteBytes(header.AsSpan(20), 4096u);
            File.WriteAllBytes(cut, header);
            Assert.Null(MachOSymbols.Read(cut, WANTED));
            // A path with no file behind it also gives null rather than an exception.
            Assert.Null(MachOSymbols.Read(cut + ".missing", WANTED));
        }
        finally
        {
            File.Delete(cut);
        }
    }
}
