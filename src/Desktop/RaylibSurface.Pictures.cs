using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Crowds drawn from copies: in a frame after one that drew many figures, the renderer first draws the
/// frame onto the gathering surface, which writes down the first figure of each look, pose and tint; all
/// of them are then drawn into the picture atlas in one go, and as the frame is drawn every figure alike,
/// the first too, is one quad copied from it, set on whole window pixels. Software GL pays for each
/// triangle it sets up and each block of pixels it shades, and a figure is some hundred triangles where a
/// copy is two. A frame of a few figures draws them straight, as before.
/// </summary>
internal sealed partial class RaylibSurface
{
    /// <summary>Figures a frame draws before the next one copies alike figures: more than a fight brings.</summary>
    private const int CrowdFigures = 48;

    /// <summary>Window pixels left round a picture's shapes, for the shader's soft edge.</summary>
    private const float PicturePad = 2f;

    private readonly PictureAtlas atlas = new();
    private PictureGathering? gathering;
    private int figuresThisFrame;
    private bool copying;

    public IDrawSurface? PictureGathering => copying ? gathering : null;

    private void NewFrameOfPictures()
    {
        copying = figuresThisFrame >= CrowdFigures && shapeShader.CutsRoundEdges && shapeShader.Copies(true) && atlas.Ready();
        figuresThisFrame = 0;
        atlas.Clear();
        gathering ??= new PictureGathering(this);
        gathering.Clear();
    }

    /// <summary>Plain shapes share the atlas while the frame copies, so shapes and copies batch together.</summary>
    private void UseCopies(bool on)
    {
        on &= copying;
        shapeShader.Copies(on);
        if (on) Raylib.SetShapesTexture(atlas.Texture, PictureAtlas.WhiteBlock);
        else Raylib.SetShapesTexture(default, default);
    }

    /// <summary>Copies the figure from the atlas; one that found no place there is drawn straight.</summary>
    public bool BeginPicture(in PictureKey key, Vector2 anchor)
    {
        figuresThisFrame++;
        if (!copying || !atlas.TryGet(key, out var picture)) return true;
        handOff.Count();
        shapeShader.Shapes();
        atlas.Copy(picture, anchor * scale, scale);
        return false;
    }

    public void PicturesGathered()
    {
        var pictures = gathering!.Pictures;
        if (pictures.Count == 0) return;
        foreach (var g in pictures)
        {
            var corner = new Vector2(MathF.Floor(g.Shapes.Min.X * scale) - PicturePad, MathF.Floor(g.Shapes.Min.Y * scale) - PicturePad);
            int width = (int)(MathF.Ceiling(g.Shapes.Max.X * scale) + PicturePad - corner.X);
            int height = (int)(MathF.Ceiling(g.Shapes.Max.Y * scale) + PicturePad - corner.Y);
            if (g.Shapes.Count > 0) atlas.TryPlace(g.Key, width, height, corner, g.Anchor * scale, out _);
        }
        End();
        atlas.BeginPainting(scale);
        // Colour blends as on screen; coverage adds up, so the atlas holds the pictures premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var g in pictures)
        {
            if (!atlas.TryGet(g.Key, out var p)) continue;
            // Moved by whole window pixels from where the figure stood to its place.
            gathering.Shapes.Replay(this, g.Shapes, new Vector2(p.X - p.Corner.X, p.Y - p.Corner.Y) / scale);
        }
        shapeShader.Textures();
        Raylib.EndBlendMode();
        atlas.EndPainting();
        EnterView();
    }
}
