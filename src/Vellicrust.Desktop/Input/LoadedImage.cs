using System.Runtime.InteropServices;

namespace Vellicrust.Desktop.Input;

/// <summary>What the macOS dynamic loader tells of an address: the file of the library holding it, where that
/// library starts, and the nearest symbol below it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct LoadedImage
{
    public nint fileName, baseAddress, symbolName, symbolAddress;
}
