using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Crowds drawn from copies: in a frame after one that drew many figures, the first figure of each look,
/// pose and tint is drawn once into the picture atlas and every figure alike, the first too, is one quad
/// copied from it, set on whole window pixels. Software GL pays for each triangle it sets up and each
/// block of pixels it shades, and a figure is some hundred triangles where a copy is two. A frame of a few
/// figures draws them straight, as before.
/// </summary>
internal sealed partial class RaylibSurface
{
    /// <summary>Figures a frame draws before the next one copies alike figures: more than a fight brings.</summary>
    private const int CrowdFigures = 48;

    /// <summary>Window pixels left round a picture's shapes, for the shader's soft edge.</summary>
    private const float PicturePad = 2f;

    private readonly PictureAtlas atlas = new();
    private readonly ShapeCapture capture = new();
    private int figuresThisFrame;
    private bool copying;
    private PictureKey capturing;
    private Vector2 capturingAnchor;

    private void NewFrameOfPictures()
    {
        copying = figuresThisFrame >= CrowdFigures && shapeShader.CutsRoundEdges && shapeShader.Copies(true) && atlas.Ready();
        figuresThisFrame = 0;
        atlas.Clear();
    }

    /// <summary>Plain shapes share the atlas while the frame copies, so shapes and copies batch together.</summary>
    private void UseCopies(bool on)
    {
        on &= copying;
        shapeShader.Copies(on);
        if (on) Raylib.SetShapesTexture(atlas.Texture, PictureAtlas.WhiteBlock);
        else Raylib.SetShapesTexture(default, default);
    }

    public bool BeginPicture(in PictureKey key, Vector2 anchor)
    {
        figuresThisFrame++;
        if (!copying || capture.Active) return true;
        var at = anchor * scale;
        if (atlas.TryGet(key, out var picture))
        {
            Copy(picture, at);
            return false;
        }
        capturing = key;
        capturingAnchor = at;
        capture.Start();
        return true;
    }

    public void EndPicture()
    {
        if (!capture.Active) return;
        capture.Stop();
        if (capture.Empty) return;
        var (min, max) = capture.Bounds;
        var corner = new Vector2(MathF.Floor(min.X * scale) - PicturePad, MathF.Floor(min.Y * scale) - PicturePad);
        int width = (int)(MathF.Ceiling(max.X * scale) + PicturePad - corner.X);
        int height = (int)(MathF.Ceiling(max.Y * scale) + PicturePad - corner.Y);
        if (!atlas.TryPlace(capturing, width, height, corner, capturingAnchor, out var picture))
        {
            capture.Replay(this);
            return;
        }
        End();
        atlas.BeginPainting(picture, scale);
        // Colour blends as on screen; coverage adds up, so the atlas holds the picture premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        capture.Replay(this);
        shapeShader.Textures();
        Raylib.EndBlendMode();
        atlas.EndPainting();
        EnterView();
        Copy(picture, capturingAnchor);
    }

    private void Copy(in PictureAtlas.Placed picture, Vector2 anchor)
    {
        handOff.Count();
        shapeShader.Shapes();
        atlas.Copy(picture, anchor, scale);
    }
}
