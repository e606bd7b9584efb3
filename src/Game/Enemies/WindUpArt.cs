using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The warning before an enemy's blow, inside its attack clip's own timing: a marker over the head that
/// swells and heats up to the striking frame and a glint on the striking hand or blade; for the gunman
/// an aim line from the muzzle, for the ninja the floor dust of its crouch. The player learns to read them.
/// </summary>
public sealed record WindUpArt(Strike Strike, float[] BlowTimes)
{
    /// <summary>How long before a blow its warning begins (less when the blow before it is closer).</summary>
    public const float Lead = 0.36f;

    /// <summary>The marker's colour as the warning begins, and as the blow lands.</summary>
    public static readonly Color Warm = Color.FromBytes(255, 150, 40);

    public static readonly Color Hot = Color.FromBytes(255, 246, 200);

    /// <summary>The dark wedge behind the marker, so it reads on any backdrop.</summary>
    public static readonly Color Backing = new(0.1f, 0.05f, 0.04f, 0.7f);

    private static readonly Color AimLine = new(1f, 0.45f, 0.3f, 0.6f);

    /// <summary>How far the gunman's aim line reaches along its facing, in world units.</summary>
    private const float AimReach = 6f;

    /// <summary>
    /// How far into the warning of the coming blow the attack clip is at <paramref name="time"/>, from 0
    /// (none) through 1 at the striking frame.
    /// </summary>
    public float Share(float time)
    {
        float previous = -1f;
        foreach (float blow in BlowTimes)
        {
            float from = MathF.Max(previous + 0.02f, blow - Lead);
            if (time >= from && time <= blow) return MathF.Max(0.05f, (time - from) / MathF.Max(0.01f, blow - from));
            previous = blow;
        }
        return 0;
    }

    /// <summary>
    /// Draws the warning for the clip at <paramref name="time"/> round <paramref name="figure"/>, whose
    /// head's top is <paramref name="top"/> world units above its body centre.
    /// </summary>
    public void Draw(IDrawSurface s, in FigureDrawer figure, in Skeleton k, float top, float time, float alpha)
    {
        float share = Share(time);
        if (share <= 0 || alpha <= 0) return;
        float ppu = figure.PixelsPerUnit;
        var heat = Warm.Lerp(Hot, share * share);

        // The marker: a downward wedge over the hp bar, a little larger as the blow nears.
        var over = figure.ToDrawing(new Vector2(0, top + 0.5f));
        float size = (0.16f + 0.1f * share) * ppu;
        Span<Vector2> wedge = stackalloc Vector2[]
        {
            new(over.X - size * 0.6f, over.Y - size), new(over.X + size * 0.6f, over.Y - size), new(over.X, over.Y),
        };
        s.FillPolygon(wedge, Backing.WithAlpha(Backing.A * alpha));
        float inset = size * 0.2f;
        Span<Vector2> core = stackalloc Vector2[]
        {
            new(over.X - size * 0.6f + inset, over.Y - size + inset * 0.6f), new(over.X + size * 0.6f - inset, over.Y - size + inset * 0.6f),
            new(over.X, over.Y - inset * 1.4f),
        };
        s.FillPolygon(core, heat.WithAlpha(alpha));

        switch (Strike)
        {
            case Strike.Melee:
                Glint(s, figure.ToDrawing(figure.Point(k, Limb.Weapon)), share, ppu, heat.WithAlpha(alpha));
                break;
            case Strike.Shot:
                Aim(s, figure, k, share, alpha);
                break;
            case Strike.Leap:
                var feet = figure.ToDrawing(new Vector2(0, Pose.FeetLine));
                float w = (0.4f + 0.5f * share) * ppu;
                s.FillRoundedRect(feet.X - w, feet.Y - 3, w * 2, 6, 3, heat.WithAlpha(0.5f * alpha));
                break;
        }
    }

    // A four-point star on the striking limb, brightest just before the blow.
    private static void Glint(IDrawSurface s, Vector2 at, float share, float ppu, Color color)
    {
        float r = (0.08f + 0.18f * share) * ppu;
        float w = MathF.Max(1.5f, 0.03f * ppu);
        s.Line(at.X - r, at.Y, at.X + r, at.Y, w, color);
        s.Line(at.X, at.Y - r, at.X, at.Y + r, w, color);
        s.FillCircle(at.X, at.Y, w * 1.4f, color);
    }

    // A thin dashed line from the muzzle along the gun's facing: where the bullet will fly.
    private static void Aim(IDrawSurface s, in FigureDrawer figure, in Skeleton k, float share, float alpha)
    {
        var muzzle = figure.ToDrawing(figure.Point(k, Limb.Weapon));
        var along = figure.ToDrawing(figure.Point(k, Limb.Weapon) + new Vector2(1, 0)) - muzzle;
        float length = along.Length();
        if (length <= 0) return;
        var dir = new Vector2(along.X / length, 0);
        float reach = AimReach * figure.PixelsPerUnit * MathF.Min(1, share * 1.6f);
        const float Dash = 14f, Gap = 9f;
        var color = AimLine.WithAlpha(AimLine.A * alpha * (0.5f + 0.5f * share));
        for (float d = 0; d < reach; d += Dash + Gap)
        {
            var a = muzzle + dir * d;
            var b = muzzle + dir * MathF.Min(reach, d + Dash);
            s.Line(a.X, a.Y, b.X, b.Y, 2f, color);
        }
    }
}
