using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellicrust.Desktop;

/// <summary>
/// Collects textured, per-vertex coloured quads in our own vertex arrays, transformed on the CPU from the box
/// space of the element being drawn (origin at its upper-left corner, y down, canvas units) to window pixels,
/// and draws each run of quads that shares a texture and a clip with one upload and one draw call. Each run goes
/// to the buffers after the one before, wrapping round only when they are full, so the driver never has to wait
/// for an earlier draw to finish reading the vertices a new run would overwrite.
/// </summary>
public sealed unsafe class QuadWriter : IDisposable
{
    private const int MAX_QUADS = 16384;
    private const int MAX_VERTICES = MAX_QUADS * 4;
    private const int GL_FLOAT = 0x1406;
    private const int GL_UNSIGNED_BYTE = 0x1401;
    private const int UNIFORM_VEC4 = 3;
    private const int UNIFORM_INT = 4;

    public Matrix3x2 boxToScreen;

    /// <summary>Stopwatch ticks spent handing vertices to the graphics driver since last reset.</summary>
    public long submitTicks;

    private readonly float* positions;
    private readonly float* texcoords;
    private readonly byte* colors;
    private readonly uint vao, positionBuffer, texcoordBuffer, colorBuffer, indexBuffer;
    private int vertexCount;
    // Where the run being collected starts in the vertex arrays and buffers.
    private int batchStart;
    private uint textureId, pendingTexture;
    private float textureWidth = 1f, textureHeight = 1f;
    private Vector2 texelOrigin;

    public QuadWriter()
    {
        positions = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 3 * sizeof(float));
        texcoords = (float*)NativeMemory.AllocZeroed(MAX_VERTICES * 2 * sizeof(float));
        colors = (byte*)NativeMemory.AllocZeroed(MAX_VERTICES * 4);
        ushort* indices = (ushort*)NativeMemory.Alloc(MAX_QUADS * 6 * sizeof(ushort));
        for (int q = 0; q < MAX_QUADS; q++)
        {
            ushort v = (ushort)(q * 4);
            ushort* i = indices + q * 6;
            i[0] = v; i[1] = (ushort)(v + 1); i[2] = (ushort)(v + 2);
            i[3] = v; i[4] = (ushort)(v + 2); i[5] = (ushort)(v + 3);
        }
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Rlgl.LoadVertexBuffer(positions, MAX_VERTICES * 3 * sizeof(float), true);
        Rlgl.SetVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexPosition], 3, GL_FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexPosition]);
        texcoordBuffer = Rlgl.LoadVertexBuffer(texcoords, MAX_VERTICES * 2 * sizeof(float), true);
        Rlgl.SetVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GL_FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexTexcoord01]);
        colorBuffer = Rlgl.LoadVertexBuffer(colors, MAX_VERTICES * 4, true);
        Rlgl.SetVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexColor], 4, GL_UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexColor]);
        indexBuffer = Rlgl.LoadVertexBufferElement(indices, MAX_QUADS * 6 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        NativeMemory.Free(indices);
    }

    public void UseTexture(Texture2D texture)
    {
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

    /// <summary>A quad with four corners in box space (upper-left, lower-left, lower-right, upper-right) and texel uvs.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3)
    {
        if (vertexCount > batchStart && pendingTexture != textureId) Flush();
        if (vertexCount + 4 > MAX_VERTICES)
        {
            Flush();
            batchStart = vertexCount = 0;
        }
        pendingTexture = textureId;
        Vertex(p0, t0, c0);
        Vertex(p1, t1, c1);
        Vertex(p2, t2, c2);
        Vertex(p3, t3, c3);
    }

    /// <summary>An axis-aligned box-space rectangle with a texture rectangle in texels, one colour.</summary>
    public void Rect(float x, float y, float w, float h, Rectangle source, Color color)
    {
        Quad(new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y),
            new Vector2(source.X, source.Y), new Vector2(source.X, source.Y + source.Height),
            new Vector2(source.X + source.Width, source.Y + source.Height), new Vector2(source.X + source.Width, source.Y),
            color, color, color, color);
    }

    /// <summary>A triangle with its own texel coordinates per corner (a quad with a repeated corner).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, Color ca, Color cb, Color cc)
    {
        Quad(a, b, c, c, ta, tb, tc, tc, ca, cb, cc, cc);
    }

    /// <summary>Draws what was collected; needed before any clip change and at the end of the frame.</summary>
    public void Flush()
    {
        int count = vertexCount - batchStart;
        if (count == 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Rlgl.UpdateVertexBuffer(positionBuffer, positions + batchStart * 3, count * 3 * sizeof(float), batchStart * 3 * sizeof(float));
        Rlgl.UpdateVertexBuffer(texcoordBuffer, texcoords + batchStart * 2, count * 2 * sizeof(float), batchStart * 2 * sizeof(float));
        Rlgl.UpdateVertexBuffer(colorBuffer, colors + batchStart * 4, count * 4, batchStart * 4);
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, UNIFORM_VEC4, 1);
        int slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(pendingTexture);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, UNIFORM_INT, 1);
        Rlgl.EnableVertexArray(vao);
        // The index buffer holds quad after quad, so the run's first quad has its indices at the same place.
        Rlgl.DrawVertexArrayElements(batchStart / 4 * 6, count / 4 * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        batchStart = vertexCount;
        submitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    private void Vertex(Vector2 box, Vector2 texel, Color color)
    {
        Vector2 screen = Vector2.Transform(box, boxToScreen);
        int v = vertexCount++;
        float* p = positions + v * 3;
        p[0] = screen.X;
        p[1] = screen.Y;
        float* t = texcoords + v * 2;
        t[0] = (texel.X + texelOrigin.X) / textureWidth;
        t[1] = (texel.Y + texelOrigin.Y) / textureHeight;
        byte* c = colors + v * 4;
        c[0] = color.R;
        c[1] = color.G;
        c[2] = color.B;
        c[3] = color.A;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(texcoordBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        NativeMemory.Free(positions);
        NativeMemory.Free(texcoords);
        NativeMemory.Free(colors);
    }
}
