/*
 * Pairs the figure of each enemy kind with the motion that animates it, plus a vector and a Reach
 * of its own. The gallery takes the look and the motion out of a Shape and samples that motion's
 * tracks on that figure, so the two must suit each other. The weapon drawn here does not choose
 * how an attack lands; the motion's Strike does.
 */
using System.Numerics;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Enemies;

public static partial class EnemyTemplates
{
    /// <summary>The shape of each kind, named for the shape column of the table.</summary>
    private static class Shapes
    {
        public static readonly Shape Thug = new(Look(new Build { Scale = 1f, HeadSize = 0.86f, ArmWidth = 0.13f, LegWidth = 0.15f, ShoulderWidth = 0.25f, HipWidth = 0.23f, FistRadius = 0.08f },
                Headgear.Beanie, Arms.Fists, Garb.TankTop),
            EnemyMotions.Thug, new Vector2(0.7f, 1.5f), new Reach(0.55f, 0.1f, 0.6f, 0.5f));

        /// <summary>
        /// Two blows, at 0.30 and 0.62, share one hit box that stays on from 0.18 to 0.70, so it
        /// does not switch off between jab and cross.
        /// </summary>
        public static readonly Shape Boxer = new(Look(new Build { Scale = 1.09f, ArmReach = 0.95f, HeadSize = 0.86f, ArmWidth = 0.16f, LegWidth = 0.19f, ShoulderWidth = 0.38f, HipWidth = 0.35f, FistRadius = 0.1f },
                Headgear.Cropped, Arms.Gloves, Garb.Trunks),
            EnemyMotions.Boxer, new Vector2(0.8f, 1.6f), new Reach(0.6f, 0.25f, 0.65f, 0.5f));

        /// <summary>
        /// Uses the motion named Gunner, whose Strike.Shot creates a bullet at 0.56 and puts no hit
        /// box on the clip.
        /// </summary>
        public static readonly Shape Gunman = new(Look(new Build { Scale = 1.09f, LegLength = 1.05f, HeadSize = 0.86f, ArmWidth = 0.13f, LegWidth = 0.15f, ShoulderWidth = 0.27f, HipWidth = 0.25f, FistRadius = 0.08f },
                Headgear.WideHat, Arms.Pistol, Garb.Coat),
            EnemyMotions.Gunner, new Vector2(0.7f, 1.6f), new Reach(5.05f, 0.3f, 4.9f, 1.2f));

        public static readonly Shape Brute = new(Look(new Build { Scale = 1.4f, LegLength = 0.9f, HeadSize = 0.73f, ArmWidth = 0.26f, LegWidth = 0.3f, ShoulderWidth = 0.61f, HipWidth = 0.57f, FistRadius = 0.16f },
                Headgear.Bald, Arms.Club, Garb.Belly),
            EnemyMotions.Brute, new Vector2(1.1f, 1.9f), new Reach(0.95f, 0.0f, 1.1f, 1.2f));

        public static readonly Shape Swordsman = new(Look(new Build { Scale = 1.11f, HeadSize = 0.86f, ArmWidth = 0.15f, LegWidth = 0.18f, ShoulderWidth = 0.31f, HipWidth = 0.28f, FistRadius = 0.09f },
                Headgear.Topknot, Arms.Katana, Garb.Hakama),
            EnemyMotions.Swordsman, new Vector2(0.75f, 1.6f), new Reach(0.8f, 0.2f, 0.9f, 0.9f));

        public static readonly Shape Monk = new(Look(new Build { Scale = 1.2f, LegLength = 1.08f, HeadSize = 0.86f, ArmWidth = 0.17f, LegWidth = 0.19f, ShoulderWidth = 0.34f, HipWidth = 0.31f, FistRadius = 0.1f },
                Headgear.Bald, Arms.Staff, Garb.Robe),
            EnemyMotions.Monk, new Vector2(0.75f, 1.7f), new Reach(1.15f, 0.2f, 1.3f, 0.5f));

        /// <summary>
        /// The one motion here with a Roll track, so its controller gains a Roll state and the
        /// gallery an extra picture.
        /// </summary>
        public static readonly Shape Ninja = new(Look(new Build { Scale = 1f, HeadSize = 0.86f, ArmWidth = 0.12f, LegWidth = 0.14f, ShoulderWidth = 0.23f, HipWidth = 0.21f, FistRadius = 0.07f },
                Headgear.Hood, Arms.Kunai, Garb.NinjaWrap),
            EnemyMotions.Ninja, new Vector2(0.7f, 1.3f), new Reach(2.65f, 0f, 4.7f, 1.4f));

        public static readonly Shape General = new(Look(new Build { Scale = 1.36f, HeadSize = 0.86f, ArmWidth = 0.24f, LegWidth = 0.28f, ShoulderWidth = 0.55f, HipWidth = 0.51f, FistRadius = 0.15f },
                Headgear.Helmet, Arms.Halberd, Garb.Armor),
            EnemyMotions.General, new Vector2(1.0f, 1.9f), new Reach(1.3f, 0.1f, 1.5f, 1.2f));

        /// <summary>
        /// Copies the shared enemy style and replaces four properties; whatever else
        /// FigureStyle.Enemy sets carries over, so a change there reaches all eight kinds.
        /// </summary>
        private static FigureStyle Look(Build build, Headgear head, Arms weapon, Garb garb) =>
            FigureStyle.Enemy with { Build = build, Head = head, Weapon = weapon, Garb = garb };
    }
}
