using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Holds back a run of plain shapes and draws it with the depth buffer, to the picture painting them in turn
/// would give. Each shape takes a depth a step nearer than the one before. The solid pixels of the opaque
/// shapes go first, nearest first, with no blending: software GL tests a pixel's depth before shading it, so
/// what a nearer shape already hides is never shaded (a crowd stands many figures deep, and each part's
/// outline lies under its fill). Then, in turn and blended, the soft rims of the round shapes and every
/// see-through shape, each only where nothing nearer is solid, over what they would have been painted over.
/// </summary>
internal sealed unsafe class DepthSortedShapes : IDisposable
{
    /// <summary>A shape's depth step in GL's -1 to 1: wide enough for a 24-bit depth buffer to keep every step apart.</summary>
    public const float Step = 1f / (1 << 20);

    /// <summary>Room for the figures of a large crowd in one run; a longer run is drawn in parts.</summary>
    private const int MostQuads = 1 << 16;

    /// <summary>Quads a draw takes; each draw is handed to software GL's threads as it is made.</summary>
    private const int QuadsADraw = 4096;

    private readonly ShapeShader shader;
    private readonly SoftwareGlHandOff handOff;
    // The solid quads in blocks of a draw, each filled from its end: a block read forward is nearest first.
    private Vertex[] solid = new Vertex[4 * QuadsADraw];
    private Vertex[] blended = new Vertex[4 * QuadsADraw];
    private int solidQuads, blendedQuads;
    private int shapes;
    private uint array, vertices, indices;
    private int capacity;

    public DepthSortedShapes(ShapeShader shader, SoftwareGlHandOff handOff)
    {
        this.shader = shader;
        this.handOff = handOff;
    }

    /// <summary>A vertex as the shape shader reads it (see <see cref="ShapeShader"/>).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex(float x, float y, float z, float u, float v, RlColor color, float depth)
    {
        public float X = x, Y = y, Z = z, U = u, V = v;
        public RlColor Color = color;
        public float Depth = depth;
    }

    /// <summary>Whether the frame has depths left for another shape; past them shapes are painted in turn.</summary>
    public bool HasRoom => shapes < (int)(1.9f / Step);

    /// <summary>A new picture: its depth buffer has just been cleared.</summary>
    public void Restart()
    {
        shapes = 0;
        solidQuads = blendedQuads = 0;
    }

    /// <summary>The next shape's depth; its quads follow.</summary>
    public float NextShape() => 1f - ++shapes * Step;

    /// <summary>
    /// One quad of the current shape, corners counter-clockwise on screen; <paramref name="round"/> when the
    /// shader cuts its edge soft (texture coordinates then in the shape's own frame, as it wants them).
    /// </summary>
    public void Quad(float depth, RlColor color, bool round, in Vector2 a, in Vector2 b, in Vector2 c, in Vector2 d, float z, Vector2 uv)
    {
        if (solidQuads + blendedQuads + 2 > MostQuads) Draw();
        if (color.A == 255)
        {
            int block = solidQuads / QuadsADraw, slot = block * QuadsADraw + QuadsADraw - 1 - solidQuads % QuadsADraw;
            EnsureRoom(ref solid, (block + 1) * QuadsADraw);
            Put(solid, slot, depth, color, a, b, c, d, z, uv, round);
            solidQuads++;
        }
        if (color.A < 255 || round)
        {
            EnsureRoom(ref blended, (blendedQuads / QuadsADraw + 1) * QuadsADraw);
            Put(blended, blendedQuads++, depth, color, a, b, c, d, z, uv, round);
        }
    }

    private static void Put(Vertex[] to, int quad, float depth, RlColor color, in Vector2 a, in Vector2 b, in Vector2 c, in Vector2 d, float z, Vector2 uv, bool round)
    {
        int i = quad * 4;
        // A round quad's corners sit at (-u, -v), (-u, v), (u, v), (u, -v) in its own frame.
        var (u, v) = (uv.X, uv.Y);
        var (nu, nv) = round ? (-u, -v) : (u, v);
        to[i] = new Vertex(a.X, a.Y, z, nu, nv, color, depth);
        to[i + 1] = new Vertex(b.X, b.Y, z, nu, v, color, depth);
        to[i + 2] = new Vertex(c.X, c.Y, z, u, v, color, depth);
        to[i + 3] = new Vertex(d.X, d.Y, z, u, nv, color, depth);
    }

    private static void EnsureRoom(ref Vertex[] buffer, int quads)
    {
        if (buffer.Length < quads * 4) Array.Resize(ref buffer, Math.Min(MostQuads, Math.Max(quads, buffer.Length / 2)) * 4);
    }

    /// <summary>Draws the shapes held back so far: the solid ones nearest first, then the rest in turn.</summary>
    public void Draw()
    {
        if (solidQuads + blendedQuads == 0) return;
        Rlgl.DrawRenderBatchActive();
        Upload();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.MvpLocation, mvp);
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        shader.Pass(solidOnly: true, depthBias: 0f);
        for (int start = 0; start < solidQuads; start += QuadsADraw)
            DrawQuads(start, Math.Min(solidQuads - start, QuadsADraw));
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        // Half a step farther: a round shape's own solid middle is not blended over again.
        shader.Pass(solidOnly: false, depthBias: Step * 0.5f);
        for (int start = 0; start < blendedQuads; start += QuadsADraw)
            DrawQuads(solidQuads + start, Math.Min(blendedQuads - start, QuadsADraw));
        shader.Pass(solidOnly: false, depthBias: 0f);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        solidQuads = blendedQuads = 0;
    }

    // The solid quads go into the buffer nearest first (the last block first), the blended ones after them in turn.
    private void Upload()
    {
        int quads = solidQuads + blendedQuads;
        if (quads > capacity) Load(quads);
        int size = sizeof(Vertex) * 4, at = 0;
        for (int block = (solidQuads + QuadsADraw - 1) / QuadsADraw - 1; block >= 0; block--)
        {
            int used = Math.Min(QuadsADraw, solidQuads - block * QuadsADraw);
            fixed (Vertex* p = &solid[((block + 1) * QuadsADraw - used) * 4])
                Rlgl.UpdateVertexBuffer(vertices, p, used * size, at);
            at += used * size;
        }
        fixed (Vertex* p = blended)
            Rlgl.UpdateVertexBuffer(vertices, p, blendedQuads * size, at);
    }

    private void DrawQuads(int firstQuad, int count)
    {
        int stride = sizeof(Vertex), at = firstQuad * 4 * stride;
        Rlgl.EnableVertexBuffer(vertices);
        Rlgl.SetVertexAttribute((uint)shader.PositionLocation, 3, 0x1406, false, stride, at);
        Rlgl.SetVertexAttribute((uint)shader.TexCoordLocation, 2, 0x1406, false, stride, at + 12);
        Rlgl.SetVertexAttribute((uint)shader.ColorLocation, 4, 0x1401, true, stride, at + 20);
        Rlgl.SetVertexAttribute((uint)shader.DepthLocation, 1, 0x1406, false, stride, at + 24);
        Rlgl.DrawVertexArrayElements(0, count * 6, null);
        if (count == QuadsADraw) handOff.HandOverDrawn();
    }

    private void Load(int quads)
    {
        Dispose();
        capacity = Math.Max(quads, Math.Min(MostQuads, capacity * 2));
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        vertices = Rlgl.LoadVertexBuffer(null, capacity * 4 * sizeof(Vertex), true);
        foreach (int location in (ReadOnlySpan<int>)[shader.PositionLocation, shader.TexCoordLocation, shader.ColorLocation, shader.DepthLocation])
            Rlgl.EnableVertexAttribute((uint)location);
        var order = new ushort[QuadsADraw * 6];
        for (int q = 0; q < QuadsADraw; q++)
        {
            // raylib's quad split: a-b-c, a-c-d.
            int v = q * 4, i = q * 6;
            (order[i], order[i + 1], order[i + 2], order[i + 3], order[i + 4], order[i + 5]) =
                ((ushort)v, (ushort)(v + 1), (ushort)(v + 2), (ushort)v, (ushort)(v + 2), (ushort)(v + 3));
        }
        fixed (ushort* p = order) indices = Rlgl.LoadVertexBufferElement(p, order.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (array == 0) return;
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
        array = vertices = indices = 0;
    }
}
