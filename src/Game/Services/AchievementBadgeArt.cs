/*
 * Paints a badge in layers from back to front: a deep-coloured disc, a rim ring, a dark inside,
 * the picture, and a padlock if it is locked. Draw is the component's path, which works out a
 * centre and radius from the object's UiRect and hands them to DrawBadge. DrawBadge is static and
 * gets all it needs as arguments, so it can also paint a badge that has no scene object. Unlocked
 * is read afresh at each Draw, so setting it is enough to change the look.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Services;

/// <summary>
/// An achievement's round badge: gold with its picture once unlocked; grey, dimmed and padlocked while locked.
/// The moves are the hero's own poses.
/// </summary>
public sealed class AchievementBadgeArt : Visual
{
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color GoldDeep = Color.FromBytes(150, 100, 20);
    private static readonly Color Grey = Color.FromBytes(96, 92, 104);
    private static readonly Color GreyDeep = Color.FromBytes(50, 46, 58);
    private static readonly Color Inside = Color.FromBytes(34, 28, 44);
    /// <summary>
    /// Multiplied into the tint, this takes each colour channel to 55% and leaves alpha alone, so a
    /// locked picture darkens without turning see-through.
    /// </summary>
    private static readonly Color Dim = new(0.55f, 0.55f, 0.55f, 1);
    private static readonly Color Bullet = Color.FromBytes(255, 150, 60);

    public AchievementBadgeArt(AchievementPicture picture)
    {
        Picture = picture;
        Layer = UiLayer;
    }

    public AchievementPicture Picture { get; }

    public bool Unlocked { get; set; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        // Half the shorter side keeps the circle inside a rectangle that is not square; a 54 by 54
        // element gives a radius of 27.
        DrawBadge(ctx.Surface, Picture, Unlocked, p, MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f, Color);
    }

    public static void DrawBadge(IDrawSurface s, AchievementPicture picture, bool unlocked, Vector2 c, float r, Color tint)
    {
        s.FillCircle(c.X, c.Y, r, (unlocked ? GoldDeep : GreyDeep) * tint);
        // The ring ends at 0.84 r and the inside disc at 0.82 r, so a thin band of the deep colour
        // from the first disc stays visible between them.
        s.Ring(c.X, c.Y, r * 0.84f, r, (unlocked ? Gold : Grey) * tint);
        s.FillCircle(c.X, c.Y, r * 0.82f, Inside * tint);
        var inner = unlocked ? tint : Dim * tint;
        float ppu = r * 0.7f;
        // A picture with no case here gets the frame alone, so a new AchievementPicture member
        // needs its own case.
        switch (picture)
        {
            case AchievementPicture.Guard:
                HeroPicture.Draw(s, HeroState.Guard, 0.2f, c + new Vector2(-r * 0.12f, r * 0.05f), ppu, 1, inner);
                s.FillCircle(c.X + r * 0.5f, c.Y - r * 0.1f, r * 0.09f, Bullet * inner);
                s.Line(c.X + r * 0.6f, c.Y - r * 0.1f, c.X + r * 0.78f, c.Y - r * 0.1f, r * 0.06f, Bullet.WithAlpha(0.5f) * inner);
                break;
            case AchievementPicture.AirKick:
                HeroPicture.Draw(s, HeroState.JumpKick, 0.08f, c, ppu, 1, inner);
                break;
            case AchievementPicture.Skill:
                s.Ring(c.X, c.Y, r * 0.55f, r * 0.62f, Palette.AccentHot.WithAlpha(0.7f) * inner);
                HeroPicture.Draw(s, HeroState.Skill, 0.45f, c, ppu, 1, inner);
                break;
            case AchievementPicture.Trophy or AchievementPicture.Herb or AchievementPicture.Mask:
                // The default arm can only mean Mask, because the enclosing case admits just these
                // three pictures.
                IconArt.Draw(s, picture switch
                {
                    AchievementPicture.Trophy => Icon.Trophy,
                    AchievementPicture.Herb => Icon.Herb,
                    _ => Icon.Mask,
                }, c.X, c.Y, r * 1.1f, inner);
                break;
            case AchievementPicture.Rank:
                IconArt.Draw(s, Icon.Star, c.X, c.Y, r * 1.2f, inner);
                TextArt.Outlined(s, "15", c.X, c.Y + r * 0.05f, r * 0.55f, Palette.TextDark * inner, Palette.Text * inner, 1, Color.Clear);
                break;
        }
        if (unlocked) return;
        // Drawn last so that it lies over the picture, and with the plain tint rather than the
        // dimmed one so that it stands out.
        IconArt.Draw(s, Icon.Lock, c.X + r * 0.62f, c.Y + r * 0.62f, r * 0.62f, tint);
    }
}
