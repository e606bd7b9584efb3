using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Makes ahead what the screens would otherwise make in their first frames, in the window's spare time from
/// the first frame shown on: one piece in a frame that drew nothing or had most of its time left. The
/// backdrops kept as pictures are painted into their textures (those of the shown screens, of the arena
/// beneath the lobby and of the attract show's scene once it is built), and every size of the font is
/// rasterised on the thread pool and made a texture. Nothing it does is seen or asks for a frame: the
/// window sleeps between frames as before, and once all is made a frame costs one look at three flags.
/// </summary>
internal sealed class ScreenWarmUp
{
    /// <summary>A drawn frame that took less than this (ms) has room for a piece.</summary>
    private const double SpareFrame = 1000.0 / 60 / 4;

    private readonly Scene scene;
    private readonly RaylibSurface surface;
    private readonly WarmUpQueue queue = new();
    private readonly Renderer renderer = new();
    private readonly Action<IDrawSurface> paintScene, paintStage;
    private GameHost? stagePainted;
    private Letterbox view;

    public ScreenWarmUp(Scene scene, RaylibSurface surface)
    {
        this.scene = scene;
        this.surface = surface;
        paintScene = s => renderer.RenderUncovered(scene, s);
        // The show's arena only, as the lobby draws it behind the menu.
        paintStage = s => renderer.RenderUncovered(stagePainted!.Scene, s, Visual.UiLayer - 1);
        var fonts = surface.Fonts;
        fonts.PrepareAll();
        queue.Add(() =>
        {
            surface.PaintLayersAhead(view, paintScene);
            return true;
        });
        queue.Add(fonts.LoadNextPrepared);
    }

    /// <summary>Whether anything is still to be made that is known of now.</summary>
    public bool Pending => queue.Pending || surface.LayersWaiting || StageToPaint != null;

    private GameHost? StageToPaint => AttractMode.In(scene)?.Stage is { } stage && stage != stagePainted ? stage : null;

    /// <summary>
    /// Called once a frame, after its own work: <paramref name="drew"/> whether it drew, <paramref name="workMs"/>
    /// what its work took. Does one piece when the frame has the room.
    /// </summary>
    public void Frame(in Letterbox view, bool drew, double workMs)
    {
        if (drew && workMs > SpareFrame) return;
        this.view = view;
        // A backdrop painted straight since, or the show's new scene, come first.
        if (surface.LayersWaiting) surface.PaintLayersAhead(view, paintScene);
        else if (StageToPaint is { } stage)
        {
            stagePainted = stage;
            surface.PaintLayersAhead(view, paintStage);
        }
        else queue.RunOne();
    }
}
