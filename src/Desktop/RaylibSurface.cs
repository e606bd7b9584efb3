using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using ArenaBrawl.Engine;
using Raylib_cs;
using Color = ArenaBrawl.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Draws the game's 1280 x 720 virtual canvas into the letterboxed view with raylib. Shapes are drawn
/// straight into the window through a scaling camera (no upscaled texture), so edges and text stay
/// sharp at any size. Buffers are reused: a frame allocates nothing here.
/// </summary>
internal sealed unsafe class RaylibSurface : IDrawSurface, IDisposable
{
    // Blend factors of GL, for painting a layer's texture.
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    /// <summary>
    /// The vertex z of a shape the shader takes whole. raylib's own shapes are below 0 too: their depth starts
    /// at -1 with each batch and rises by 1/20000 a shape, and a batch holds fewer shapes than that.
    /// </summary>
    private const float Whole = -1f;

    private readonly FontSet fonts;
    private readonly ShapeShader shapeShader = new();
    private readonly SoftwareGlHandOff handOff = new();
    private readonly Dictionary<CachedLayer, KeptLayer> layers = new(ReferenceEqualityComparer.Instance);
    private bool paintingStraight;
    private bool paintingKept;
    private bool layersOnly;
    private bool shownStraight;
    private byte[] utf8 = new byte[256];
    private Vector2[] points = new Vector2[64];
    private Letterbox view;
    private CanvasRect? clip;
    private float scale = 1f;
    private float cullMargin = CullPixels;

    public RaylibSurface(FontSet fonts) => this.fonts = fonts;

    /// <summary>The font sizes text is drawn with.</summary>
    public FontSet Fonts => fonts;

    /// <summary>A layer's texture and the key it was painted with last.</summary>
    private record struct KeptLayer(RenderTexture2D Texture, Color Key, bool Painted);

    /// <summary>Whether a layer without a texture of its own was painted straight since the last <see cref="PaintLayersAhead"/>.</summary>
    public bool LayersWaiting => shownStraight;

    /// <summary>
    /// Starts drawing into <paramref name="view"/>, or only into the part <paramref name="clip"/> of the canvas
    /// in it; nothing is drawn outside.
    /// </summary>
    public void Begin(in Letterbox view, CanvasRect? clip = null)
    {
        this.view = view;
        this.clip = clip;
        scale = view.Scale;
        cullMargin = CullPixels / scale;
        var (x, y, w, h) = (view.X, view.Y, view.Width, view.Height);
        if (clip is { } c)
        {
            int left = Math.Max(x, x + (int)MathF.Floor(c.Left * scale)), top = Math.Max(y, y + (int)MathF.Floor(c.Top * scale));
            int right = Math.Min(x + w, x + (int)MathF.Ceiling(c.Right * scale)), bottom = Math.Min(y + h, y + (int)MathF.Ceiling(c.Bottom * scale));
            (x, y, w, h) = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.BeginMode2D(new Camera2D(new Vector2(view.X, view.Y), Vector2.Zero, 0f, scale));
    }

    public void End()
    {
        shapeShader.Textures();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// A layer's first showing is painted straight onto the screen, and so are its showings in frames drawn in
    /// parts, where only the parts are painted; its picture is kept from the first frame drawn whole, unless a
    /// frame with time to spare painted it ahead (<see cref="PaintLayersAhead"/>). A screen's first frames are
    /// drawn sooner so: they make no texture and draw no picture of the window's size, which software GL takes
    /// a good part of a frame to do the first time.
    /// </summary>
    public bool BeginLayer(CachedLayer layer, Color key)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(layers, layer, out bool shownBefore);
        bool loaded = kept.Texture.Id != 0;
        if (!loaded && !layersOnly && (!shownBefore || clip != null))
        {
            shownStraight = paintingStraight = true;
            return true;
        }
        bool sized = loaded && kept.Texture.Texture.Width == view.Width && kept.Texture.Texture.Height == view.Height;
        if (sized && kept.Painted && kept.Key == key)
        {
            if (!layersOnly) DrawKept(kept.Texture);
            return false;
        }
        if (!sized)
        {
            if (loaded) Raylib.UnloadRenderTexture(kept.Texture);
            kept.Texture = LoadColourTarget(view.Width, view.Height);
        }
        kept.Key = key;
        kept.Painted = false;
        paintingKept = true;
        End();
        Raylib.BeginTextureMode(kept.Texture);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, scale));
        // Colour blends as on screen; coverage adds up, so the texture holds the picture premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    public void EndLayer(CachedLayer layer)
    {
        if (paintingStraight)
        {
            paintingStraight = false;
            return;
        }
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(layers, layer);
        paintingKept = false;
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        kept.Painted = true;
        Begin(view, clip);
        if (!layersOnly) DrawKept(kept.Texture);
    }

    /// <summary>
    /// Paints the kept layers that <paramref name="draw"/> shows and that have no picture yet (or an old one)
    /// into their textures, and draws nothing else: done in a frame that draws nothing, between frames, so
    /// that a screen's frame finds its backdrop painted already.
    /// </summary>
    public void PaintLayersAhead(in Letterbox view, Action<IDrawSurface> draw)
    {
        layersOnly = true;
        shownStraight = false;
        Begin(view);
        try
        {
            draw(this);
        }
        finally
        {
            End();
            layersOnly = false;
        }
    }

    /// <summary>
    /// A texture to paint a layer into, without the depth buffer raylib's render textures carry: flat
    /// drawing never tests depth, and at window size that buffer is as large as the picture.
    /// </summary>
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        uint frame = Rlgl.LoadFramebuffer();
        if (frame == 0) return Raylib.LoadRenderTexture(width, height);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(frame);
        Rlgl.FramebufferAttach(frame, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(frame);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = frame,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>A kept picture, pixel for pixel over the view (render textures are stored upside down).</summary>
    private void DrawKept(RenderTexture2D target)
    {
        shapeShader.Textures();
        Raylib.EndMode2D();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var texture = target.Texture;
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Vector2(view.X, view.Y), RlColor.White);
        Raylib.EndBlendMode();
        Raylib.BeginMode2D(new Camera2D(new Vector2(view.X, view.Y), Vector2.Zero, 0f, scale));
    }

    public void Dispose()
    {
        foreach (var kept in layers.Values)
            if (kept.Texture.Id != 0) Raylib.UnloadRenderTexture(kept.Texture);
        layers.Clear();
        shapeShader.Dispose();
    }

    /// <summary>
    /// Whether a shape within these bounds would fall wholly outside the part of the canvas being drawn, and is
    /// left out: each part of a frame drawn in parts is a pass over the whole frame's shapes, and software GL
    /// sets up every triangle it is handed, the many it then cuts away included. A layer painted into its
    /// texture is painted whole; while layers are painted ahead, nothing else is drawn.
    /// </summary>
    private bool Outside(float left, float top, float right, float bottom) =>
        Culling && (layersOnly || clip is { } c
            && (right + cullMargin < c.Left || left - cullMargin > c.Right || bottom + cullMargin < c.Top || top - cullMargin > c.Bottom));

    // Whether any shape can be left out now: a frame drawn whole, or a layer painted into its texture, keeps all.
    private bool Culling => !paintingKept && (layersOnly || clip != null);

    /// <summary>
    /// How far past its bounds a shape may still touch pixels, in window pixels: its soft edge, and the pixel
    /// its edge is rounded into, which the part's scissor, rounded outwards, may hold.
    /// </summary>
    private const float CullPixels = 2f;

    private bool OutsideAround(float cx, float cy, float reach) => Outside(cx - reach, cy - reach, cx + reach, cy + reach);

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        if (width <= 0 || height <= 0 || Outside(x, y, x + width, y + height)) return;
        shapeShader.Shapes();
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), Rl(color));
    }

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        if (width <= 0 || height <= 0 || Outside(x, y, x + width, y + height)) return;
        RlColor t = Rl(top), b = Rl(bottom);
        // Corners in raylib's vertex order: top-left, bottom-left, bottom-right, top-right.
        shapeShader.Shapes();
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, width, height), t, b, b, t);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        if (width <= 0 || height <= 0 || Outside(x, y, x + width, y + height)) return;
        if (radius <= 0)
        {
            FillRect(x, y, width, height, color);
            return;
        }
        shapeShader.Shapes();
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), Roundness(radius, width, height), CornerSegments(radius), Rl(color));
    }

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        if (width <= 0 || height <= 0 || thickness <= 0 || Outside(x, y, x + width, y + height)) return;
        // raylib grows the line outward from the rectangle it is given: inset by half the thickness so
        // the line is centred on the edge.
        float half = thickness * 0.5f;
        float w = Math.Max(0.01f, width - thickness), h = Math.Max(0.01f, height - thickness);
        float r = Math.Max(0f, radius - half);
        shapeShader.Shapes();
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x + half, y + half, w, h), Roundness(r, w, h), CornerSegments(radius), thickness, Rl(color));
    }

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color)
    {
        if (width <= 0 || height <= 0 || OutsideAround(cx, cy, (width + height) * 0.5f)) return;
        shapeShader.Shapes();
        Raylib.DrawRectanglePro(new Rectangle(cx, cy, width, height), new Vector2(width * 0.5f, height * 0.5f), degrees, Rl(color));
    }

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        if (radius <= 0 || OutsideAround(cx, cy, radius)) return;
        if (shapeShader.CutsRoundEdges)
        {
            RoundQuad(cx, cy, 1f, 0f, 0f, radius, color);
            return;
        }
        int segments = PolygonSegments(radius);
        EnsurePoints(segments);
        float step = 2f * MathF.PI / segments, corner = CornerRadius(radius, step);
        for (int i = 0; i < segments; i++)
            points[i] = new Vector2(cx + MathF.Cos(step * i) * corner, cy + MathF.Sin(step * i) * corner);
        FillConvex(segments, color);
    }

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color)
    {
        if (outerRadius <= 0 || outerRadius <= innerRadius || OutsideAround(cx, cy, outerRadius)) return;
        shapeShader.Shapes();
        Raylib.DrawRing(new Vector2(cx, cy), Math.Max(0f, innerRadius), outerRadius, 0f, 360f, CircleSegments(outerRadius), Rl(color));
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        if (thickness <= 0) return;
        float half = thickness * 0.5f;
        if (Outside(Math.Min(x1, x2) - half, Math.Min(y1, y2) - half, Math.Max(x1, x2) + half, Math.Max(y1, y2) + half)) return;
        var from = new Vector2(x1, y1);
        var along = new Vector2(x2, y2) - from;
        float length = along.Length();
        if (length < 1e-4f)
        {
            FillCircle(x1, y1, half, color);
            return;
        }
        // A capsule is convex: one shape, so a translucent line has no darker overlaps at its ends.
        if (shapeShader.CutsRoundEdges)
        {
            RoundQuad(x1 + along.X * 0.5f, y1 + along.Y * 0.5f, along.X / length, along.Y / length, length * 0.5f, half, color);
            return;
        }
        // Its strip of triangles starts at the tip of one end, so they run across the line, not along it.
        int arc = Math.Max(2, PolygonSegments(half) / 2);
        EnsurePoints(2 * (arc + 1));
        float start = MathF.Atan2(along.Y, along.X) - MathF.PI * 0.5f;
        float corner = CornerRadius(half, MathF.PI / arc);
        int n = 0;
        for (int i = 0; i <= arc; i++)
        {
            float a = start + MathF.PI * i / arc;
            points[n++] = new Vector2(x2 + MathF.Cos(a) * corner, y2 + MathF.Sin(a) * corner);
        }
        for (int i = 0; i <= arc; i++)
        {
            float a = start + MathF.PI + MathF.PI * i / arc;
            points[n++] = new Vector2(x1 + MathF.Cos(a) * corner, y1 + MathF.Sin(a) * corner);
        }
        FillConvex(n, color, arc / 2);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Color color)
    {
        if (polygon.Length < 3 || OutsidePolygon(polygon)) return;
        EnsurePoints(polygon.Length);
        polygon.CopyTo(points);
        FillConvex(polygon.Length, color);
    }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color)
    {
        // A text runs right from x, its glyphs within a quarter of its size round its box (as the digest has it).
        if (text.Length == 0 || size <= 0 || Outside(x - size * 0.25f, y - size * 0.25f, float.MaxValue, y + size * 1.5f)) return;
        var font = fonts.For(size * scale, text);
        shapeShader.Textures();
        // Whole window pixels keep the glyphs from being resampled between two pixels.
        var at = new Vector2(MathF.Round(x * scale) / scale, MathF.Round(y * scale) / scale);
        fixed (byte* p = Utf8(text))
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, fonts.Spacing(size), Rl(color));
    }

    public float MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.Length == 0 || size <= 0) return 0f;
        var font = fonts.For(size * scale, text);
        fixed (byte* p = Utf8(text))
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, fonts.Spacing(size)).X;
    }

    /// <summary>
    /// Fills the first <paramref name="count"/> points, turned counter-clockwise on screen (raylib culls
    /// the rest), as a strip of triangles zigzagging from point <paramref name="tip"/> to the far side.
    /// Software GL shades each triangle in blocks of 4 x 4 pixels, the blocks it only grazes included: a
    /// strip of wide triangles across a long shape grazes far fewer blocks than a fan of slivers along it.
    /// </summary>
    private void FillConvex(int count, Color color, int tip = 0)
    {
        float twiceArea = 0f;
        for (int i = 0, j = count - 1; i < count; j = i++)
            twiceArea += points[j].X * points[i].Y - points[i].X * points[j].Y;
        // With y down, a negative area is counter-clockwise as seen on screen.
        if (twiceArea > 0f)
        {
            Array.Reverse(points, 0, count);
            tip = count - 1 - tip;
        }
        var shapes = Raylib.GetShapesTexture();
        var rec = Raylib.GetShapesTextureRectangle();
        float u = rec.X / shapes.Width, v = rec.Y / shapes.Height;
        var c = Rl(color);
        handOff.Count();
        shapeShader.Shapes();
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        // Two triangles of the strip to each of raylib's quads a-b-c-d, which it splits as a-b-c, a-c-d.
        int low = tip, high = tip + count - 1;
        while (high - low >= 2)
        {
            var a = points[high % count];
            var b = points[low % count];
            var m = points[(low + 1) % count];
            var d = high - low >= 3 ? points[(high - 1) % count] : m;
            Rlgl.Vertex3f(a.X, a.Y, Whole);
            Rlgl.Vertex3f(b.X, b.Y, Whole);
            Rlgl.Vertex3f(m.X, m.Y, Whole);
            Rlgl.Vertex3f(d.X, d.Y, Whole);
            low++;
            high--;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A capsule centred at (cx, cy) along the unit direction (ax, ay), or a circle with no half length, as
    /// one quad a window pixel wider all round, for the shader to cut (see <see cref="ShapeShader"/>).
    /// </summary>
    private void RoundQuad(float cx, float cy, float ax, float ay, float halfLength, float radius, Color color)
    {
        float pad = 1f / scale;
        float along = halfLength + radius + pad, across = radius + pad;
        float u = along / radius, v = across / radius, z = halfLength / radius;
        // The direction and the one a quarter turn from it, as long as the quad's halves.
        float lx = ax * along, ly = ay * along, nx = -ay * across, ny = ax * across;
        var c = Rl(color);
        handOff.Count();
        shapeShader.Shapes();
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Counter-clockwise on screen, as raylib's rectangles: back, back and across, ahead and across, ahead.
        Rlgl.TexCoord2f(-u, -v);
        Rlgl.Vertex3f(cx - lx - nx, cy - ly - ny, z);
        Rlgl.TexCoord2f(-u, v);
        Rlgl.Vertex3f(cx - lx + nx, cy - ly + ny, z);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(cx + lx + nx, cy + ly + ny, z);
        Rlgl.TexCoord2f(u, -v);
        Rlgl.Vertex3f(cx + lx - nx, cy + ly - ny, z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private bool OutsidePolygon(ReadOnlySpan<Vector2> polygon)
    {
        if (!Culling) return false;
        var (low, high) = (polygon[0], polygon[0]);
        foreach (var p in polygon) (low, high) = (Vector2.Min(low, p), Vector2.Max(high, p));
        return Outside(low.X, low.Y, high.X, high.Y);
    }

    private void EnsurePoints(int count)
    {
        if (points.Length < count) points = new Vector2[Math.Max(count, points.Length * 2)];
    }

    /// <summary>The text as zero-terminated UTF-8 in the reused buffer.</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    /// <summary>Enough segments that the curve is off by under half a window pixel.</summary>
    private int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius * scale)), 8, 128);

    /// <summary>
    /// Corners for a round shape of our own: with them set just outside the curve (see
    /// <see cref="CornerRadius"/>) the edge strays under half a window pixel either way with about 0.7x
    /// the corners of a polygon inside it. Software GL's cost in a crowded frame goes by its triangles.
    /// </summary>
    private int PolygonSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius * scale * 0.5f)), 6, 128);

    /// <summary>
    /// How far out to set the corners, <paramref name="step"/> radians apart, of a polygon that stands for
    /// a circle: as far outside the curve at the corners as inside it mid-edge.
    /// </summary>
    private static float CornerRadius(float radius, float step) => 2f * radius / (1f + MathF.Cos(step * 0.5f));

    private int CornerSegments(float radius) => Math.Clamp(CircleSegments(radius) / 4, 4, 32);

    private static float Roundness(float radius, float width, float height) =>
        Math.Clamp(radius / Math.Min(width, height) * 2f, 0f, 1f);

    private static RlColor Rl(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
