using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Desktop.Rendering;

namespace Vellicrust.Desktop;

/// <summary>
/// Collects textured, per-vertex coloured quads in our own vertex arrays, transformed on the CPU from the box
/// space of the element being drawn (origin at its upper-left corner, y down, canvas units) to window pixels,
/// in runs that share a texture, a clip, a blending and a shader program (<see cref="QuadProgram"/>, <see cref="QuadStyle"/>);
/// the runs keep the order they were drawn in and the program changes between runs.
/// The runs wait until the frame is complete (<see cref="Submit"/>): then the whole frame's vertices go to the
/// buffers in one upload and each run is one draw call. Writing into a buffer that a draw not yet finished
/// reads makes a driver wait for that draw (a software renderer finishes everything drawn so far), so a frame
/// that uploaded run by run waited once a run. A frame's runs can be recorded and drawn again without the game
/// (the benchmark).
/// </summary>
public sealed unsafe class QuadWriter : IDisposable
{
    private const int MAX_QUADS = 16384;
    private const int MAX_VERTICES = MAX_QUADS * 4;
    private const int GL_FLOAT = 0x1406;
    private const int GL_UNSIGNED_BYTE = 0x1401;
    private const int UNIFORM_FLOAT = 0;
    private const int UNIFORM_INT = 4;

    public Matrix3x2 boxToScreen;

    /// <summary>
    /// Stopwatch ticks spent in the graphics driver since last reset: clearing, clipping and drawing, where a
    /// software renderer also waits for the frame before to be finished.
    /// </summary>
    public long submitTicks;

    /// <summary>While set, every run drawn is also kept here.</summary>
    public List<RecordedRun>? recording;

    private readonly float* positions;
    private readonly float* texcoords;
    private readonly byte* colors;
    private readonly byte* secondColors;
    private readonly float* styles;
    private readonly float* cells;
    private readonly uint vao, positionBuffer, texcoordBuffer, colorBuffer, secondColorBuffer, styleBuffer, cellBuffer, indexBuffer;
    // One program per kind of quad, in the order of QuadProgram.
    private readonly Shader[] shaders;
    private int vertexCount;
    // Where the run being collected starts in the vertex arrays and buffers.
    private int batchStart;
    // The runs collected this frame, drawn by Submit.
    private readonly List<QueuedRun> queued = new(128);
    private uint textureId, pendingTexture;
    private bool opaque, pendingOpaque;
    private QuadProgram pendingProgram;
    private float textureWidth = 1f, textureHeight = 1f;
    private Vector2 texelOrigin;
    private int clipX, clipY, clipWidth = -1, clipHeight;

    /// <param name="fieldSpread">Texels of distance the glyph fields hold on each side of an outline.</param>
    public QuadWriter(int fieldSpread)
    {
        positions = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 3 * sizeof(float));
        texcoords = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 2 * sizeof(float));
        colors = (byte*)NativeMemory.AllocZeroed(MAX_VERTICES * 4);
        secondColors = (byte*)NativeMemory.AllocZeroed(MAX_VERTICES * 4);
        styles = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 4 * sizeof(float));
        cells = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 4 * sizeof(float));
        ushort* indices = (ushort*)NativeMemory.Alloc(MAX_QUADS * 6 * sizeof(ushort));
        for (int q = 0; q < MAX_QUADS; q++)
        {
            ushort v = (ushort)(q * 4);
            ushort* i = indices + q * 6;
            i[0] = v; i[1] = (ushort)(v + 1); i[2] = (ushort)(v + 2);
            i[3] = v; i[4] = (ushort)(v + 2); i[5] = (ushort)(v + 3);
        }
        float perTexel = 1f / (2f * Math.Max(1, fieldSpread));
        QuadProgram[] programs = Enum.GetValues<QuadProgram>();
        shaders = new Shader[programs.Length];
        foreach (QuadProgram program in programs)
        {
            (string vertex, string fragment) = QuadShader.Sources(program);
            Shader shader = shaders[(int)program] = Raylib.LoadShaderFromMemory(vertex, fragment);
            int fieldLocation = Raylib.GetShaderLocation(shader, "fieldPerTexel");
            if (fieldLocation < 0) continue;
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniform(fieldLocation, &perTexel, UNIFORM_FLOAT, 1);
            Rlgl.DisableShader();
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Buffer(3 * sizeof(float), QuadShader.POSITION, 3, GL_FLOAT, false);
        texcoordBuffer = Buffer(2 * sizeof(float), QuadShader.TEXCOORD, 2, GL_FLOAT, false);
        colorBuffer = Buffer(4, QuadShader.COLOR, 4, GL_UNSIGNED_BYTE, true);
        secondColorBuffer = Buffer(4, QuadShader.SECOND_COLOR, 4, GL_UNSIGNED_BYTE, true);
        styleBuffer = Buffer(4 * sizeof(float), QuadShader.STYLE, 4, GL_FLOAT, false);
        cellBuffer = Buffer(4 * sizeof(float), QuadShader.CELL, 4, GL_FLOAT, false);
        indexBuffer = Rlgl.LoadVertexBufferElement(indices, MAX_QUADS * 6 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        NativeMemory.Free(indices);
    }

    // A buffer made without data: a frame writes only the vertices it has, so the memory a busy frame never
    // reaches is never touched (the vertex arrays likewise come from the system zeroed and untouched).
    private static uint Buffer(int bytesPerVertex, int location, int components, int type, bool normalized)
    {
        uint buffer = Rlgl.LoadVertexBuffer(null, MAX_VERTICES * bytesPerVertex, true);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    public void UseTexture(Texture2D texture)
    {
        opaque = false;
        textureId = texture.Id;
        textureWidth = texture.Width;
        textureHeight = texture.Height;
        texelOrigin = Vector2.Zero;
    }

    /// <summary>Draws with an area of a texture: texel coordinates start at the area's corner.</summary>
    public void UseTexture(SpriteTexture sprite)
    {
        UseTexture(sprite.texture);
        texelOrigin = new Vector2(sprite.area.X, sprite.area.Y);
    }

    /// <summary>
    /// Quads that follow cover every pixel they touch and are drawn without blending, until the texture changes;
    /// they go in runs of their own.
    /// </summary>
    public void UseOpaque() => opaque = true;

    /// <summary>Clears the whole window to a colour.</summary>
    public void Clear(Color color)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.ClearBackground(color);
        submitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Clips what follows to a rectangle of window pixels (origin upper-left).</summary>
    public void Clip(int x, int y, int width, int height)
    {
        Flush();
        (clipX, clipY, clipWidth, clipHeight) = (x, y, width, height);
    }

    public void Unclip()
    {
        Flush();
        clipWidth = -1;
    }

    /// <summary>A quad with four corners in box space (upper-left, lower-left, lower-right, upper-right) and texel uvs.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3) => Quad(p0, p1, p2, p3, t0, t1, t2, t3, c0, c1, c2, c3, QuadStyle.textured);

    /// <summary>A quad drawn in a style; a rounded box takes its texel coordinates as window pixels from its centre.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3, in QuadStyle style)
    {
        QuadProgram program = style.program;
        if (vertexCount > batchStart && (pendingTexture != textureId || pendingOpaque != opaque || pendingProgram != program)) Flush();
        // A frame with more quads than the arrays hold draws what it has so far and starts them again.
        if (vertexCount + 4 > MAX_VERTICES) Submit();
        pendingTexture = textureId;
        pendingOpaque = opaque;
        pendingProgram = program;
        bool rawTexels = program == QuadProgram.Box;
        Vertex(p0, t0, c0, style, rawTexels);
        Vertex(p1, t1, c1, style, rawTexels);
        Vertex(p2, t2, c2, style, rawTexels);
        Vertex(p3, t3, c3, style, rawTexels);
    }

    /// <summary>An axis-aligned box-space rectangle with a texture rectangle in texels, one colour.</summary>
    public void Rect(float x, float y, float w, float h, Rectangle source, Color color) => Rect(x, y, w, h, source, color, QuadStyle.textured);

    public void Rect(float x, float y, float w, float h, Rectangle source, Color color, in QuadStyle style)
    {
        Quad(new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y),
            new Vector2(source.X, source.Y), new Vector2(source.X, source.Y + source.Height),
            new Vector2(source.X + source.Width, source.Y + source.Height), new Vector2(source.X + source.Width, source.Y),
            color, color, color, color, style);
    }

    /// <summary>A triangle with its own texel coordinates per corner (a quad with a repeated corner).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, Color ca, Color cb, Color cc)
    {
        Quad(a, b, c, c, ta, tb, tc, tc, ca, cb, cc, cc);
    }

    /// <summary>Ends the run being collected; needed before any clip change.</summary>
    public void Flush()
    {
        int count = vertexCount - batchStart;
        if (count == 0) return;
        recording?.Add(Record(count));
        queued.Add(new QueuedRun(batchStart, count, pendingTexture, pendingOpaque, pendingProgram, clipX, clipY, clipWidth, clipHeight));
        batchStart = vertexCount;
    }

    /// <summary>Draws the frame's runs: every vertex in one upload per buffer, then a draw call per run.</summary>
    public void Submit()
    {
        Flush();
        if (queued.Count == 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Upload(positionBuffer, positions, 3 * sizeof(float));
        Upload(texcoordBuffer, texcoords, 2 * sizeof(float));
        Upload(colorBuffer, colors, 4);
        Upload(secondColorBuffer, secondColors, 4);
        Upload(styleBuffer, styles, 4 * sizeof(float));
        Upload(cellBuffer, cells, 4 * sizeof(float));
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        (int x, int y, int width, int height) scissor = (0, 0, -1, 0);
        foreach (QueuedRun run in queued)
        {
            // Changing the clip draws raylib's own batch, which leaves no vertex array bound: clip first.
            if ((run.clipX, run.clipY, run.clipWidth, run.clipHeight) != scissor)
            {
                scissor = (run.clipX, run.clipY, run.clipWidth, run.clipHeight);
                if (run.clipWidth >= 0) Raylib.BeginScissorMode(run.clipX, run.clipY, run.clipWidth, run.clipHeight);
                else Raylib.EndScissorMode();
            }
            Rlgl.EnableVertexArray(vao);
            Shader shader = shaders[(int)run.program];
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
            int slot = 0;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(run.textureId);
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, UNIFORM_INT, 1);
            if (run.opaque) Rlgl.DisableColorBlend();
            // The index buffer holds quad after quad, so the run's first quad has its indices at the same place.
            Rlgl.DrawVertexArrayElements(run.start / 4 * 6, run.vertexCount / 4 * 6, null);
            if (run.opaque) Rlgl.EnableColorBlend();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        if (scissor.width >= 0) Raylib.EndScissorMode();
        queued.Clear();
        batchStart = vertexCount = 0;
        submitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    private void Upload(uint buffer, void* data, int bytesPerVertex) =>
        Rlgl.UpdateVertexBuffer(buffer, data, vertexCount * bytesPerVertex, 0);

    private RecordedRun Record(int count)
    {
        int s = batchStart;
        return new RecordedRun(pendingTexture, pendingOpaque, pendingProgram, clipX, clipY, clipWidth, clipHeight, count,
            new ReadOnlySpan<float>(positions + s * 3, count * 3).ToArray(), new ReadOnlySpan<float>(texcoords + s * 2, count * 2).ToArray(),
            new ReadOnlySpan<byte>(colors + s * 4, count * 4).ToArray(), new ReadOnlySpan<byte>(secondColors + s * 4, count * 4).ToArray(),
            new ReadOnlySpan<float>(styles + s * 4, count * 4).ToArray(), new ReadOnlySpan<float>(cells + s * 4, count * 4).ToArray());
    }

    /// <summary>Draws recorded runs again as they were drawn: same vertices, textures, clips and draw calls.</summary>
    public void Replay(List<RecordedRun> runs)
    {
        foreach (RecordedRun run in runs)
        {
            if (run.clipWidth >= 0 && (run.clipX, run.clipY, run.clipWidth, run.clipHeight) != (clipX, clipY, clipWidth, clipHeight))
                Clip(run.clipX, run.clipY, run.clipWidth, run.clipHeight);
            else if (run.clipWidth < 0 && clipWidth >= 0) Unclip();
            if (vertexCount + run.vertexCount > MAX_VERTICES) Submit();
            int v = vertexCount;
            run.positions.CopyTo(new Span<float>(positions + v * 3, run.vertexCount * 3));
            run.texcoords.CopyTo(new Span<float>(texcoords + v * 2, run.vertexCount * 2));
            run.colors.CopyTo(new Span<byte>(colors + v * 4, run.vertexCount * 4));
            run.secondColors.CopyTo(new Span<byte>(secondColors + v * 4, run.vertexCount * 4));
            run.styles.CopyTo(new Span<float>(styles + v * 4, run.vertexCount * 4));
            run.cells.CopyTo(new Span<float>(cells + v * 4, run.vertexCount * 4));
            vertexCount += run.vertexCount;
            pendingTexture = run.textureId;
            pendingOpaque = run.opaque;
            pendingProgram = run.program;
            Flush();
        }
        if (clipWidth >= 0) Unclip();
        Submit();
    }

    private void Vertex(Vector2 box, Vector2 texel, Color color, in QuadStyle style, bool rawTexels)
    {
        Vector2 screen = Vector2.Transform(box, boxToScreen);
        int v = vertexCount++;
        float* p = positions + v * 3;
        p[0] = screen.X;
        p[1] = screen.Y;
        float* t = texcoords + v * 2;
        if (rawTexels)
        {
            t[0] = texel.X;
            t[1] = texel.Y;
        }
        else
        {
            t[0] = (texel.X + texelOrigin.X) / textureWidth;
            t[1] = (texel.Y + texelOrigin.Y) / textureHeight;
        }
        byte* c = colors + v * 4;
        c[0] = color.R;
        c[1] = color.G;
        c[2] = color.B;
        c[3] = color.A;
        byte* c2 = secondColors + v * 4;
        Color second = style.secondColor;
        c2[0] = second.R;
        c2[1] = second.G;
        c2[2] = second.B;
        c2[3] = second.A;
        float* s = styles + v * 4;
        s[0] = (float)style.program;
        s[1] = style.parameters.X;
        s[2] = style.parameters.Y;
        s[3] = style.parameters.Z;
        float* cell = cells + v * 4;
        cell[0] = style.cell.X;
        cell[1] = style.cell.Y;
        cell[2] = style.cell.Z;
        cell[3] = style.cell.W;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        foreach (uint buffer in new[] { positionBuffer, texcoordBuffer, colorBuffer, secondColorBuffer, styleBuffer, cellBuffer, indexBuffer })
            Rlgl.UnloadVertexBuffer(buffer);
        foreach (Shader shader in shaders) Raylib.UnloadShader(shader);
        NativeMemory.Free(positions);
        NativeMemory.Free(texcoords);
        NativeMemory.Free(colors);
        NativeMemory.Free(secondColors);
        NativeMemory.Free(styles);
        NativeMemory.Free(cells);
    }
}
