using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// The key of a figure's picture: its look, pose, facing, tint, how it is laid down and raised, and the
/// flutter of what it wears where its garb flutters. Two bodies of a crowd with equal keys look alike
/// wherever they stand, so the surface may draw one and copy it for the other.
/// </summary>
public static class FigurePicture
{
    public static PictureKey Key(FigureStyle look, in Pose pose, float facing, Color tint, float tilt, float floor, float sway)
    {
        // Scarves, belts and headbands flutter with the clock; any other look's picture is the same at
        // every moment.
        float flutter = Flutters(look) ? sway : 0;
        return new PictureKey(look,
            new Vector4(pose.Root, pose.Lean, pose.Head),
            new Vector4(pose.NearHand, pose.FarHand.X, pose.FarHand.Y),
            new Vector4(pose.NearFoot, pose.FarFoot.X, pose.FarFoot.Y),
            new Vector4(pose.Spin, pose.SpinAbout, pose.NearPoint, pose.FarPoint),
            new Vector4(pose.Weapon, pose.Glow, facing, tilt),
            new Vector4(tint.R, tint.G, tint.B, tint.A),
            new Vector4(floor, flutter, 0, 0));
    }

    private static bool Flutters(FigureStyle look) =>
        look.Garb is Garb.NinjaWrap or Garb.Gi || look.Head is Headgear.Headband or Headgear.ShadowMask;
}
