using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>The mirror opponent's own mask: no shop sells it, and it keeps its colours under any tint.</summary>
public partial struct FigureDrawer
{
    private static readonly Color MaskSilver = Color.FromBytes(214, 220, 232);
    private static readonly Color MaskShade = Color.FromBytes(150, 158, 176);
    private static readonly Color MaskSlit = Color.FromBytes(16, 14, 22);
    private static readonly Color MaskGlow = Color.FromBytes(190, 240, 255);

    // The face plate, in head radii forward and up from the head's centre: brow, cheek, chin.
    private static readonly Vector2[] MaskPlate =
        [new(-0.3f, 0.8f), new(0.55f, 0.88f), new(1.14f, 0.3f), new(1.1f, -0.4f), new(0.62f, -0.98f), new(-0.2f, -0.86f)];
    private static readonly Vector2[] MaskCheek = [new(0.1f, -0.12f), new(1.08f, -0.2f), new(1.0f, -0.5f), new(0.58f, -0.9f), new(-0.1f, -0.78f)];

    // A silver plate over the face, shaded below the cheek, with one slanted eye slit that glows and a
    // dark line falling from it: a face that is nobody's, over the hero's own hair and band.
    private readonly void ShadowMask(Vector2 h, Vector2 up, Vector2 fwd, float r)
    {
        OnHead(h, up, fwd, r, MaskPlate, Own(MaskSilver));
        if (rimPass) return;
        OnHead(h, up, fwd, r, MaskCheek, Own(MaskShade), rimmed: false);
        var slitBack = h + fwd * (r * 0.3f) + up * (r * 0.2f);
        var slitFront = h + fwd * (r * 1.0f) + up * (r * 0.06f);
        Capsule(slitBack, slitFront, r * 0.3f, Own(MaskSlit), rimmed: false);
        Capsule(Vector2.Lerp(slitBack, slitFront, 0.25f), Vector2.Lerp(slitBack, slitFront, 0.85f), r * 0.13f, Own(MaskGlow), rimmed: false);
        Capsule(h + fwd * (r * 0.62f) - up * (r * 0.08f), h + fwd * (r * 0.56f) - up * (r * 0.7f), r * 0.08f, Own(MaskSlit), rimmed: false);
    }
}
