/*
 * Builds a new 0.32-second track on each call, beginning and ending on the hero's stance so the
 * two join without a jump.
 */
using System.Numerics;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Mirror;

/// <summary>The one pose the hero never needs: the opponent struck on its feet, snapped back and recovering.</summary>
public static class MirrorPoses
{
    private const float G = Pose.Ground;

    private static Vector2 V(float x, float y) => new(x, y);

    public static PoseTrack Hit()
    {
        // Members not overridden below keep the stance's values, so changing that stance changes
        // this pose too.
        var stance = HeroPoses.Stance;
        var recoil = stance with
        {
            Root = V(-0.1f, -0.1f),
            Lean = -20,
            Head = -22,
            NearHand = V(0.06f, 0.26f),
            FarHand = V(-0.2f, 0.18f),
            NearFoot = V(0.3f, G),
            FarFoot = V(-0.3f, G),
        };
        // At 0.18 the lean has halved from -20 to -10, while hands and feet still hold the recoil.
        return new PoseTrack()
            .Key(0, stance)
            .Key(0.06f, recoil, Ease.Snap)
            .Key(0.18f, recoil with { Root = V(-0.08f, -0.12f), Lean = -10, Head = -8 })
            .Key(0.32f, stance);
    }
}
