using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One texture of the pictures a crowded frame copies: each picture drawn once into a place of its own,
/// shelf by shelf, all before the frame is drawn, and found again by its key for every body that looks alike. It starts empty each
/// frame, so a picture never outlives the frame whose clock and window size it was drawn for. A small
/// white block at its foot lets plain shapes share the texture, so shapes and copies go to GL in one batch.
/// </summary>
internal sealed class PictureAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>The vertex z of a copy, for the shape shader to sample the texture (see <see cref="ShapeShader"/>).</summary>
    public const float CopyZ = -2f;

    private const int White = 4;
    private const int Gap = 1;

    private readonly Dictionary<PictureKey, Placed> placed = new(512);
    private RenderTexture2D target;
    private int shelfX, shelfY, shelfHeight;

    /// <summary>
    /// A picture's place in the texture, and where its place's corner and its anchor stood, in window
    /// pixels from the view's corner, when it was drawn.
    /// </summary>
    public readonly record struct Placed(int X, int Y, int Width, int Height, Vector2 Corner, Vector2 Anchor);

    public Texture2D Texture => target.Texture;

    /// <summary>The white block, as raylib's shapes texture rectangle (texture rows run bottom up).</summary>
    public static Rectangle WhiteBlock => new(0, 0, White, White);

    /// <summary>Makes the texture on the first crowded frame; false where GL will not make it.</summary>
    public bool Ready()
    {
        if (target.Id != 0) return true;
        target = RaylibSurface.LoadColourTarget(Size, Size);
        if (target.Id == 0) return false;
        Raylib.BeginTextureMode(target);
        Raylib.BeginScissorMode(0, Size - White, White, White);
        Raylib.ClearBackground(RlColor.White);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>A new frame: every place is free again.</summary>
    public void Clear()
    {
        placed.Clear();
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
    }

    public bool TryGet(in PictureKey key, out Placed picture) => placed.TryGetValue(key, out picture);

    /// <summary>Finds a free place of the size, false when the texture is full for this frame.</summary>
    public bool TryPlace(in PictureKey key, int width, int height, Vector2 corner, Vector2 anchor, out Placed picture)
    {
        picture = default;
        if (width > Size || height > Size - White - Gap) return false;
        if (shelfX + width > Size)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > Size - White - Gap) return false;
        picture = new Placed(shelfX, shelfY, width, height, corner, anchor);
        placed[key] = picture;
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    /// <summary>
    /// Starts drawing the frame's pictures into their places, canvas pixels at <paramref name="scale"/> from
    /// the texture's corner: the places in use are cleared at once.
    /// </summary>
    public void BeginPainting(float scale)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginScissorMode(0, 0, Size, Math.Min(shelfY + shelfHeight, Size - White - Gap));
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib.EndScissorMode();
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, scale));
    }

    public void EndPainting()
    {
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// A copy of <paramref name="picture"/> moved by its anchor to <paramref name="anchor"/> (window pixels
    /// from the view's corner) and set on whole window pixels, texel for pixel, as one quad.
    /// </summary>
    public void Copy(in Placed picture, Vector2 anchor, float scale)
    {
        var move = anchor - picture.Anchor;
        float left = (picture.Corner.X + MathF.Round(move.X)) / scale, top = (picture.Corner.Y + MathF.Round(move.Y)) / scale;
        float right = left + picture.Width / scale, bottom = top + picture.Height / scale;
        float u0 = picture.X / (float)Size, u1 = (picture.X + picture.Width) / (float)Size;
        // Render textures are stored upside down.
        float v0 = 1f - picture.Y / (float)Size, v1 = 1f - (picture.Y + picture.Height) / (float)Size;
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Counter-clockwise on screen, as raylib's rectangles.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(left, top, CopyZ);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(left, bottom, CopyZ);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(right, bottom, CopyZ);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(right, top, CopyZ);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
