using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Shop;

namespace ArenaBrawl.Game.Hero;

/// <summary>The worn mask, drawn over the hero's head wherever the pose puts it; it flashes with the hero.</summary>
public sealed class HeroMaskArt : Visual
{
    private Animator? heroAnimator;

    public HeroMaskArt() => Layer = FighterArt.HeroLayer + 1;

    public override void Awake() => heroAnimator = Owner.Parent?.GetComponent<Animator>();

    public override void Draw(DrawContext ctx)
    {
        int picture = GetComponent<MaskPicture>()?.Picture ?? 0;
        var hero = Owner.Parent;
        if (picture <= 0 || hero == null) return;
        var skeleton = Skeleton.Solve(FighterArt.CurrentPose(heroAnimator));
        float ppu = ctx.PixelsPerUnit;
        // The mask flashes with the figure under it; the figure draws first.
        var tint = hero.GetComponent<FighterArt>()?.DrawnTint ?? Color;
        var figure = new FigureDrawer(ctx.Surface, ctx.WorldToDrawing(hero.Transform.Position), ppu,
            FighterArt.FacingSign(hero.Transform), FigureStyle.Hero, tint);
        var head = figure.ToDrawing(skeleton.HeadCentre);
        MaskArt.Draw(ctx.Surface, picture, head.X, head.Y, skeleton.HeadRadius * 2.1f * ppu, tint);
    }
}
