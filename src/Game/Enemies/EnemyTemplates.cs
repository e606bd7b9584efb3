using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Common.Sound;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The enemy kinds, one row of <see cref="Table"/> each, in spawner order: the template of row k arrives
/// with level k. The ranged gunman (2) and the dodging ninja (6) each arrive as the fresh threat of
/// their level.
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>
    /// One kind of enemy, one row of the table. Its fighting values (<see cref="Damage"/> is the damage
    /// factor of each attack number); how the spawner brings it: <see cref="SpawnWait"/> is the shorter
    /// of the two whole-second waits between two of its spawns, <see cref="KillsToNext"/> the kills of it
    /// and <see cref="NextAfter"/> the seconds after its level began that start the next level at the
    /// latest, <see cref="RetiredBy"/> the level whose start ends its spawning (none for a kind that stays
    /// to the end); and its shape. Its row's place is its level, its template's place in the spawner's
    /// <c>enemies</c> and its <c>enemy_Number</c>.
    /// </summary>
    public sealed record Values(string Name, float Speed, float Base_Damage, float Max_Hp, int Score, int Money,
        bool Guard, bool Ranged, bool Armor, float[] Damage, int SpawnWait, int KillsToNext, int NextAfter, int? RetiredBy,
        Shape Shape);

    /// <summary>A kind's look, its clips, its body box and its reach.</summary>
    public sealed record Shape(FigureStyle Look, EnemyMotion Motion, Vector2 Body, Reach Reach);

    // The values of each kind. A new hero (200 hp, damage 10) beats a thug with one three-blow chain and
    // takes 5 from each of its punches, so level 0 is a warm-up. Each later template is worse than the
    // one before it: it hits harder, lasts longer or adds a rule (a chance guard, a gun, armour that does
    // not flinch, a dodge), and the last one combines them. The first four come in the first half of a
    // run and give way to their harder successors, four levels on, who stay to the end.
    //
    //                       name          speed  damage  max hp  score  money  guard  ranged  armor  factors                 wait  kills  after  retired by  shape
    public static readonly Values[] Table =
    {
        /* level 0 */ new("Thug",          0.9f,   5,      30,    10,     2,   false, false,  false, new[] { 1f },             2,    20,    60,    4,          Shapes.Thug),
        /* level 1 */ new("Boxer",         1.2f,   6,      50,    20,     4,   true,  false,  false, new[] { 0.6f, 1f },       5,    20,   120,    5,          Shapes.Boxer),
        /* level 2 */ new("Gunman",        1.0f,   8,      40,    30,     6,   false, true,   false, new[] { 1f },             8,    10,    60,    6,          Shapes.Gunman),
        /* level 3 */ new("Brute",         0.6f,  14,     140,    50,    10,   false, false,  true,  new[] { 1f },            11,    10,   120,    7,          Shapes.Brute),
        /* level 4 */ new("Swordsman",     1.5f,  10,     110,    60,    12,   false, false,  false, new[] { 0.8f, 0.8f },     2,    20,    60,    null,       Shapes.Swordsman),
        /* level 5 */ new("Staff Monk",    1.3f,  14,     140,    80,    16,   true,  false,  false, new[] { 1f },             5,    20,   120,    null,       Shapes.Monk),
        /* level 6 */ new("Ninja",         1.8f,  16,     120,   100,    20,   false, false,  false, new[] { 1f },             8,    10,    60,    null,       Shapes.Ninja),
        /* level 7 */ new("General",       0.9f,  22,     320,   200,    40,   true,  false,  true,  new[] { 1f },            11,     0,     0,    null,       Shapes.General),
    };

    /// <summary>Where the attack reaches: its hit box's centre in front of and above the body, and its size.</summary>
    public readonly record struct Reach(float Forward, float Up, float Width, float Height);

    /// <summary>Where the gunman's bullets leave, forward of and above its body centre: the muzzle on the firing frame.</summary>
    private static readonly Vector2 Muzzle = new(0.86620224f, 0.49416292f);

    /// <summary>The gunman backs away while the hero is inside this box around it.</summary>
    private static readonly Vector2 SkirmishBox = new(5.0f, 1.6f);

    /// <summary>The ninja's roll hurts what this box around the tucked body touches.</summary>
    private static readonly Vector2 RollBox = new(0.8f, 0.8f);

    private const float HpBarGap = 0.2f;

    /// <summary>The art layer of enemies; the hero draws above it, the background and doors below.</summary>
    public const int Layer = 0;

    public static int Count => Table.Length;

    /// <summary>The look of kind <paramref name="kind"/>.</summary>
    public static FigureStyle LookOf(int kind) => Table[kind].Shape.Look;

    /// <summary>Builds the template of every kind for a scene, in table order; <paramref name="bullet"/> and <paramref name="flash"/> are the shared effects.</summary>
    public static Template[] Build(SoundBank sounds, Template bullet, Func<Scene, SceneObject, SceneObject> flash)
    {
        var templates = new Template[Table.Length];
        for (int k = 0; k < Table.Length; k++)
        {
            int kind = k;
            var controller = EnemyControllers.Build(Table[k].Name, Table[k].Shape.Motion, sounds);
            // A fight brings enemies in by the hundred: a dead one is made again, not built anew.
            templates[k] = new Template(Table[k].Name, scene => Make(scene, kind, controller, bullet, flash)) { Reusable = true };
        }
        return templates;
    }

    private static SceneObject Make(Scene scene, int kind, AnimatorController controller, Template bullet,
        Func<Scene, SceneObject, SceneObject> flash)
    {
        var values = Table[kind];
        var (look, motion, body, reach) = values.Shape;
        var root = scene.CreateObject(values.Name);
        root.BoxSize = body;
        // The leaping kind is the one the blows' dodge rule knows by its tag.
        if (motion.Strike == Strike.Leap) root.Tag = "enemy_ninja";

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
