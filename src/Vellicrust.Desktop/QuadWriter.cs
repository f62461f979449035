using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Desktop.Rendering;

namespace Vellicrust.Desktop;

/// <summary>
/// Collects textured, per-vertex coloured quads in our own vertex arrays, transformed on the CPU from the box
/// space of the element being drawn (origin at its upper-left corner, y down, canvas units) to window pixels,
/// in runs that share a texture, a clip, a blending and a shader program (<see cref="QuadProgram"/>, <see cref="QuadStyle"/>);
/// the program changes between runs. The runs are drawn in the order they were begun; a quad joins an earlier run
/// that draws like it when nothing drawn after that run touches its pixels, so the screen is the same as in
/// drawing order, with fewer runs.
/// The runs wait until the frame is complete (<see cref="Submit"/>): then the whole frame's vertices go to the
/// buffers in one upload, the indices follow run after run, and each run is one draw call. Writing into a buffer that a draw not yet finished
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
    // The matrix each program was last given: it changes only with the window's size.
    private readonly Matrix4x4[] programMvp;
    private int vertexCount;
    // The runs collected this frame, drawn by Submit.
    private readonly RunList runs = new();
    // The frame's indices, run after run, each run's quads wherever they are in the vertex arrays.
    private readonly ushort* indices;
    private uint textureId;
    private bool opaque;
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
        indices = (ushort*)NativeMemory.AllocZeroed(MAX_QUADS * 6 * sizeof(ushort));
        float perTexel = 1f / (2f * Math.Max(1, fieldSpread));
        QuadProgram[] programs = Enum.GetValues<QuadProgram>();
        shaders = new Shader[programs.Length];
        programMvp = new Matrix4x4[programs.Length];
        foreach (QuadProgram program in programs)
        {
            (string vertex, string fragment) = QuadShader.Sources(program);
            Shader shader = shaders[(int)program] = Raylib.LoadShaderFromMemory(vertex, fragment);
            // Every program samples texture slot 0: said once here, not at every run.
            int slot = 0;
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, UNIFORM_INT, 1);
            int fieldLocation = Raylib.GetShaderLocation(shader, "fieldPerTexel");
            if (fieldLocation >= 0) Rlgl.SetUniform(fieldLocation, &perTexel, UNIFORM_FLOAT, 1);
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
        indexBuffer = Rlgl.LoadVertexBufferElement(null, MAX_QUADS * 6 * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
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
    public void Clip(int x, int y, int width, int height) => (clipX, clipY, clipWidth, clipHeight) = (x, y, width, height);

    public void Unclip() => (clipX, clipY, clipWidth, clipHeight) = (0, 0, -1, 0);

    /// <summary>A quad with four corners in box space (upper-left, lower-left, lower-right, upper-right) and texel uvs.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3) => Quad(p0, p1, p2, p3, t0, t1, t2, t3, c0, c1, c2, c3, QuadStyle.textured);

    /// <summary>A quad drawn in a style; a rounded box takes its texel coordinates as window pixels from its centre.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3, in QuadStyle style)
    {
        QuadProgram program = style.program;
        // A frame with more quads than the arrays hold draws what it has so far and starts them again.
        if (vertexCount + 4 > MAX_VERTICES) Submit();
        int first = vertexCount;
        bool rawTexels = program == QuadProgram.Box;
        Vertex(p0, t0, c0, style, rawTexels);
        Vertex(p1, t1, c1, style, rawTexels);
        Vertex(p2, t2, c2, style, rawTexels);
        Vertex(p3, t3, c3, style, rawTexels);
        // The pixels the quad can touch, those whose centres its corners' box holds, inside its clip. Quads that
        // only meet at an edge share no pixel (a pixel on the edge is drawn by one of them), nor do the boxes.
        float* p = positions + first * 3;
        float x0 = MathF.Min(MathF.Min(p[0], p[3]), MathF.Min(p[6], p[9])), x1 = MathF.Max(MathF.Max(p[0], p[3]), MathF.Max(p[6], p[9]));
        float y0 = MathF.Min(MathF.Min(p[1], p[4]), MathF.Min(p[7], p[10])), y1 = MathF.Max(MathF.Max(p[1], p[4]), MathF.Max(p[7], p[10]));
        if (clipWidth >= 0)
            (x0, y0, x1, y1) = (MathF.Max(x0, clipX), MathF.Max(y0, clipY), MathF.Min(x1, clipX + clipWidth), MathF.Min(y1, clipY + clipHeight));
        runs.Place(first / 4, new RunState(textureId, opaque, program, clipX, clipY, clipWidth, clipHeight), x0, y0, x1, y1);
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

    /// <summary>Draws the frame's runs: every vertex in one upload per buffer, the indices run after run, then a draw call per run.</summary>
    public void Submit()
    {
        if (runs.count == 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Upload(positionBuffer, positions, 3 * sizeof(float));
        Upload(texcoordBuffer, texcoords, 2 * sizeof(float));
        Upload(colorBuffer, colors, 4);
        Upload(secondColorBuffer, secondColors, 4);
        Upload(styleBuffer, styles, 4 * sizeof(float));
        Upload(cellBuffer, cells, 4 * sizeof(float));
        int indexCount = runs.WriteIndices(new Span<ushort>(indices, MAX_QUADS * 6));
        // The index buffer belongs to the vertex array: bound with it.
        Rlgl.EnableVertexArray(vao);
        Rlgl.UpdateVertexBufferElements(indexBuffer, indices, indexCount * sizeof(ushort), 0);
        if (recording is not null)
            for (int r = 0; r < runs.count; r++) recording.Add(Record(runs[r]));
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        (int x, int y, int width, int height) scissor = (0, 0, -1, 0);
        // Only what changes from one run to the next is said to the driver: each change costs it new state.
        int program = -1;
        uint texture = uint.MaxValue;
        bool arrayBound = false;
        for (int r = 0; r < runs.count; r++)
        {
            ref readonly RunState run = ref runs[r].state;
            // Changing the clip draws raylib's own batch, which leaves no vertex array, program or texture bound: clip first.
            if ((run.clipX, run.clipY, run.clipWidth, run.clipHeight) != scissor)
            {
                scissor = (run.clipX, run.clipY, run.clipWidth, run.clipHeight);
                if (run.clipWidth >= 0) Raylib.BeginScissorMode(run.clipX, run.clipY, run.clipWidth, run.clipHeight);
                else Raylib.EndScissorMode();
                (program, texture, arrayBound) = (-1, uint.MaxValue, false);
            }
            if (!arrayBound)
            {
                Rlgl.EnableVertexArray(vao);
                Rlgl.ActiveTextureSlot(0);
                arrayBound = true;
            }
            if ((int)run.program != program)
            {
                program = (int)run.program;
                Shader shader = shaders[program];
                Rlgl.EnableShader(shader.Id);
                if (programMvp[program] != mvp)
                {
                    programMvp[program] = mvp;
                    Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
                }
            }
            if (run.textureId != texture)
            {
                texture = run.textureId;
                Rlgl.EnableTexture(texture);
            }
            if (run.opaque) Rlgl.DisableColorBlend();
            Rlgl.DrawVertexArrayElements(runs[r].indexStart, runs[r].quadCount * 6, null);
            if (run.opaque) Rlgl.EnableColorBlend();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        if (scissor.width >= 0) Raylib.EndScissorMode();
        runs.Clear();
        vertexCount = 0;
        submitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    private void Upload(uint buffer, void* data, int bytesPerVertex) =>
        Rlgl.UpdateVertexBuffer(buffer, data, vertexCount * bytesPerVertex, 0);

    // A run's state and its quads' vertices, gathered in drawing order.
    private RecordedRun Record(in QueuedRun run)
    {
        int count = run.quadCount * 4;
        var record = new RecordedRun(run.state, count,
            new float[count * 3], new float[count * 2], new byte[count * 4], new byte[count * 4], new float[count * 4], new float[count * 4]);
        int at = 0;
        for (int st = run.firstStretch; st >= 0; st = runs.Stretch(st).next)
        {
            int from = runs.Stretch(st).firstQuad * 4, n = runs.Stretch(st).quadCount * 4;
            new ReadOnlySpan<float>(positions + from * 3, n * 3).CopyTo(record.positions.AsSpan(at * 3));
            new ReadOnlySpan<float>(texcoords + from * 2, n * 2).CopyTo(record.texcoords.AsSpan(at * 2));
            new ReadOnlySpan<byte>(colors + from * 4, n * 4).CopyTo(record.colors.AsSpan(at * 4));
            new ReadOnlySpan<byte>(secondColors + from * 4, n * 4).CopyTo(record.secondColors.AsSpan(at * 4));
            new ReadOnlySpan<float>(styles + from * 4, n * 4).CopyTo(record.styles.AsSpan(at * 4));
            new ReadOnlySpan<float>(cells + from * 4, n * 4).CopyTo(record.cells.AsSpan(at * 4));
            at += n;
        }
        return record;
    }

    /// <summary>Draws recorded runs again as they were drawn: same vertices, textures, clips and draw calls.</summary>
    public void Replay(List<RecordedRun> recorded)
    {
        foreach (RecordedRun run in recorded)
        {
            if (vertexCount + run.vertexCount > MAX_VERTICES) Submit();
            int v = vertexCount;
            run.positions.CopyTo(new Span<float>(positions + v * 3, run.vertexCount * 3));
            run.texcoords.CopyTo(new Span<float>(texcoords + v * 2, run.vertexCount * 2));
            run.colors.CopyTo(new Span<byte>(colors + v * 4, run.vertexCount * 4));
            run.secondColors.CopyTo(new Span<byte>(secondColors + v * 4, run.vertexCount * 4));
            run.styles.CopyTo(new Span<float>(styles + v * 4, run.vertexCount * 4));
            run.cells.CopyTo(new Span<float>(cells + v * 4, run.vertexCount * 4));
            vertexCount += run.vertexCount;
            runs.AddRun(run.state, v / 4, run.vertexCount / 4);
        }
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
        NativeMemory.Free(indices);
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
