using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Common.Sound;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The eight enemy templates, in spawner order: template k arrives with level k. Templates 0 to 3 come
/// in the first half of a run and retire when the second half begins; 4 to 7 are their harder
/// successors and stay to the end. The ranged gunman (2) and the dodging ninja (6) each arrive as the
/// fresh threat of their level.
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>One row of the value table; <see cref="Damage"/> is the damage factor of each attack number.</summary>
    public sealed record Values(string Name, float Speed, float Base_Damage, float Max_Hp, int Score, int Money,
        bool Guard, bool Ranged, bool Armor, float[] Damage);

    // The values of each kind. A new hero (200 hp, damage 10) beats a thug with one three-blow chain and
    // takes 5 from each of its punches, so level 0 is a warm-up. Each later template is worse than the
    // one before it: it hits harder, lasts longer or adds a rule (a chance guard, a gun, armour that does
    // not flinch, a dodge), and the last one combines them.
    //
    //                       name          speed  damage  max hp  score  money  guard  ranged  armor  factors
    public static readonly Values[] Table =
    {
        /* level 0 */ new("Thug",          0.9f,   5,      30,    10,     2,   false, false,  false, new[] { 1f }),
        /* level 1 */ new("Boxer",         1.2f,   6,      50,    20,     4,   true,  false,  false, new[] { 0.6f, 1f }),
        /* level 2 */ new("Gunman",        1.0f,   8,      40,    30,     6,   false, true,   false, new[] { 1f }),
        /* level 3 */ new("Brute",         0.6f,  14,     140,    50,    10,   false, false,  true,  new[] { 1f }),
        /* level 4 */ new("Swordsman",     1.5f,  10,     110,    60,    12,   false, false,  false, new[] { 0.8f, 0.8f }),
        /* level 5 */ new("Staff Monk",    1.3f,  14,     140,    80,    16,   true,  false,  false, new[] { 1f }),
        /* level 6 */ new("Ninja",         1.8f,  16,     120,   100,    20,   false, false,  false, new[] { 1f }),
        /* level 7 */ new("General",       0.9f,  22,     320,   200,    40,   true,  false,  true,  new[] { 1f }),
    };

    /// <summary>Where the attack reaches: its hit box's centre in front of and above the body, and its size.</summary>
    public readonly record struct Reach(float Forward, float Up, float Width, float Height);

    /// <summary>The shape of each kind: its look, its clips, its body box and its reach, in table order.</summary>
    private static readonly (FigureStyle Look, EnemyMotion Motion, Vector2 Body, Reach Reach)[] Shapes =
    {
        (Look(new Build { Scale = 1f, HeadSize = 0.86f, ArmWidth = 0.13f, LegWidth = 0.15f, ShoulderWidth = 0.25f, HipWidth = 0.23f, FistRadius = 0.08f },
                Headgear.Beanie, Arms.Fists, Garb.TankTop),
            EnemyMotions.Thug, new Vector2(0.7f, 1.5f), new Reach(0.55f, 0.1f, 0.6f, 0.5f)),
        (Look(new Build { Scale = 1.09f, ArmReach = 0.95f, HeadSize = 0.86f, ArmWidth = 0.16f, LegWidth = 0.19f, ShoulderWidth = 0.38f, HipWidth = 0.35f, FistRadius = 0.1f },
                Headgear.Cropped, Arms.Gloves, Garb.Trunks),
            EnemyMotions.Boxer, new Vector2(0.8f, 1.6f), new Reach(0.6f, 0.25f, 0.65f, 0.5f)),
        (Look(new Build { Scale = 1.09f, LegLength = 1.05f, HeadSize = 0.86f, ArmWidth = 0.13f, LegWidth = 0.15f, ShoulderWidth = 0.27f, HipWidth = 0.25f, FistRadius = 0.08f },
                Headgear.WideHat, Arms.Pistol, Garb.Coat),
            EnemyMotions.Gunner, new Vector2(0.7f, 1.6f), new Reach(5.05f, 0.3f, 4.9f, 1.2f)),
        (Look(new Build { Scale = 1.4f, LegLength = 0.9f, HeadSize = 0.73f, ArmWidth = 0.26f, LegWidth = 0.3f, ShoulderWidth = 0.61f, HipWidth = 0.57f, FistRadius = 0.16f },
                Headgear.Bald, Arms.Club, Garb.Belly),
            EnemyMotions.Brute, new Vector2(1.1f, 1.9f), new Reach(0.95f, 0.0f, 1.1f, 1.2f)),
        (Look(new Build { Scale = 1.11f, HeadSize = 0.86f, ArmWidth = 0.15f, LegWidth = 0.18f, ShoulderWidth = 0.31f, HipWidth = 0.28f, FistRadius = 0.09f },
                Headgear.Topknot, Arms.Katana, Garb.Hakama),
            EnemyMotions.Swordsman, new Vector2(0.75f, 1.6f), new Reach(0.8f, 0.2f, 0.9f, 0.9f)),
        (Look(new Build { Scale = 1.2f, LegLength = 1.08f, HeadSize = 0.86f, ArmWidth = 0.17f, LegWidth = 0.19f, ShoulderWidth = 0.34f, HipWidth = 0.31f, FistRadius = 0.1f },
                Headgear.Bald, Arms.Staff, Garb.Robe),
            EnemyMotions.Monk, new Vector2(0.75f, 1.7f), new Reach(1.15f, 0.2f, 1.3f, 0.5f)),
        (Look(new Build { Scale = 1f, HeadSize = 0.86f, ArmWidth = 0.12f, LegWidth = 0.14f, ShoulderWidth = 0.23f, HipWidth = 0.21f, FistRadius = 0.07f },
                Headgear.Hood, Arms.Kunai, Garb.NinjaWrap),
            EnemyMotions.Ninja, new Vector2(0.7f, 1.3f), new Reach(2.65f, 0f, 4.7f, 1.4f)),
        (Look(new Build { Scale = 1.36f, HeadSize = 0.86f, ArmWidth = 0.24f, LegWidth = 0.28f, ShoulderWidth = 0.55f, HipWidth = 0.51f, FistRadius = 0.15f },
                Headgear.Helmet, Arms.Halberd, Garb.Armor),
            EnemyMotions.General, new Vector2(1.0f, 1.9f), new Reach(1.3f, 0.1f, 1.5f, 1.2f)),
    };

    /// <summary>Where the gunman's bullets leave, forward of and above its body centre: the muzzle on the firing frame.</summary>
    private static readonly Vector2 Muzzle = new(0.86620224f, 0.49416292f);

    /// <summary>The gunman backs away while the hero is inside this box around it.</summary>
    private static readonly Vector2 SkirmishBox = new(5.0f, 1.6f);

    /// <summary>The ninja's roll hurts what this box around the tucked body touches.</summary>
    private static readonly Vector2 RollBox = new(0.8f, 0.8f);

    private const int NinjaIndex = 6;

    private const float HpBarGap = 0.2f;

    /// <summary>The art layer of enemies; the hero draws above it, the background and doors below.</summary>
    public const int Layer = 0;

    public static int Count => Table.Length;

    /// <summary>The look of kind <paramref name="kind"/>.</summary>
    public static FigureStyle LookOf(int kind) => Shapes[kind].Look;

    private static FigureStyle Look(Build build, Headgear head, Arms weapon, Garb garb) =>
        FigureStyle.Enemy with { Build = build, Head = head, Weapon = weapon, Garb = garb };

    /// <summary>Builds the eight templates for a scene; <paramref name="bullet"/> and <paramref name="flash"/> are the shared effects.</summary>
    public static Template[] Build(SoundBank sounds, Template bullet, Func<Scene, SceneObject, SceneObject> flash)
    {
        var templates = new Template[Table.Length];
        for (int k = 0; k < Table.Length; k++)
        {
            int kind = k;
            var controller = EnemyControllers.Build(Table[k].Name, Shapes[k].Motion, sounds);
            // A fight brings enemies in by the hundred: a dead one is made again, not built anew.
            templates[k] = new Template(Table[k].Name, scene => Make(scene, kind, controller, bullet, flash)) { Reusable = true };
        }
        return templates;
    }

    private static SceneObject Make(Scene scene, int kind, AnimatorController controller, Template bullet,
        Func<Scene, SceneObject, SceneObject> flash)
    {
        var values = Table[kind];
        var (look, motion, body, reach) = Shapes[kind];
        var root = scene.CreateObject(values.Name);
        root.BoxSize = body;
        if (kind == NinjaIndex) root.Tag = "enemy_ninja";

        var hitBox = scene.CreateObject("damage_rect", root);
        hitBox.Tag = "enemy_att";
        hitBox.Transform.LocalPosition = new Vector3(-reach.Forward, reach.Up, 0);
        hitBox.BoxSize = new Vector2(reach.Width, reach.Height);
        hitBox.SetActive(false);

        var fill = HpBar(scene, root, look.Build);

        root.AddComponent(new Animator(controller, hitBox));
        root.AddComponent(new EnemyArt(look) { Layer = Layer, WindUp = new WindUpArt(motion.Strike, motion.BlowTimes) });
        root.AddComponent<ArenaVoice>();
        root.AddComponent(new DamageAction { damage_rect = hitBox, DAM_percent = (float[])values.Damage.Clone() });
        root.AddComponent(new Enemy
        {
            move_speed = values.Speed,
            Base_Damage = values.Base_Damage,
            Max_Hp = values.Max_Hp,
            score = values.Score,
            money = values.Money,
            enemy_Number = kind,
            hp_show_bar = fill,
            Guard_Function = values.Guard,
            Range_Weapon = values.Ranged,
            Super_Armor = values.Armor,
        });

        if (motion.Strike == Strike.Shot) AddLauncher(scene, root, bullet);
        if (motion.Strike == Strike.Leap)
        {
            var rollBox = scene.CreateObject("roll_rect", root);
            rollBox.BoxSize = RollBox;
            root.AddComponent(new Ninja_Skill { damage_rect = rollBox, Flash_Effect = flash(scene, root) });
        }
        return root;
    }

    /// <summary>The small hp bar over the head of a fighter of <paramref name="build"/>; returns its fill.</summary>
    internal static SceneObject HpBar(Scene scene, SceneObject root, Build build)
    {
        var bar = scene.CreateObject("hp bar", root);
        bar.Transform.LocalPosition = new Vector3(0, build.Height + Pose.FeetLine + HpBarGap, 0);
        var fill = scene.CreateObject("hp fill", bar);
        bar.AddComponent(new HpBarArt(fill));
        return fill;
    }

    private static void AddLauncher(Scene scene, SceneObject root, Template bullet)
    {
        var outPut = scene.CreateObject("Out_Put", root);
        outPut.Transform.LocalPosition = new Vector3(-Muzzle.X, Muzzle.Y, 0);
        var skirmish = scene.CreateObject("skirmish_rect", root);
        skirmish.BoxSize = SkirmishBox;
        root.AddComponent(new Range_Attacker { Out_Put = outPut, bullet = bullet, skirmish_rect = skirmish });
    }
}
