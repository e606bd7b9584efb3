/*
 * Turns a posed skeleton and an enemy's look into coloured shapes. Paint mixes the shades, hands
 * capsules, circles and polygons to the canvas roughly from the far side to the near, then flushes
 * them to the surface with a rim; eyes and muzzle glow go straight to the surface afterwards and
 * so lie on top. Shapes are built in body space, with y up and the figure facing +x. The class
 * holds no changing state: placement, facing and fade come from the canvas. StrikingTip is also
 * called for past poses by the smear, so its weapon lengths must follow the ones drawn here.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Draws an enemy figure: limbs, clothes and head from its look, the weapon in its front hand, and the
/// eyes. The body's shades are light so that the tint decides its colour; far limbs are a little darker.
/// </summary>
public static class EnemyPainter
{
    private static readonly Color Skin = new(1f, 0.94f, 0.88f);
    private static readonly Color Cloth = new(0.84f, 0.82f, 0.8f);
    private static readonly Color DarkCloth = new(0.52f, 0.5f, 0.52f);
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Pupil = new(0.08f, 0.06f, 0.06f);
    /// <summary>
    /// From here to Tassel the colours reach the canvas without the tint, so gloves, scarf, helmet
    /// dome and weapons stay the same while a struck body flashes white.
    /// </summary>
    private static readonly Color Wood = Color.FromBytes(120, 78, 40);
    private static readonly Color DarkWood = Color.FromBytes(84, 52, 26);
    private static readonly Color Steel = Color.FromBytes(214, 222, 232);
    private static readonly Color DarkSteel = Color.FromBytes(70, 74, 84);
    private static readonly Color Gunmetal = Color.FromBytes(46, 48, 56);
    private static readonly Color Leather = Color.FromBytes(176, 32, 28);
    private static readonly Color Gold = Color.FromBytes(232, 184, 60);
    private static readonly Color Wrap = Color.FromBytes(40, 30, 40);
    private static readonly Color Tassel = Color.FromBytes(200, 40, 40);
    private static readonly Color Muzzle = Color.FromBytes(255, 214, 120);
    private static readonly Color DarkRim = new(0.07f, 0.05f, 0.09f, 0.95f);
    private static readonly Color LightRim = new(0.78f, 0.8f, 0.88f, 0.8f);

    /// <summary>Paints the figure <paramref name="k"/>, already placed in body space, through <paramref name="c"/> (begun by the caller).</summary>
    public static void Paint(IDrawSurface s, FigureCanvas c, EnemyLook look, in EnemySkeleton k, Color tint, float glow)
    {
        var b = look.Build;
        // Already scaled: helpers that receive limb must not multiply it by Scale again, whereas
        // chest and weapon lengths are scaled where they are used.
        float limb = b.Limb * b.Scale;
        var skin = Skin * tint;
        var cloth = Cloth * tint;
        var dark = DarkCloth * tint;
        // Multiplied into the shades of the far arm, far leg and rear garments, for example cloth
        // red 0.84 becomes about 0.59, which keeps the two sides apart where they cross.
        var far = new Color(0.7f, 0.7f, 0.72f);

        // Garb.Armor takes the last arm, as would a newly added garb. Trunks gives bare skin
        // throughout because Torso adds the shorts itself.
        var (sleeve, trouser, shirt) = look.Garb switch
        {
            Garb.TankTop => (skin, dark, cloth),
            Garb.Trunks => (skin, skin, skin),
            Garb.Coat => (cloth, dark, cloth),
            Garb.Belly => (skin, dark, skin),
            Garb.Hakama => (cloth, dark, cloth),
            Garb.Robe => (cloth, cloth, cloth),
            Garb.NinjaWrap => (dark, dark, dark),
            _ => (dark, dark, cloth),
        };

        // The call order is the depth order: far limbs, rear garments, torso, near leg, front
        // garments, head, near arm, weapon. Moving a call changes what covers what; the near arm,
        // for instance, has to follow the head to pass in front of the face.
        BackWeapon(c, look, k, limb);
        Arm(c, k.Shoulder, k.BackElbow, k.BackHand, limb, sleeve * far, skin * far, look.Weapon == Arms.Gloves, false);
        Leg(c, k.Pelvis, k.BackKnee, k.BackFoot, limb * 1.1f, trouser * far, dark * far);
        GarbBehind(c, look, k, limb, cloth * far, dark * far);
        Torso(c, look, k, limb, shirt, skin, dark, cloth);
        Leg(c, k.Pelvis, k.FrontKnee, k.FrontFoot, limb * 1.1f, trouser, dark);
        GarbFront(c, look, k, limb, cloth, dark);
        HeadShape(c, look, k, skin, cloth, dark);
        Arm(c, k.Shoulder, k.FrontElbow, k.FrontHand, limb, sleeve, skin, look.Weapon == Arms.Gloves, look.Garb == Garb.Armor);
        if (look.Garb == Garb.Armor) ShoulderPlate(c, k, limb, dark, cloth);
        FrontWeapon(c, look, k, limb);

        // Weighted brightness of the tint, 1 for white. Below 0.3 a dark rim would be lost against
        // the body, so the light one is used: pure blue gives 0.15 and a light rim, pure green
        // 0.55 and a dark one.
        float luminance = tint.R * 0.3f + tint.G * 0.55f + tint.B * 0.15f;
        c.Flush(s, luminance < 0.3f ? LightRim : DarkRim, 0.028f);
        // Has to come after Flush, because the eyes bypass the canvas and would otherwise be
        // painted over by the head.
        Eyes(s, c, look, k);
        if (glow > 0.01f && look.Weapon == Arms.Pistol) MuzzleGlow(s, c, k, glow);
    }

    /// <summary>The muzzle of a held pistol in body space: where its bullets leave.</summary>
    public static Vector2 MuzzleOf(in EnemySkeleton k) => k.FrontHand + EnemySkeleton.Limb(k.WeaponAngle) * 0.3f;

    /// <summary>The far end of the held weapon, or the front hand when it holds none: what a strike swings.</summary>
    public static Vector2 StrikingTip(EnemyLook look, in EnemySkeleton k) => look.Weapon switch
    {
        Arms.Club => k.FrontHand + EnemySkeleton.Limb(k.WeaponAngle) * 0.85f * look.Build.Scale,
        Arms.Katana => k.FrontHand + EnemySkeleton.Limb(k.WeaponAngle) * 0.85f * look.Build.Scale,
        Arms.Staff => k.FrontHand + EnemySkeleton.Limb(k.WeaponAngle) * 0.9f * look.Build.Scale,
        Arms.Halberd => k.FrontHand + EnemySkeleton.Limb(k.WeaponAngle) * 1.1f * look.Build.Scale,
        _ => k.FrontHand,
    };

    /// <summary>
    /// Used for both arms; the caller passes colours already darkened for the far one. Only the
    /// near arm is ever armoured, which thickens the upper arm by a tenth and carries the sleeve
    /// colour down to the hand.
    /// </summary>
    private static void Arm(FigureCanvas c, Vector2 shoulder, Vector2 elbow, Vector2 hand, float limb, Color sleeve, Color skin, bool gloved, bool armoured)
    {
        c.Capsule(shoulder, elbow, limb * (armoured ? 1.1f : 1f), sleeve);
        c.Capsule(elbow, hand, limb * 0.92f, armoured ? sleeve : skin);
        if (gloved)
        {
            c.Circle(hand, limb * 1.05f, Leather);
            // The cuff is a short pale band from 72% to 80% of the way down the forearm, so it
            // follows the arm at any bend.
            c.Capsule(Vector2.Lerp(elbow, hand, 0.72f), Vector2.Lerp(elbow, hand, 0.8f), limb * 1.05f, EyeWhite);
        }
        else
        {
            c.Circle(hand, limb * 0.62f, skin);
        }
    }

    private static void Leg(FigureCanvas c, Vector2 hip, Vector2 knee, Vector2 foot, float limb, Color trouser, Color shoe)
    {
        c.Capsule(hip, knee, limb * 1.08f, trouser);
        c.Capsule(knee, foot, limb * 0.95f, trouser);
        // The toe is offset along body x and not along the shin, so the shoe stays level however
        // the leg swings.
        var toe = foot + new Vector2(limb * 1.2f, 0);
        c.Capsule(foot, toe, limb * 0.75f, shoe);
    }

    private static void Torso(FigureCanvas c, EnemyLook look, in EnemySkeleton k, float limb, Color shirt, Color skin, Color dark, Color cloth)
    {
        float chest = look.Build.Chest * look.Build.Scale;
        // The trunk is split 12% of the way up so that the hips can take another colour than the
        // shirt, as they do for bare-chested garbs.
        var waist = Vector2.Lerp(k.Pelvis, k.Neck, 0.12f);
        c.Capsule(waist, Vector2.Lerp(k.Pelvis, k.Neck, 0.8f), chest, shirt);
        c.Capsule(k.Pelvis, waist, chest * 0.92f, look.Garb is Garb.Trunks or Garb.Belly ? dark : shirt);
        // Axes of the leaning torso: forward is up turned a quarter clockwise, so upright (0, 1)
        // gives (1, 0) and a lean of (0.6, 0.8) gives (0.8, -0.6). Pelvis and Neck must not
        // coincide, since normalizing a zero vector yields NaN.
        var up = Vector2.Normalize(k.Neck - k.Pelvis);
        var forward = new Vector2(up.Y, -up.X);
        switch (look.Garb)
        {
            case Garb.Trunks:
                c.Capsule(k.Pelvis - up * 0.02f, k.Pelvis + up * 0.08f, chest * 1.0f, Leather);
                c.Capsule(k.Pelvis + up * 0.09f, k.Pelvis + up * 0.1f, chest * 0.95f, EyeWhite, rimmed: false);
                break;
            case Garb.Belly:
                // Shifted forward so the bulge shows only in front: its edge reaches 0.84 of the
                // chest thickness ahead of the midline but 0.40 behind, which is still inside the
                // torso.
                c.Circle(Vector2.Lerp(k.Pelvis, k.Neck, 0.38f) + forward * chest * 0.22f, chest * 0.62f, skin);
                // The belt runs further forward than back to get round the belly.
                c.Capsule(k.Pelvis + up * 0.04f - forward * chest * 0.4f, k.Pelvis + up * 0.04f + forward * chest * 0.55f, limb * 0.6f, DarkWood, rimmed: false);
                break;
            case Garb.TankTop:
                // Skin laid over the upper shirt leaves the shoulder bare, matching the
                // skin-coloured sleeve.
                c.Capsule(Vector2.Lerp(k.Pelvis, k.Neck, 0.62f), k.Shoulder, chest * 0.55f, skin, rimmed: false);
                break;
            case Garb.Coat:
            case Garb.Hakama:
                c.Capsule(k.Neck - up * 0.02f + forward * chest * 0.1f, Vector2.Lerp(k.Pelvis, k.Neck, 0.45f) + forward * chest * 0.32f, limb * 0.35f, dark, rimmed: false);
                c.Capsule(k.Pelvis + up * 0.08f - forward * chest * 0.42f, k.Pelvis + up * 0.08f + forward * chest * 0.45f, limb * 0.55f, dark, rimmed: false);
                break;
            case Garb.Robe:
                // The grey factor only dulls the gold. The tint is left out, so the sash does not
                // change with the body.
                c.Capsule(k.Shoulder - forward * chest * 0.3f, Vector2.Lerp(k.Pelvis, k.Neck, 0.15f) + forward * chest * 0.42f, limb * 0.45f, Gold * new Color(0.9f, 0.9f, 0.9f), rimmed: false);
                break;
            case Garb.NinjaWrap:
                c.Capsule(k.Pelvis + up * 0.1f - forward * chest * 0.42f, k.Pelvis + up * 0.1f + forward * chest * 0.45f, limb * 0.45f, cloth, rimmed: false);
                break;
            case Garb.Armor:
                for (int i = 0; i < 3; i++)
                {
                    // Bands lie at 30%, 50% and 70% of the way from pelvis to neck, so they spread
                    // with a stretched torso.
                    var band = Vector2.Lerp(k.Pelvis, k.Neck, 0.3f + i * 0.2f);
                    c.Capsule(band - forward * chest * 0.4f, band + forward * chest * 0.45f, limb * 0.22f, dark, rimmed: false);
                }
                break;
        }
    }

    /// <summary>
    /// Runs between the far leg and the torso, so these pieces cover the far leg and are themselves
    /// covered by the body and near leg. The colours arrive already darkened.
    /// </summary>
    private static void GarbBehind(FigureCanvas c, EnemyLook look, in EnemySkeleton k, float limb, Color cloth, Color dark)
    {
        var up = Vector2.Normalize(k.Neck - k.Pelvis);
        var forward = new Vector2(up.Y, -up.X);
        float chest = look.Build.Chest * look.Build.Scale;
        switch (look.Garb)
        {
            case Garb.Coat:
                CoatTail(c, k, up, forward, chest, cloth);
                break;
            case Garb.NinjaWrap:
                Scarf(c, k, forward, limb);
                break;
            case Garb.Robe:
                RobeSkirt(c, k, up, forward, chest, dark);
                break;
        }
    }

    /// <summary>
    /// Runs after the near leg, so these pieces cover both thighs; the wrap goes on the near shin
    /// alone.
    /// </summary>
    private static void GarbFront(FigureCanvas c, EnemyLook look, in EnemySkeleton k, float limb, Color cloth, Color dark)
    {
        switch (look.Garb)
        {
            case Garb.Hakama:
                HakamaFolds(c, k, limb, dark);
                break;
            case Garb.Armor:
                SkirtPlates(c, k, limb, cloth);
                break;
            case Garb.NinjaWrap:
                c.Capsule(Vector2.Lerp(k.FrontKnee, k.FrontFoot, 0.55f), Vector2.Lerp(k.FrontKnee, k.FrontFoot, 0.85f), limb * 1.0f, cloth, rimmed: false);
                break;
        }
    }

    /// <summary>
    /// Takes its axes from neck to head, not from the torso, so headgear follows a nod. Offsets are
    /// multiples of the head radius and grow with the head. Bald has no case and leaves the bare
    /// circle.
    /// </summary>
    private static void HeadShape(FigureCanvas c, EnemyLook look, in EnemySkeleton k, Color skin, Color cloth, Color dark)
    {
        float r = k.HeadRadius;
        var h = k.Head;
        var up = Vector2.Normalize(k.Head - k.Neck);
        var forward = new Vector2(up.Y, -up.X);
        // The neck goes in before the head, which hides its upper end.
        c.Capsule(k.Neck - up * 0.02f, k.Neck + up * r * 0.4f, r * 0.9f, look.Garb == Garb.NinjaWrap ? dark : skin);
        c.Circle(h, r, look.Head == Headgear.Hood ? dark : skin);
        switch (look.Head)
        {
            case Headgear.Beanie:
                Beanie(c, h, up, forward, r, dark, cloth);
                break;
            case Headgear.Cropped:
                c.Capsule(h - forward * r * 0.55f + up * r * 0.62f, h + forward * r * 0.45f + up * r * 0.75f, r * 0.5f, dark, rimmed: false);
                c.Capsule(h - forward * r * 1.0f + up * r * 0.3f, h + forward * r * 0.95f + up * r * 0.38f, r * 0.22f, Leather, rimmed: false);
                break;
            case Headgear.WideHat:
                c.Capsule(h - forward * r * 2.1f + up * r * 0.55f, h + forward * r * 2.0f + up * r * 0.75f, r * 0.22f, dark);
                c.Capsule(h - forward * r * 0.55f + up * r * 1.05f, h + forward * r * 0.5f + up * r * 1.15f, r * 0.78f, dark);
                break;
            case Headgear.Topknot:
                c.Capsule(h - forward * r * 0.9f + up * r * 0.2f, h + forward * r * 0.5f + up * r * 0.8f, r * 0.55f, dark, rimmed: false);
                c.Circle(h - forward * r * 0.5f + up * r * 1.25f, r * 0.34f, dark);
                c.Capsule(h - forward * r * 0.95f + up * r * 0.25f, h - forward * r * 1.5f - up * r * 0.2f, r * 0.16f, Leather, rimmed: false);
                break;
            case Headgear.Hood:
                // A strip of skin across the dark head forms the opening in which the eye sits.
                c.Capsule(h + forward * r * 0.2f + up * r * 0.02f, h + forward * r * 1.0f + up * r * 0.05f, r * 0.4f, skin, rimmed: false);
                c.Capsule(h - forward * r * 0.8f + up * r * 0.2f, h - forward * r * 1.4f - up * r * 0.15f, r * 0.25f, dark);
                break;
            case Headgear.Helmet:
                Helmet(c, h, up, forward, r, dark);
                break;
        }
    }

    private static void ShoulderPlate(FigureCanvas c, in EnemySkeleton k, float limb, Color dark, Color cloth)
    {
        // Placed 35% of the way down the upper arm, so the plate travels with a raised arm, while
        // its trim keeps to the body axes and does not turn.
        var along = Vector2.Lerp(k.Shoulder, k.FrontElbow, 0.35f);
        c.Circle(along, limb * 1.35f, cloth);
        c.Capsule(along + new Vector2(-limb, -limb * 0.5f), along + new Vector2(limb, -limb * 0.7f), limb * 0.35f, dark, rimmed: false);
    }

    /// <summary>
    /// Paints in surface pixels, outside the canvas, so sizes are multiplied by PixelsPerUnit and
    /// the fade is applied by hand to each colour. Without that, the eyes would stay solid on a
    /// fading figure.
    /// </summary>
    private static void Eyes(IDrawSurface s, FigureCanvas c, EnemyLook look, in EnemySkeleton k)
    {
        float r = k.HeadRadius;
        var up = Vector2.Normalize(k.Head - k.Neck);
        var forward = new Vector2(up.Y, -up.X);
        var eye = c.ToSurface(k.Head + forward * r * 0.55f + up * r * 0.08f);
        float size = r * c.PixelsPerUnit;
        var white = EyeWhite.WithAlpha(c.Alpha);
        s.FillCircle(eye.X, eye.Y, size * 0.24f, white);
        // This step is made in surface space, so it needs Facing to look ahead. The shift of 0.09
        // is under the 0.11 difference between the two radii, which keeps the pupil within the
        // white.
        s.FillCircle(eye.X + c.Facing * size * 0.09f, eye.Y, size * 0.13f, Pupil.WithAlpha(c.Alpha));
        // Hoods and helmets cover the forehead, so they get no brow.
        if (look.Head is Headgear.Hood or Headgear.Helmet) return;
        var brow0 = c.ToSurface(k.Head + forward * r * 0.25f + up * r * 0.42f);
        // The front end sits lower than the back, 0.28 against 0.42 of the head radius, which
        // makes the brow a frown.
        var brow1 = c.ToSurface(k.Head + forward * r * 0.85f + up * r * 0.28f);
        // The width has a floor of 1.5 pixels, which takes effect when the head radius is under
        // 12.5 pixels.
        s.Line(brow0.X, brow0.Y, brow1.X, brow1.Y, Math.Max(1.5f, size * 0.12f), Pupil.WithAlpha(c.Alpha));
    }

    private static void BackWeapon(FigureCanvas c, EnemyLook look, in EnemySkeleton k, float limb)
    {
        if (look.Weapon != Arms.Staff) return;
        // The staff runs through both hands: its far half passes behind the body.
        var dir = EnemySkeleton.Limb(k.WeaponAngle);
        float s = look.Build.Scale;
        // Ends at the front hand, where FrontWeapon takes up the other half in the same thickness
        // and colour, so the two read as one staff.
        c.Capsule(k.FrontHand - dir * 0.85f * s, k.FrontHand, limb * 0.55f, Wood);
        c.Capsule(k.FrontHand - dir * 0.85f * s, k.FrontHand - dir * 0.74f * s, limb * 0.62f, DarkWood);
    }

    private static void FrontWeapon(FigureCanvas c, EnemyLook look, in EnemySkeleton k, float limb)
    {
        var dir = EnemySkeleton.Limb(k.WeaponAngle);
        // The weapon's cross direction, dir turned a quarter clockwise. Blades curve or widen
        // towards it.
        var side = new Vector2(dir.Y, -dir.X);
        var hand = k.FrontHand;
        float s = look.Build.Scale;
        switch (look.Weapon)
        {
            case Arms.Pistol:
                // The barrel ends at 0.28 and MuzzleOf lies at 0.3, neither scaled by the build.
                // Change them together, or the glow leaves the barrel.
                c.Capsule(hand - dir * 0.04f, hand + dir * 0.28f, limb * 0.5f, Gunmetal);
                c.Capsule(hand, hand - side * 0.12f - dir * 0.04f, limb * 0.45f, Gunmetal);
                break;
            case Arms.Club:
                Club(c, hand, dir, side, limb, s);
                break;
            case Arms.Katana:
                Katana(c, hand, dir, side, limb, s);
                break;
            case Arms.Staff:
                // The 0.9 reach is repeated in StrikingTip, which places the smear.
                c.Capsule(hand, hand + dir * 0.9f * s, limb * 0.55f, Wood);
                c.Capsule(hand + dir * 0.8f * s, hand + dir * 0.9f * s, limb * 0.62f, DarkWood);
                break;
            case Arms.Kunai:
                Kunai(c, hand, dir, side, limb);
                break;
            case Arms.Halberd:
                Halberd(c, hand, dir, side, limb, s);
                break;
        }
    }

    private static void CoatTail(FigureCanvas c, in EnemySkeleton k, Vector2 up, Vector2 forward, float chest, Color cloth)
    {
        // The hem hangs from the midpoint of the knees and so swings with the stride, while the
        // top edge leans with the torso. It reaches much further back than forward, 1.1 against
        // 0.4 of the chest, to trail behind.
        var knee = Vector2.Lerp(k.FrontKnee, k.BackKnee, 0.5f);
        Span<Vector2> tail = stackalloc Vector2[]
        {
            k.Pelvis + up * 0.1f - forward * chest * 0.45f,
            k.Pelvis + up * 0.1f + forward * chest * 0.4f,
            knee + new Vector2(chest * 0.4f, -0.12f),
            knee + new Vector2(-chest * 1.1f, -0.16f),
        };
        c.Polygon(tail, cloth);
    }

    private static void Scarf(FigureCanvas c, in EnemySkeleton k, Vector2 forward, float limb)
    {
        var neck = k.Neck + forward * -0.05f;
        // Offsets follow the body axes, so the scarf streams backwards whatever the lean. The
        // second piece starts just inside the first to leave no gap.
        c.Capsule(neck, neck + new Vector2(-0.32f, -0.06f), limb * 0.5f, Tassel);
        c.Capsule(neck + new Vector2(-0.3f, -0.06f), neck + new Vector2(-0.52f, -0.2f), limb * 0.38f, Tassel);
    }

    private static void RobeSkirt(FigureCanvas c, in EnemySkeleton k, Vector2 up, Vector2 forward, float chest, Color dark)
    {
        // The hem stays 0.16 above the midpoint of the feet, leaving the shoes visible, and rises
        // with them in a jump or crouch.
        var hem = Vector2.Lerp(k.FrontFoot, k.BackFoot, 0.5f) + new Vector2(0, 0.16f);
        Span<Vector2> skirt = stackalloc Vector2[]
        {
            k.Pelvis + up * 0.12f - forward * chest * 0.5f,
            k.Pelvis + up * 0.12f + forward * chest * 0.5f,
            hem + new Vector2(chest * 0.9f, 0),
            hem + new Vector2(-chest * 0.95f, 0),
        };
        c.Polygon(skirt, dark);
    }

    private static void HakamaFolds(FigureCanvas c, in EnemySkeleton k, float limb, Color dark)
    {
        // Wide trousers that flare from the hips past both knees.
        var front = k.FrontKnee + (k.FrontFoot - k.FrontKnee) * 0.55f;
        var back = k.BackKnee + (k.BackFoot - k.BackKnee) * 0.55f;
        // Corners run in order around the outline. Each lower one follows its own leg to 55% of
        // the shin, so the cloth widens with the stride.
        Span<Vector2> folds = stackalloc Vector2[]
        {
            k.Pelvis + new Vector2(-limb * 1.2f, limb * 0.4f),
            k.Pelvis + new Vector2(limb * 1.2f, limb * 0.4f),
            front + new Vector2(limb * 1.5f, 0),
            back + new Vector2(-limb * 1.5f, 0),
        };
        c.Polygon(folds, dark);
    }

    private static void SkirtPlates(FigureCanvas c, in EnemySkeleton k, float limb, Color cloth)
    {
        // Skirt plates over the thighs.
        var mid = Vector2.Lerp(k.FrontKnee, k.BackKnee, 0.5f);
        // The lower edge stops three quarters of the way to the midpoint between the knees, so the
        // plates move with the thighs but keep their width.
        Span<Vector2> plates = stackalloc Vector2[]
        {
            k.Pelvis + new Vector2(-limb * 1.6f, limb * 0.3f),
            k.Pelvis + new Vector2(limb * 1.6f, limb * 0.3f),
            Vector2.Lerp(k.Pelvis, mid, 0.75f) + new Vector2(limb * 2.0f, 0),
            Vector2.Lerp(k.Pelvis, mid, 0.75f) + new Vector2(-limb * 2.0f, 0),
        };
        c.Polygon(plates, cloth);
    }

    private static void Beanie(FigureCanvas c, Vector2 h, Vector2 up, Vector2 forward, float r, Color dark, Color cloth)
    {
        Span<Vector2> cap = stackalloc Vector2[]
        {
            h + forward * r * 1.02f + up * r * 0.1f,
            h + forward * r * 0.6f + up * r * 0.95f,
            h - forward * r * 0.3f + up * r * 1.2f,
            h - forward * r * 1.05f + up * r * 0.3f,
            h - forward * r * 1.0f - up * r * 0.1f,
        };
        c.Polygon(cap, dark, rimmed: false);
        // The cuff is laid over the cap's lower edge and hides the seam.
        c.Capsule(h - forward * r * 1.0f + up * r * 0.05f, h + forward * r * 1.0f + up * r * 0.15f, r * 0.28f, cloth, rimmed: false);
    }

    private static void Helmet(FigureCanvas c, Vector2 h, Vector2 up, Vector2 forward, float r, Color dark)
    {
        // Listed from the brow over the crown to the nape, where the shell drops lowest. Its lower
        // edge passes just beneath the centre of the eye, which shows only because Eyes paints
        // after the flush.
        Span<Vector2> dome = stackalloc Vector2[]
        {
            h + forward * r * 1.15f + up * r * 0.15f,
            h + forward * r * 0.7f + up * r * 1.05f,
            h - forward * r * 0.4f + up * r * 1.25f,
            h - forward * r * 1.3f + up * r * 0.4f,
            h - forward * r * 1.45f - up * r * 0.45f,
        };
        c.Polygon(dome, DarkSteel);
        c.Capsule(h + forward * r * 0.6f + up * r * 0.95f, h + forward * r * 1.3f + up * r * 1.9f, r * 0.22f, Gold);
        c.Capsule(h + forward * r * 0.5f + up * r * 1.0f, h - forward * r * 0.2f + up * r * 2.0f, r * 0.22f, Gold);
        c.Capsule(h - forward * r * 1.2f - up * r * 0.2f, h - forward * r * 1.6f - up * r * 0.75f, r * 0.35f, dark);
    }

    private static void Club(FigureCanvas c, Vector2 hand, Vector2 dir, Vector2 side, float limb, float s)
    {
        // Matches the club's reach in StrikingTip; a longer club needs both changed, or the smear
        // will start short of the end.
        var tip = hand + dir * 0.85f * s;
        Span<Vector2> log = stackalloc Vector2[]
        {
            hand - dir * 0.08f + side * limb * 0.25f,
            tip + side * limb * 0.55f,
            tip + dir * limb * 0.3f,
            tip - side * limb * 0.55f,
            hand - dir * 0.08f - side * limb * 0.25f,
        };
        c.Polygon(log, Wood);
        for (int i = 0; i < 3; i++)
        {
            // Studs sit at 55%, 72% and 89% of the length, on alternating sides.
            var stud = Vector2.Lerp(hand, tip, 0.55f + i * 0.17f) + side * limb * (i % 2 == 0 ? 0.3f : -0.28f);
            c.Circle(stud, limb * 0.12f, DarkSteel, rimmed: false);
        }
    }

    private static void Katana(FigureCanvas c, Vector2 hand, Vector2 dir, Vector2 side, float limb, float s)
    {
        c.Capsule(hand - dir * 0.12f * s, hand + dir * 0.06f * s, limb * 0.42f, Wrap);
        c.Capsule(hand + dir * 0.07f * s - side * 0.05f, hand + dir * 0.07f * s + side * 0.05f, limb * 0.35f, Gold);
        var tip = hand + dir * 0.85f * s + side * 0.06f;
        // Both edges bow towards side: at 60% of the length they lie about 0.086 and 0.041 off the
        // straight line from the hand, then meet at 0.06. That gives the curve.
        Span<Vector2> blade = stackalloc Vector2[]
        {
            hand + dir * 0.08f * s + side * 0.025f,
            Vector2.Lerp(hand, tip, 0.6f) + side * 0.05f,
            tip,
            Vector2.Lerp(hand, tip, 0.6f) + side * 0.005f,
            hand + dir * 0.08f * s - side * 0.02f,
        };
        c.Polygon(blade, Steel);
    }

    private static void Kunai(FigureCanvas c, Vector2 hand, Vector2 dir, Vector2 side, float limb)
    {
        // The blade points against the weapon angle, in a reversed grip: its tip is 0.3 behind the
        // hand along dir, while the handle runs 0.06 the other way.
        var back = -dir;
        c.Capsule(hand, hand - back * 0.06f, limb * 0.35f, Wrap);
        Span<Vector2> blade = stackalloc Vector2[]
        {
            hand + back * 0.02f + side * 0.035f,
            hand + back * 0.3f,
            hand + back * 0.02f - side * 0.035f,
        };
        c.Polygon(blade, Steel);
    }

    private static void Halberd(FigureCanvas c, Vector2 hand, Vector2 dir, Vector2 side, float limb, float s)
    {
        c.Capsule(hand - dir * 0.55f * s, hand + dir * 1.05f * s, limb * 0.42f, DarkWood);
        // Top of the shaft. StrikingTip uses 1.1, just beyond it, so the smear follows the base of
        // the blade and not its point. The blade offsets below are unscaled, so a larger figure
        // gets a longer shaft with the same blade.
        var head = hand + dir * 1.05f * s;
        Span<Vector2> blade = stackalloc Vector2[]
        {
            head - dir * 0.12f,
            head + side * 0.22f - dir * 0.05f,
            head + side * 0.26f + dir * 0.2f,
            head + dir * 0.42f + side * 0.05f,
            head + dir * 0.05f - side * 0.04f,
        };
        c.Polygon(blade, Steel);
        c.Capsule(head - dir * 0.12f, head - dir * 0.12f - side * 0.12f - dir * 0.12f, limb * 0.5f, Tassel, rimmed: false);
    }

    /// <summary>
    /// A faint wide halo under a small bright core, both growing with glow: at 1 the radii are 0.18
    /// and 0.075 units. Like the eyes, it bypasses the canvas and multiplies in the fade itself.
    /// </summary>
    private static void MuzzleGlow(IDrawSurface s, FigureCanvas c, in EnemySkeleton k, float glow)
    {
        var p = c.ToSurface(MuzzleOf(k));
        float ppu = c.PixelsPerUnit;
        s.FillCircle(p.X, p.Y, ppu * (0.08f + 0.1f * glow), Muzzle.WithAlpha(0.35f * glow * c.Alpha));
        s.FillCircle(p.X, p.Y, ppu * 0.05f * (0.5f + glow), Muzzle.WithAlpha(0.9f * glow * c.Alpha));
    }
}
