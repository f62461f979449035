using System.Numerics;
using Raylib_cs;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using PColor = Vellicrust.Platform.Color;
using RColor = Raylib_cs.Color;
using PRect = Vellicrust.Platform.Rect;
using UIText = Vellicrust.Platform.UI.Text;
using Image = Vellicrust.Platform.UI.Image;

namespace Vellicrust.Desktop;

/// <summary>
/// Draws the object tree of a world into the letterboxed canvas area: roots by sorting order, parents before
/// children, with opacity groups, tints, fills, gradients, rounded corners and clipping masks.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int MAX_CORNER_SEGMENTS = 8;
    private static readonly Vector2 fullPlace = Vector2.One;

    private readonly GlyphAtlas atlas;
    private readonly QuadWriter quads = new();
    private readonly Rendering.QuadMeshDrawing quadMeshes = new();
    private readonly List<GameObject> orderedRoots = new();
    private readonly Stack<PRect> scissors = new();
    private readonly Vector2[] outline = new Vector2[4 * (MAX_CORNER_SEGMENTS + 1) + 1];
    private Matrix3x2 canvasToScreen;
    private PRect screenArea;

    public ISpriteTextures? spriteTextures;

    public SceneRenderer(GlyphAtlas atlas) => this.atlas = atlas;

    public void Dispose() => quads.Dispose();

    /// <summary>Time spent in the graphics driver since the last call, in stopwatch ticks.</summary>
    public long TakeSubmitTicks()
    {
        long ticks = quads.submitTicks;
        quads.submitTicks = 0;
        return ticks;
    }

    /// <summary>Draws every active root. The area is the letterboxed canvas in window pixels (origin upper-left).</summary>
    public void Draw(World world, PRect area)
    {
        screenArea = area;
        float scale = world.screen.scale;
        canvasToScreen = new Matrix3x2(scale, 0f, 0f, -scale, area.x + area.width * 0.5f, area.y + area.height * 0.5f);
        scissors.Clear();
        Rlgl.DisableBackfaceCulling();
        // Nothing draws over the bars beside the canvas.
        PushScissor(area);
        RootOrder.Sort(world.rootObjects, orderedRoots);
        for (int i = 0; i < orderedRoots.Count; i++) DrawObject(orderedRoots[i], Matrix3x2.Identity, 1f);
        PopScissor();
    }

    private void DrawObject(GameObject target, Matrix3x2 parentToCanvas, float parentAlpha)
    {
        if (!target.activeSelf) return;
        float alpha = parentAlpha;
        Graphic? graphic = null;
        Mask? mask = null;
        MeshColorEffect? effect = null;
        IReadOnlyList<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.enabled:
                    alpha *= group.alpha;
                    break;
                case Graphic g when g.enabled && graphic is null:
                    graphic = g;
                    break;
                case Mask m when m.enabled:
                    mask = m;
                    break;
                case MeshColorEffect e when e.enabled:
                    effect = e;
                    break;
            }
        }
        if (alpha <= 0.002f) return;
        RectTransform rt = target.rectTransform;
        Matrix3x2 toCanvas = rt.localToParent * parentToCanvas;
        PRect rect = rt.rect;
        Matrix3x2 boxToLocal = new(1f, 0f, 0f, -1f, rect.xMin, rect.yMax);
        quads.boxToScreen = boxToLocal * toCanvas * canvasToScreen;
        if (graphic is not null && (mask is null || mask.showMaskGraphic) && IsOnScreen(rect))
        {
            if (graphic is Image image) DrawImage(image, rect, alpha, effect);
            else if (graphic is UIText text) DrawText(text, alpha);
            else if (graphic is Vellicrust.UI.Visual.QuadMesh quad)
                quadMeshes.Draw(quad, rect, quads, spriteTextures, atlas.texture, atlas.whiteUv * new Vector2(atlas.texture.Width, atlas.texture.Height), alpha, effect);
        }
        bool clipped = false;
        if (mask is not null)
        {
            PushScissor(ScreenBounds(rect));
            clipped = true;
        }
        for (int i = 0; i < target.childCount; i++) DrawObject(target.GetChild(i), toCanvas, alpha);
        if (clipped) PopScissor();
    }

    private bool IsOnScreen(PRect rect)
    {
        PRect bounds = ScreenBounds(rect);
        PRect clip = scissors.Count > 0 ? scissors.Peek() : screenArea;
        return bounds.Overlaps(clip);
    }

    private PRect ScreenBounds(PRect rect)
    {
        Matrix3x2 m = quads.boxToScreen;
        Vector2 a = Vector2.Transform(Vector2.Zero, m), b = Vector2.Transform(new Vector2(rect.width, 0f), m);
        Vector2 c = Vector2.Transform(new Vector2(rect.width, rect.height), m), d = Vector2.Transform(new Vector2(0f, rect.height), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return PRect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private void PushScissor(PRect bounds)
    {
        quads.Flush();
        PRect clip = (scissors.Count > 0 ? scissors.Peek() : screenArea).Intersect(bounds);
        scissors.Push(clip);
        ApplyScissor(clip);
    }

    private void PopScissor()
    {
        quads.Flush();
        scissors.Pop();
        if (scissors.Count > 0) ApplyScissor(scissors.Peek());
        else Raylib.EndScissorMode();
    }

    private static void ApplyScissor(PRect clip)
    {
        int x = (int)MathF.Floor(clip.x), y = (int)MathF.Floor(clip.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.xMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.yMax) - y));
    }

    // Images

    private void DrawImage(Image image, PRect rect, float alpha, MeshColorEffect? effect)
    {
        PColor baseColor = image.color;
        PColor tint = image.stateTint;
        float w = rect.width, h = rect.height;
        if (w <= 0f || h <= 0f) return;
        float radius = image.cornerRadius;
        bool textured = false;
        SpriteTexture texture = default;
        if (image.sprite is not null)
        {
            Vector2 pixels = PixelSize(w, h);
            if (spriteTextures is not null && spriteTextures.TryGet(image.sprite, (int)pixels.X, (int)pixels.Y, out texture))
                textured = true;
            else
            {
                baseColor = Multiply(baseColor, PlaceholderColor(image.sprite.name));
                radius = MathF.Max(radius, MathF.Min(w, h) * 0.18f);
            }
        }
        var look = new Look(baseColor, tint, alpha, effect, w, h);
        if (textured)
        {
            quads.UseTexture(texture);
            DrawTextured(image, texture, look);
            quads.UseTexture(atlas.texture);
            return;
        }
        quads.UseTexture(atlas.texture);
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, look, null);
            return;
        }
        PRect box = new(0f, 0f, w, h);
        if (image.type == ImageType.Filled) box = LinearFill(image, box);
        if (box.width <= 0f || box.height <= 0f) return;
        if (radius > 0.5f) DrawRounded(box, radius, look);
        else DrawPlain(box, look);
    }

    private Vector2 PixelSize(float w, float h)
    {
        Matrix3x2 m = quads.boxToScreen;
        return new Vector2(MathF.Ceiling(new Vector2(m.M11, m.M12).Length() * w), MathF.Ceiling(new Vector2(m.M21, m.M22).Length() * h));
    }

    private static PRect LinearFill(Image image, PRect box)
    {
        float f = image.fillAmount;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            float width = box.width * f;
            return image.fillOrigin == 1 ? new PRect(box.xMax - width, box.y, width, box.height) : new PRect(box.x, box.y, width, box.height);
        }
        float height = box.height * f;
        // Box space runs downwards: origin 0 (bottom) keeps the lower part.
        return image.fillOrigin == 1 ? new PRect(box.x, box.y, box.width, height) : new PRect(box.x, box.yMax - height, box.width, height);
    }

    private void DrawPlain(PRect box, in Look look)
    {
        Vector2 uv = atlas.whiteUv * new Vector2(atlas.texture.Width, atlas.texture.Height);
        Vector2 p0 = box.min, p1 = new(box.xMin, box.yMax), p2 = box.max, p3 = new(box.xMax, box.yMin);
        quads.Quad(p0, p1, p2, p3, uv, uv, uv, uv, look.At(p0), look.At(p1), look.At(p2), look.At(p3));
    }

    private void DrawRounded(PRect box, float radius, in Look look)
    {
        radius = MathF.Min(radius, MathF.Min(box.width, box.height) * 0.5f);
        float pixelRadius = radius * new Vector2(quads.boxToScreen.M11, quads.boxToScreen.M12).Length();
        int segments = Math.Clamp((int)(pixelRadius / 3f), 2, MAX_CORNER_SEGMENTS);
        int count = 0;
        AddCorner(ref count, new Vector2(box.xMax - radius, box.yMin + radius), radius, -90f, segments);
        AddCorner(ref count, new Vector2(box.xMax - radius, box.yMax - radius), radius, 0f, segments);
        AddCorner(ref count, new Vector2(box.xMin + radius, box.yMax - radius), radius, 90f, segments);
        AddCorner(ref count, new Vector2(box.xMin + radius, box.yMin + radius), radius, 180f, segments);
        Vector2 center = box.center;
        Vector2 uv = atlas.whiteUv * new Vector2(atlas.texture.Width, atlas.texture.Height);
        RColor cc = look.At(center);
        // Two fan triangles per quad: (centre, a, b) and (centre, b, c).
        for (int i = 0; i < count; i += 2)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % count], c = outline[(i + 2) % count];
            quads.Quad(center, a, b, c, uv, uv, uv, uv, cc, look.At(a), look.At(b), look.At(c));
        }
    }

    private void AddCorner(ref int count, Vector2 center, float radius, float startDegrees, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float angle = (startDegrees + 90f * i / segments) * (MathF.PI / 180f);
            outline[count++] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>A clockwise pie from the top over fillAmount of a turn, reaching the rectangle's edges.</summary>
    private void DrawRadial(Image image, in Look look, SpriteTexture? texture)
    {
        float w = look.width, h = look.height;
        Vector2 center = new(w * 0.5f, h * 0.5f);
        float sweep = image.fillAmount * MathF.Tau;
        if (sweep <= 0f) return;
        int steps = Math.Max(1, (int)MathF.Ceiling(image.fillAmount * 36f));
        Vector2 size = texture is { } t ? new Vector2(t.Width, t.Height) : Vector2.Zero;
        Vector2 white = atlas.whiteUv * new Vector2(atlas.texture.Width, atlas.texture.Height);
        Vector2 previous = EdgePoint(center, 0f, image.fillClockwise);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = EdgePoint(center, sweep * i / steps, image.fillClockwise);
            if (texture is null)
                quads.Quad(center, next, previous, previous, white, white, white, white, look.At(center), look.At(next), look.At(previous), look.At(previous));
            else
                quads.Triangle(center, next, previous, center / new Vector2(w, h) * size, next / new Vector2(w, h) * size,
                    previous / new Vector2(w, h) * size, look.At(center), look.At(next), look.At(previous));
            previous = next;
        }
    }

    private static Vector2 EdgePoint(Vector2 center, float angle, bool clockwise)
    {
        // Angle 0 points up (box space y runs down); clockwise as the player sees it.
        var direction = new Vector2(MathF.Sin(angle) * (clockwise ? 1f : -1f), -MathF.Cos(angle));
        float tx = direction.X == 0f ? float.MaxValue : center.X / MathF.Abs(direction.X);
        float ty = direction.Y == 0f ? float.MaxValue : center.Y / MathF.Abs(direction.Y);
        return center + direction * MathF.Min(tx, ty);
    }

    private void DrawTextured(Image image, SpriteTexture texture, in Look look)
    {
        float w = look.width, h = look.height;
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, look, texture);
            return;
        }
        var full = new PRect(0f, 0f, w, h);
        if (image.preserveAspect && image.sprite is { width: > 0, height: > 0 } sprite)
        {
            float aspect = (float)sprite.width / sprite.height;
            full = w / h > aspect
                ? new PRect((w - h * aspect) * 0.5f, 0f, h * aspect, h)
                : new PRect(0f, (h - w / aspect) * 0.5f, w, w / aspect);
        }
        if (image.type == ImageType.Sliced && image.sprite is { hasBorder: true } sliced)
        {
            DrawSliced(sliced, texture, full, look);
            return;
        }
        PRect box = image.type == ImageType.Filled ? LinearFill(image, full) : full;
        if (box.width <= 0f || box.height <= 0f) return;
        float u0 = (box.xMin - full.xMin) / full.width * texture.Width, u1 = (box.xMax - full.xMin) / full.width * texture.Width;
        float v0 = (box.yMin - full.yMin) / full.height * texture.Height, v1 = (box.yMax - full.yMin) / full.height * texture.Height;
        Vector2 p0 = box.min, p1 = new(box.xMin, box.yMax), p2 = box.max, p3 = new(box.xMax, box.yMin);
        quads.Quad(p0, p1, p2, p3, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0),
            look.At(p0), look.At(p1), look.At(p2), look.At(p3));
    }

    private void DrawSliced(Sprite sprite, SpriteTexture texture, PRect box, in Look look)
    {
        // Border in sprite pixels: left, bottom, right, top; drawn at canvas size 1:1 with the sprite.
        float texelScaleX = texture.Width / (float)Math.Max(1, sprite.width), texelScaleY = texture.Height / (float)Math.Max(1, sprite.height);
        float left = sprite.border.X, bottom = sprite.border.Y, right = sprite.border.Z, top = sprite.border.W;
        float shrink = MathF.Min(1f, MathF.Min(box.width / MathF.Max(1f, left + right), box.height / MathF.Max(1f, top + bottom)));
        Span<float> xs = [box.xMin, box.xMin + left * shrink, box.xMax - right * shrink, box.xMax];
        Span<float> ys = [box.yMin, box.yMin + top * shrink, box.yMax - bottom * shrink, box.yMax];
        Span<float> us = [0f, left * texelScaleX, texture.Width - right * texelScaleX, texture.Width];
        Span<float> vs = [0f, top * texelScaleY, texture.Height - bottom * texelScaleY, texture.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
                Vector2 p0 = new(xs[column], ys[row]), p1 = new(xs[column], ys[row + 1]);
                Vector2 p2 = new(xs[column + 1], ys[row + 1]), p3 = new(xs[column + 1], ys[row]);
                quads.Quad(p0, p1, p2, p3, new Vector2(us[column], vs[row]), new Vector2(us[column], vs[row + 1]),
                    new Vector2(us[column + 1], vs[row + 1]), new Vector2(us[column + 1], vs[row]),
                    look.At(p0), look.At(p1), look.At(p2), look.At(p3));
            }
        }
    }

    // Text

    private void DrawText(UIText text, float alpha)
    {
        TextLayout layout = text.GetLayout(atlas);
        IReadOnlyList<PlacedPiece> pieces = layout.placed;
        if (pieces.Count == 0) return;
        RichText rich = text.richText;
        PColor tint = text.stateTint;
        float pixelScale = quads.boxToScreen.M11;
        if (text.shadowOffset != Vector2.Zero)
            DrawPieces(text, rich, pieces, new Vector2(text.shadowOffset.X, -text.shadowOffset.Y), text.shadowColor, tint, alpha, true);
        if (text.outlineWidth > 0f)
        {
            float o = text.outlineWidth;
            int directions = MathF.Abs(o * pixelScale) >= 2f ? 8 : 4;
            for (int i = 0; i < directions; i++)
            {
                float angle = i * MathF.Tau / directions + (directions == 4 ? MathF.PI / 4f : 0f);
                DrawPieces(text, rich, pieces, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * o, text.outlineColor, tint, alpha, true);
            }
        }
        DrawPieces(text, rich, pieces, Vector2.Zero, text.color, tint, alpha, false);
    }

    private void DrawPieces(UIText text, RichText rich, IReadOnlyList<PlacedPiece> pieces, Vector2 offset, PColor color, PColor tint,
        float alpha, bool fixedColor)
    {
        IReadOnlyList<TextRun> runs = rich.runs;
        for (int p = 0; p < pieces.Count; p++)
        {
            PlacedPiece piece = pieces[p];
            TextRun run = runs[piece.runIndex];
            PColor runColor = fixedColor ? color : run.color ?? color;
            if (fixedColor) runColor = runColor.WithAlpha(runColor.a * (run.color?.a ?? text.color.a));
            RColor c = ToRaylib(Multiply(runColor, tint), alpha);
            float size = piece.fontSize;
            float top = piece.y + (piece.lineHeight - atlas.LineHeight(size)) * 0.5f + (atlas.LineHeight(size) - size) * 0.5f + offset.Y;
            if (run.isIcon)
            {
                DrawIcon(run.spriteIndex, piece.x + offset.X, top, size, fixedColor ? c : default, alpha, fixedColor);
                continue;
            }
            float x = piece.x + offset.X;
            float glyphScale = size / atlas.atlasBaseSize;
            for (int i = piece.start; i < piece.start + piece.length; i++)
            {
                char ch = rich[i];
                if (ch != ' ')
                {
                    atlas.GetGlyph(ch, out Rectangle source, out Vector2 glyphOffset);
                    quads.Rect(x + glyphOffset.X * glyphScale, top + glyphOffset.Y * glyphScale, source.Width * glyphScale,
                        source.Height * glyphScale, source, c);
                }
                x += atlas.Advance(ch, size);
            }
        }
    }

    private static readonly PColor[] iconColors =
    [
        new(0.63f, 1f, 0.33f), new(0f, 1f, 1f), new(1f, 0f, 1f), new(0f, 1f, 0f), new(1f, 0.85f, 0.2f), new(1f, 0.68f, 0f),
        new(0.8f, 0.8f, 0.8f), new(1f, 0.78f, 0.2f), new(0.8f, 0.8f, 0.8f), new(1f, 0.27f, 0.27f), new(0.15f, 0.97f, 0.33f),
        new(0.27f, 0.64f, 1f), new(0.92f, 0.33f, 1f),
    ];

    private void DrawIcon(int index, float x, float top, float size, RColor shadow, float alpha, bool isShadow)
    {
        float advance = atlas.IconAdvance(size);
        float diameter = size * 0.9f;
        var box = new PRect(x + (advance - diameter) * 0.5f, top + (size - diameter) * 0.5f + size * 0.05f, diameter, diameter);
        Vector2 pixels = PixelSize(diameter, diameter);
        if (!isShadow && spriteTextures is not null && spriteTextures.TryGetInlineIcon(index, (int)pixels.X, out SpriteTexture icon))
        {
            quads.UseTexture(icon);
            RColor white = ToRaylib(PColor.white, alpha);
            quads.Rect(box.x, box.y, box.width, box.height, new Rectangle(0, 0, icon.Width, icon.Height), white);
            quads.UseTexture(atlas.texture);
            return;
        }
        PColor color = isShadow
            ? new PColor(shadow.R / 255f, shadow.G / 255f, shadow.B / 255f, shadow.A / 255f)
            : iconColors[(index % iconColors.Length + iconColors.Length) % iconColors.Length].WithAlpha(alpha);
        DrawRounded(box, diameter * 0.5f, new Look(color, PColor.white, 1f, null, 1f, 1f));
    }

    private static PColor PlaceholderColor(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        float hue = (hash % 360) / 360f;
        return FromHsv(hue, 0.45f, 0.95f);
    }

    private static PColor FromHsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new PColor(v * (1f - s + s * r), v * (1f - s + s * g), v * (1f - s + s * b));
    }

    private static PColor Multiply(PColor a, PColor b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private static RColor ToRaylib(PColor c, float alpha) => new(
        (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a * alpha, 0f, 1f) * 255f + 0.5f));

    /// <summary>How one element is coloured: its colour, state tint and opacity, optionally recoloured per vertex.</summary>
    private readonly struct Look(PColor color, PColor tint, float alpha, MeshColorEffect? effect, float width, float height)
    {
        public readonly float width = width;
        public readonly float height = height;
        private readonly RColor flat = ToRaylib(Multiply(color, tint), alpha);

        /// <summary>The colour at a box-space point.</summary>
        public RColor At(Vector2 box)
        {
            if (effect is null) return flat;
            var place = new Vector2(width > 0f ? box.X / width : 0f, height > 0f ? 1f - box.Y / height : 0f);
            return ToRaylib(Multiply(effect.VertexColor(place, color), tint), alpha);
        }
    }
}
