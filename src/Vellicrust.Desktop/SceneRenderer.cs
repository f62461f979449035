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
    // A box with a colour effect is drawn in bands across the effect, each band coloured at its corners.
    private const int EFFECT_BANDS = 6;

    private readonly GlyphAtlas atlas;
    private readonly QuadWriter quads;
    private readonly Rendering.QuadMeshDrawing quadMeshes = new();
    // Pictures this share of the window or larger that hide what is under them: an open panel hides the tower.
    private const float MIN_OCCLUDER_SHARE = 0.05f;

    private readonly List<GameObject> orderedRoots = new();
    private readonly List<(PRect bounds, int order)> occluders = new();
    // The walk over the tree finds what is on screen, in drawing order, and the occluders among it; drawing follows.
    private readonly List<Rendering.DrawStep> steps = new();
    private bool findingOccluders;
    private int graphicOrder;
    // The parts of the picture being drawn, in its box space, that pictures drawn later hide: they are left out.
    private const int MAX_HOLES = 3;
    private const int MAX_CANDIDATES = 16;
    private const int MAX_PIECES = 48;
    private readonly PRect[] holes = new PRect[MAX_HOLES];
    private int holeCount;
    private readonly Stack<PRect> scissors = new();
    private Matrix3x2 canvasToScreen;
    private PRect screenArea;

    public ISpriteTextures? spriteTextures;

    public SceneRenderer(GlyphAtlas atlas)
    {
        this.atlas = atlas;
        quads = new QuadWriter(atlas.spread);
    }

    /// <summary>Keeps every run of the next frames drawn while set (see <see cref="FrameBench"/>).</summary>
    public List<Rendering.RecordedRun>? recording
    {
        get => quads.recording;
        set => quads.recording = value;
    }

    /// <summary>Draws recorded runs again, without the game.</summary>
    public void Replay(List<Rendering.RecordedRun> runs) => quads.Replay(runs);

    /// <summary>
    /// The benchmark's floor: one texture (the glyph atlas) stretched over the window as many times as there are
    /// windows given, first without blending and then blended, in as few draw calls as that takes.
    /// </summary>
    public void Floor(double opaqueWindows, double blendedWindows)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        quads.boxToScreen = Matrix3x2.Identity;
        FillWindows(opaqueWindows, opaque: true, width, height);
        FillWindows(blendedWindows, opaque: false, width, height);
        quads.Submit();
    }

    private void FillWindows(double windows, bool opaque, int width, int height)
    {
        quads.UseTexture(atlas.texture);
        if (opaque) quads.UseOpaque();
        var source = new Rectangle(0, 0, atlas.texture.Width, atlas.texture.Height);
        for (double left = windows; left > 0; left -= 1)
            quads.Rect(0, 0, width, height * (float)Math.Min(1, left), source, RColor.White);
    }

    public void Dispose() => quads.Dispose();

    /// <summary>Time spent in the graphics driver (clearing, clipping, drawing) since the last call, in stopwatch ticks.</summary>
    public long TakeSubmitTicks()
    {
        long ticks = quads.submitTicks;
        quads.submitTicks = 0;
        return ticks;
    }

    /// <summary>
    /// Clears the window to the colour of the bars, then draws every active root. The area is the letterboxed
    /// canvas in window pixels (origin upper-left).
    /// </summary>
    public void Draw(World world, PRect area, RColor bars)
    {
        quads.Clear(bars);
        screenArea = area;
        float scale = world.screen.scale;
        canvasToScreen = new Matrix3x2(scale, 0f, 0f, -scale, area.x + area.width * 0.5f, area.y + area.height * 0.5f);
        scissors.Clear();
        Rlgl.DisableBackfaceCulling();
        // Nothing draws over the bars beside the canvas.
        PushScissor(area);
        RootOrder.Sort(world.rootObjects, orderedRoots);
        occluders.Clear();
        steps.Clear();
        findingOccluders = true;
        graphicOrder = 0;
        for (int i = 0; i < orderedRoots.Count; i++)
            Collect(orderedRoots[i], Matrix3x2.Identity, 1f, Canvas.referenceResolution, RectTransform.ROOT_PIVOT);
        findingOccluders = false;
        for (int i = 0; i < steps.Count; i++) DrawStep(steps[i]);
        PopScissor();
        quads.Submit();
    }

    private void DrawStep(in Rendering.DrawStep step)
    {
        if (step.graphic is null)
        {
            if (step.clipStarts) PushScissor(step.bounds);
            else PopScissor();
            return;
        }
        quads.boxToScreen = step.boxToScreen;
        if (step.graphic is Image image)
        {
            if (FindHole(step.bounds, step.order)) return;
            DrawImage(image, step.rect, step.alpha, step.effect);
            holeCount = 0;
        }
        else if (step.graphic is UIText text) DrawText(text, step.rect, step.alpha);
        else if (step.graphic is Vellicrust.UI.Visual.QuadMesh quad)
            quadMeshes.Draw(quad, step.rect, quads, spriteTextures, atlas.texture, atlas.whiteUv * new Vector2(atlas.texture.Width, atlas.texture.Height), step.alpha, step.effect);
    }

    // Walks an object and its children, parents first, each inside its parent's rectangle of the size and pivot given.
    private void Collect(GameObject target, Matrix3x2 parentToCanvas, float parentAlpha, Vector2 parentSize, Vector2 parentPivot)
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
                    alpha = (group.ignoreParentGroups ? 1f : alpha) * group.alpha;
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
        Matrix3x2 toCanvas = rt.LocalToParentIn(parentSize, parentPivot) * parentToCanvas;
        PRect rect = rt.RectIn(parentSize);
        Matrix3x2 boxToLocal = new(1f, 0f, 0f, -1f, rect.xMin, rect.yMax);
        quads.boxToScreen = boxToLocal * toCanvas * canvasToScreen;
        if (graphic is not null && (mask is null || mask.showMaskGraphic))
        {
            PRect bounds = ScreenBounds(rect), clip = scissors.Count > 0 ? scissors.Peek() : screenArea;
            if (bounds.Overlaps(clip))
            {
                int order = graphicOrder++;
                PRect inClip = bounds.Intersect(clip);
                if (graphic is Image occluder) FindOccluder(occluder, rect, inClip, alpha, effect, order);
                steps.Add(new Rendering.DrawStep(graphic, rect, inClip, quads.boxToScreen, alpha, effect, order, false));
            }
        }
        bool clipped = false;
        if (mask is not null)
        {
            PRect bounds = ScreenBounds(rect);
            PushScissor(bounds);
            steps.Add(Rendering.DrawStep.Clip(bounds));
            clipped = true;
        }
        for (int i = 0; i < target.childCount; i++) Collect(target.GetChild(i), toCanvas, alpha, rect.size, rt.pivot);
        if (clipped)
        {
            PopScissor();
            steps.Add(Rendering.DrawStep.UNCLIP);
        }
    }

    /// <summary>
    /// Keeps a large picture that nothing shows through: a plain or gradient box (as far as its rounded corners
    /// leave it whole) or an opaque painted picture, each drawn straight, at full opacity.
    /// </summary>
    private void FindOccluder(Image image, PRect rect, PRect bounds, float alpha, MeshColorEffect? effect, int order)
    {
        Matrix3x2 m = quads.boxToScreen;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return;
        if (image.type != ImageType.Simple && (image.type != ImageType.Filled || image.fillAmount < 1f)) return;
        if (image.color.a * image.stateTint.a * alpha < 0.999f) return;
        if (bounds.width * bounds.height < MIN_OCCLUDER_SHARE * screenArea.width * screenArea.height) return;
        float inset = 0.5f;
        if (image.sprite is not null)
        {
            Vector2 pixels = PixelSize(rect.width, rect.height);
            if (effect is not null || image.preserveAspect || image.type != ImageType.Simple || spriteTextures is null
                || !spriteTextures.TryGet(image.sprite, (int)pixels.X, (int)pixels.Y, out SpriteTexture texture) || !texture.opaque) return;
        }
        else
        {
            if (effect is not null)
            {
                foreach (Vector2 corner in corners)
                    if (effect.VertexColor(corner, image.color).a * image.stateTint.a * alpha < 0.999f) return;
            }
            inset += image.cornerRadius * MathF.Max(MathF.Abs(m.M11), MathF.Abs(m.M22));
        }
        bounds = new PRect(bounds.x + inset, bounds.y + inset, bounds.width - 2f * inset, bounds.height - 2f * inset);
        if (bounds.width > 0f && bounds.height > 0f) occluders.Add((bounds, order));
    }

    private static readonly Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

    /// <summary>
    /// True when a picture drawn later hides the whole of this one; otherwise the largest parts of it that such
    /// pictures hide, each outside the ones taken before, become the holes (in box space) that drawing leaves out.
    /// </summary>
    private bool FindHole(PRect bounds, int order)
    {
        holeCount = 0;
        Matrix3x2 m = quads.boxToScreen;
        if (occluders.Count == 0 || MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        Span<PRect> candidates = stackalloc PRect[MAX_CANDIDATES];
        int count = 0;
        for (int i = 0; i < occluders.Count && count < MAX_CANDIDATES; i++)
        {
            (PRect o, int over) = occluders[i];
            if (over <= order) continue;
            PRect part = o.Intersect(bounds);
            if (part.width <= 0f || part.height <= 0f) continue;
            if (Contains(part, bounds)) return true;
            candidates[count++] = part;
        }
        if (count == 0 || !Matrix3x2.Invert(m, out Matrix3x2 toBox)) return false;
        Span<PRect> taken = stackalloc PRect[MAX_HOLES];
        while (holeCount < MAX_HOLES)
        {
            int best = -1;
            for (int i = 0; i < count; i++)
            {
                bool inside = false;
                for (int t = 0; t < holeCount && !inside; t++) inside = Contains(taken[t], candidates[i]);
                if (!inside && (best < 0 || candidates[i].width * candidates[i].height > candidates[best].width * candidates[best].height)) best = i;
            }
            if (best < 0) break;
            taken[holeCount] = candidates[best];
            Vector2 a = Vector2.Transform(candidates[best].min, toBox), b = Vector2.Transform(candidates[best].max, toBox);
            holes[holeCount++] = PRect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
        return false;
    }

    private static bool Contains(PRect outer, PRect inner) =>
        inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    /// <summary>The parts of a box left once the holes are cut out, in bands across its height.</summary>
    private int Pieces(PRect box, int bands, Span<PRect> pieces)
    {
        int count = 0;
        for (int band = 0; band < bands; band++)
            pieces[count++] = PRect.MinMax(box.xMin, box.y + box.height * band / bands, box.xMax, box.y + box.height * (band + 1) / bands);
        Span<PRect> scratch = stackalloc PRect[MAX_PIECES];
        for (int h = 0; h < holeCount; h++) count = RectCutting.Cut(pieces, count, holes[h], scratch);
        return count;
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
        PRect clip = (scissors.Count > 0 ? scissors.Peek() : screenArea).Intersect(bounds);
        scissors.Push(clip);
        if (!findingOccluders) ApplyScissor(clip);
    }

    private void PopScissor()
    {
        scissors.Pop();
        if (findingOccluders) return;
        if (scissors.Count > 0) ApplyScissor(scissors.Peek());
        else quads.Unclip();
    }

    private void ApplyScissor(PRect clip)
    {
        int x = (int)MathF.Floor(clip.x), y = (int)MathF.Floor(clip.y);
        quads.Clip(x, y, Math.Max(0, (int)MathF.Ceiling(clip.xMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.yMax) - y));
    }

    // Images

    private void DrawImage(Image image, PRect rect, float alpha, MeshColorEffect? effect)
    {
        PColor baseColor = image.color;
        PColor tint = image.stateTint;
        float w = rect.width, h = rect.height;
        if (w <= 0f || h <= 0f) return;
        // An invisible picture (the tower's tap surface) still takes the pointer but draws nothing.
        if (effect is null && baseColor.a * tint.a * alpha <= 0.002f) return;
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
            if (texture.opaque && effect is null && look.IsOpaque) quads.UseOpaque();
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
        Span<PRect> pieces = stackalloc PRect[MAX_PIECES];
        int count = Pieces(box, 1, pieces);
        for (int i = 0; i < count; i++)
        {
            PRect piece = pieces[i];
            Vector2 p0 = piece.min, p1 = new(piece.xMin, piece.yMax), p2 = piece.max, p3 = new(piece.xMax, piece.yMin);
            quads.Quad(p0, p1, p2, p3, uv, uv, uv, uv, look.At(p0), look.At(p1), look.At(p2), look.At(p3));
        }
    }

    /// <summary>
    /// A rounded box as one quad whose edges the shader smooths per pixel (a box with a colour effect in a few
    /// bands across it); the quad reaches a pixel beyond the box for the smoothed edge.
    /// </summary>
    private void DrawRounded(PRect box, float radius, in Look look)
    {
        Matrix3x2 m = quads.boxToScreen;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        if (sx <= 0f || sy <= 0f) return;
        radius = MathF.Min(radius, MathF.Min(box.width, box.height) * 0.5f);
        var style = Rendering.QuadStyle.RoundedBox(new Vector2(box.width * 0.5f * sx, box.height * 0.5f * sy), radius * MathF.Min(sx, sy));
        Vector2 center = box.center;
        PRect grown = new(box.x - 1f / sx, box.y - 1f / sy, box.width + 2f / sx, box.height + 2f / sy);
        // Bands run across the box's height; a horizontal effect is coloured at the corners, which is exact.
        Span<PRect> pieces = stackalloc PRect[MAX_PIECES];
        int count = Pieces(grown, look.hasEffect ? EFFECT_BANDS : 1, pieces);
        for (int i = 0; i < count; i++)
        {
            PRect piece = pieces[i];
            Vector2 p0 = piece.min, p1 = new(piece.xMin, piece.yMax), p2 = piece.max, p3 = new(piece.xMax, piece.yMin);
            quads.Quad(p0, p1, p2, p3, Pixels(p0 - center, sx, sy), Pixels(p1 - center, sx, sy), Pixels(p2 - center, sx, sy),
                Pixels(p3 - center, sx, sy), look.At(p0), look.At(p1), look.At(p2), look.At(p3), style);
        }
    }

    private static Vector2 Pixels(Vector2 box, float sx, float sy) => new(box.X * sx, box.Y * sy);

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
        Span<PRect> pieces = stackalloc PRect[MAX_PIECES];
        int count = Pieces(box, 1, pieces);
        for (int i = 0; i < count; i++)
        {
            PRect piece = pieces[i];
            float u0 = (piece.xMin - full.xMin) / full.width * texture.Width, u1 = (piece.xMax - full.xMin) / full.width * texture.Width;
            float v0 = (piece.yMin - full.yMin) / full.height * texture.Height, v1 = (piece.yMax - full.yMin) / full.height * texture.Height;
            Vector2 p0 = piece.min, p1 = new(piece.xMin, piece.yMax), p2 = piece.max, p3 = new(piece.xMax, piece.yMin);
            quads.Quad(p0, p1, p2, p3, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0),
                look.At(p0), look.At(p1), look.At(p2), look.At(p3));
        }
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

    /// <summary>
    /// A text in at most two layers, each one quad per glyph read from the glyph's distance field: first the
    /// outline and the shadow of every glyph together, then every fill above them, so no glyph's outline covers
    /// its neighbour and a fading text fades as one picture.
    /// </summary>
    private void DrawText(UIText text, PRect rect, float alpha)
    {
        TextLayout layout = text.GetLayout(atlas, rect);
        IReadOnlyList<PlacedPiece> pieces = layout.placed;
        if (pieces.Count == 0) return;
        RichText rich = text.richText;
        PColor tint = text.stateTint;
        // Box space runs downwards: a shadow offset upwards moves the shadow up.
        var shadow = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y);
        float outlineWidth = MathF.Max(0f, text.outlineWidth);
        if (shadow != Vector2.Zero || outlineWidth > 0f) DrawPieces(text, rich, pieces, tint, alpha, outlineWidth, shadow, true);
        DrawPieces(text, rich, pieces, tint, alpha, 0f, Vector2.Zero, false);
    }

    private void DrawPieces(UIText text, RichText rich, IReadOnlyList<PlacedPiece> pieces, PColor tint, float alpha,
        float outlineWidth, Vector2 shadow, bool under)
    {
        IReadOnlyList<TextRun> runs = rich.runs;
        for (int p = 0; p < pieces.Count; p++)
        {
            PlacedPiece piece = pieces[p];
            TextRun run = runs[piece.runIndex];
            float runAlpha = run.color?.a ?? text.color.a;
            RColor fill = ToRaylib(Multiply(run.color ?? text.color, tint), alpha);
            // Outline and shadow take the opacity of the letters they belong to.
            RColor outlineColor = outlineWidth > 0f ? ToRaylib(Multiply(text.outlineColor.WithAlpha(text.outlineColor.a * runAlpha), tint), alpha) : default;
            RColor shadowColor = shadow != Vector2.Zero ? ToRaylib(Multiply(text.shadowColor.WithAlpha(text.shadowColor.a * runAlpha), tint), alpha) : default;
            float size = piece.fontSize;
            float top = piece.y + (piece.lineHeight - atlas.LineHeight(size)) * 0.5f + (atlas.LineHeight(size) - size) * 0.5f;
            if (run.isIcon)
            {
                if (under) DrawIconUnder(run.spriteIndex, piece.x, top, size, outlineWidth, shadow, outlineColor, shadowColor);
                else DrawIcon(run.spriteIndex, piece.x, top, size, alpha);
                continue;
            }
            float x = piece.x;
            float glyphScale = size / atlas.atlasBaseSize;
            // The widest outline the field holds, less a texel for its smoothed edge.
            float outlineTexels = MathF.Min(outlineWidth / glyphScale, atlas.spread - 1f);
            Vector2 shadowTexels = shadow / glyphScale;
            for (int i = piece.start; i < piece.start + piece.length; i++)
            {
                char ch = rich[i];
                if (ch != ' ')
                {
                    atlas.GetGlyph(ch, out Rectangle source, out Vector2 glyphOffset);
                    var cell = new Vector4(source.X, source.Y, source.X + source.Width, source.Y + source.Height);
                    float gx = x + glyphOffset.X * glyphScale, gy = top + glyphOffset.Y * glyphScale;
                    if (under) DrawGlyphUnder(gx, gy, glyphScale, source, cell, outlineTexels, shadow, shadowTexels, outlineColor, shadowColor);
                    else quads.Rect(gx, gy, source.Width * glyphScale, source.Height * glyphScale, source, fill, Rendering.QuadStyle.GlyphFill(cell));
                }
                x += atlas.Advance(ch, size);
            }
        }
    }

    /// <summary>A glyph's outline over its shadow: the glyph's quad, stretched to reach the shadow.</summary>
    private void DrawGlyphUnder(float x, float y, float glyphScale, Rectangle source, Vector4 cell, float outlineTexels, Vector2 shadow,
        Vector2 shadowTexels, RColor outlineColor, RColor shadowColor)
    {
        float w = source.Width * glyphScale, h = source.Height * glyphScale;
        float x0 = MathF.Min(x, x + shadow.X), y0 = MathF.Min(y, y + shadow.Y);
        float x1 = MathF.Max(x + w, x + w + shadow.X), y1 = MathF.Max(y + h, y + h + shadow.Y);
        var texels = new Rectangle(source.X + (x0 - x) / glyphScale, source.Y + (y0 - y) / glyphScale, (x1 - x0) / glyphScale, (y1 - y0) / glyphScale);
        quads.Rect(x0, y0, x1 - x0, y1 - y0, texels, outlineColor,
            Rendering.QuadStyle.GlyphUnder(outlineTexels, shadowTexels, shadowColor, cell));
    }

    private static readonly PColor[] iconColors =
    [
        new(0.63f, 1f, 0.33f), new(0f, 1f, 1f), new(1f, 0f, 1f), new(0f, 1f, 0f), new(1f, 0.85f, 0.2f), new(1f, 0.68f, 0f),
        new(0.8f, 0.8f, 0.8f), new(1f, 0.78f, 0.2f), new(0.8f, 0.8f, 0.8f), new(1f, 0.27f, 0.27f), new(0.15f, 0.97f, 0.33f),
        new(0.27f, 0.64f, 1f), new(0.92f, 0.33f, 1f),
    ];

    private PRect IconBox(float x, float top, float size)
    {
        float advance = atlas.IconAdvance(size);
        float diameter = size * 0.9f;
        return new PRect(x + (advance - diameter) * 0.5f, top + (size - diameter) * 0.5f + size * 0.05f, diameter, diameter);
    }

    private void DrawIcon(int index, float x, float top, float size, float alpha)
    {
        PRect box = IconBox(x, top, size);
        Vector2 pixels = PixelSize(box.width, box.height);
        if (spriteTextures is not null && spriteTextures.TryGetInlineIcon(index, (int)pixels.X, out SpriteTexture icon))
        {
            quads.UseTexture(icon);
            RColor white = ToRaylib(PColor.white, alpha);
            quads.Rect(box.x, box.y, box.width, box.height, new Rectangle(0, 0, icon.Width, icon.Height), white);
            quads.UseTexture(atlas.texture);
            return;
        }
        PColor color = iconColors[(index % iconColors.Length + iconColors.Length) % iconColors.Length].WithAlpha(alpha);
        DrawRounded(box, box.width * 0.5f, new Look(color, PColor.white, 1f, null, 1f, 1f));
    }

    /// <summary>
    /// An inline icon's shadow and outline. A picture wears its own dark outline, so it gets only a shadow of its
    /// own shape (a disc would show round a note and reach over the letter before it); the plain disc that stands
    /// in for a missing picture gets a disc under it and one as wide as the outline round it.
    /// </summary>
    private void DrawIconUnder(int index, float x, float top, float size, float outlineWidth, Vector2 shadow, RColor outlineColor, RColor shadowColor)
    {
        PRect box = IconBox(x, top, size);
        Vector2 pixels = PixelSize(box.width, box.height);
        if (spriteTextures is not null && spriteTextures.TryGetInlineIcon(index, (int)pixels.X, out SpriteTexture icon))
        {
            if (shadow == Vector2.Zero) return;
            quads.UseTexture(icon);
            quads.Rect(box.x + shadow.X, box.y + shadow.Y, box.width, box.height, new Rectangle(0, 0, icon.Width, icon.Height), shadowColor);
            quads.UseTexture(atlas.texture);
            return;
        }
        if (shadow != Vector2.Zero)
            DrawRounded(new PRect(box.x + shadow.X, box.y + shadow.Y, box.width, box.height), box.width * 0.5f, new Look(FromRaylib(shadowColor), PColor.white, 1f, null, 1f, 1f));
        if (outlineWidth > 0f)
        {
            PRect ring = new(box.x - outlineWidth, box.y - outlineWidth, box.width + 2f * outlineWidth, box.height + 2f * outlineWidth);
            DrawRounded(ring, ring.width * 0.5f, new Look(FromRaylib(outlineColor), PColor.white, 1f, null, 1f, 1f));
        }
    }

    private static PColor FromRaylib(RColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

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

        public bool hasEffect => effect is not null;

        /// <summary>Nothing of what is drawn under it shows through.</summary>
        public bool IsOpaque => flat.A == 255;

        /// <summary>The colour at a box-space point.</summary>
        public RColor At(Vector2 box)
        {
            if (effect is null) return flat;
            var place = new Vector2(width > 0f ? box.X / width : 0f, height > 0f ? 1f - box.Y / height : 0f);
            return ToRaylib(Multiply(effect.VertexColor(place, color), tint), alpha);
        }
    }
}
