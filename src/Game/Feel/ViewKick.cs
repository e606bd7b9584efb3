using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Game.Feel;

/// <summary>
/// The art's camera: a short kick in a landed blow's direction on top of the rules' shake, and, with
/// screen shake switched off, the shake taken back out of the picture. It only shifts what is drawn; the
/// camera the rules move and read stays where they put it. Drawn first, it sets the frame's view offset.
/// </summary>
public sealed class ViewKick : Visual
{
    /// <summary>Below everything, so the offset is set before anything in the world draws.</summary>
    public const int KickLayer = int.MinValue;

    // A kick springs out fast and settles in about a tenth of a second.
    private const float Settle = 28f;
    private const float MaxKick = 0.16f;

    private Vector2 kick;

    public ViewKick() => Layer = KickLayer;

    /// <summary>The kick now, in world units.</summary>
    public Vector2 Kick => kick;

    /// <summary>The view kick of <paramref name="scene"/>, if it has one.</summary>
    public static ViewKick? In(Scene scene) => scene.Single<ViewKick>();

    /// <summary>Kicks the view <paramref name="units"/> along <paramref name="direction"/> (+1 = +x), down a little too.</summary>
    public void Push(float direction, float units)
    {
        kick += new Vector2(direction * units, -units * 0.35f);
        if (kick.Length() > MaxKick) kick = Vector2.Normalize(kick) * MaxKick;
    }

    public override void Update()
    {
        float dt = Scene.Time.DeltaTime;
        if (dt > 0) kick *= MathF.Exp(-Settle * dt);
        if (kick.LengthSquared() < 1e-6f) kick = Vector2.Zero;
    }

    public override void Draw(DrawContext ctx)
    {
        var options = Comfort.Of(Scene).Options;
        var offset = options.ScreenShake ? kick : Vector2.Zero;
        if (!options.ScreenShake)
        {
            var camera = Scene.MainCamera.Transform.Position;
            offset += new Vector2(camera.X, camera.Y);
        }
        float ppu = ctx.PixelsPerUnit;
        ctx.ViewOffset = new Vector2(offset.X * ppu, -offset.Y * ppu);
    }
}
