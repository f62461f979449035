namespace Vellicrust.Art.AppIcons;

/// <summary>
/// The icon as the systems want it: PNG files at the usual sizes, a Windows .ico and a macOS .icns,
/// each size painted afresh from <see cref="AppIcon"/> so small sizes stay sharp.
/// </summary>
public sealed class AppIconFiles
{
    public static readonly IReadOnlyList<int> PNG_SIZES = [16, 32, 48, 64, 128, 256, 512, 1024];
    public static readonly IReadOnlyList<int> ICO_SIZES = [16, 24, 32, 48, 64, 128, 256];

    public const string ICO_NAME = "vellicrust.ico";
    public const string ICNS_NAME = "vellicrust.icns";

    private readonly Dictionary<int, byte[]> pngs = new();
    private readonly AppIcon icon = new();

    public static string PngName(int size) => $"vellicrust-{size}.png";

    /// <summary>The straight RGBA bytes of the icon painted at <paramref name="size"/> pixels.</summary>
    public byte[] Rgba(int size) => icon.Render(size, size).ToRgba8();

    /// <summary>The icon at <paramref name="size"/> pixels as a PNG file, painted once per size.</summary>
    public byte[] Png(int size)
    {
        if (!pngs.TryGetValue(size, out byte[]? png))
        {
            png = PngEncoder.Encode(size, size, Rgba(size));
            pngs[size] = png;
        }
        return png;
    }

    public byte[] Ico() => IcoWriter.Write(ICO_SIZES.Select(s => (s, Png(s))).ToList());

    public byte[] Icns() => IcnsWriter.Write(Png);

    /// <summary>Writes every PNG size, the .ico and the .icns into <paramref name="folder"/>, creating it; returns the files' names.</summary>
    public IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var names = new List<string>();
        foreach (int size in PNG_SIZES)
        {
            File.WriteAllBytes(Path.Combine(folder, PngName(size)), Png(size));
            names.Add(PngName(size));
        }
        File.WriteAllBytes(Path.Combine(folder, ICO_NAME), Ico());
        File.WriteAllBytes(Path.Combine(folder, ICNS_NAME), Icns());
        names.Add(ICO_NAME);
        names.Add(ICNS_NAME);
        return names;
    }
}
