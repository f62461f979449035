using Raylib_cs;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// Large textures that small pictures are packed into, shelf by shelf, each with a clear pixel around it so
/// smooth sampling never reaches a neighbour. Pictures sharing a page draw in one run of quads.
/// </summary>
public sealed class TexturePages : IDisposable
{
    public const int PAGE_SIZE = 1024;
    private const int GAP = 1;

    private readonly List<Texture2D> pages = new();
    private int shelfX, shelfY, shelfHeight;

    /// <summary>The pages made so far.</summary>
    public int Count => pages.Count;

    /// <summary>Copies a picture of straight RGBA bytes into a page and returns its area.</summary>
    public unsafe SpriteTexture Add(byte[] rgba, int width, int height)
    {
        int cellW = width + 2 * GAP, cellH = height + 2 * GAP;
        if (cellW > PAGE_SIZE || cellH > PAGE_SIZE) throw new ArgumentException($"a {width}x{height} picture does not fit a page");
        if (pages.Count > 0 && shelfX + cellW > PAGE_SIZE)
        {
            shelfY += shelfHeight;
            shelfX = shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + cellH > PAGE_SIZE) NewPage();
        Texture2D page = pages[^1];
        var area = new Rectangle(shelfX + GAP, shelfY + GAP, width, height);
        fixed (byte* pixels = rgba) Raylib.UpdateTextureRec(page, area, pixels);
        shelfX += cellW;
        shelfHeight = Math.Max(shelfHeight, cellH);
        return new SpriteTexture(page, area);
    }

    private void NewPage()
    {
        Image clear = Raylib.GenImageColor(PAGE_SIZE, PAGE_SIZE, new Color(0, 0, 0, 0));
        Texture2D page = Raylib.LoadTextureFromImage(clear);
        Raylib.UnloadImage(clear);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        pages.Add(page);
        shelfX = shelfY = shelfHeight = 0;
    }

    public void Dispose()
    {
        foreach (Texture2D page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
    }
}
