using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The mirror opponent's object: the enemy rules with its hp bar, its mind, its blows with the nine hit
/// boxes, its controller and its look. It is hidden until a mirror stage shows it.
/// </summary>
internal static class MirrorContent
{
    // Across the top from the hero's hp, short of the corner the gesture reader leaves to the buttons (x > 533).
    private static readonly Vector2 HudAt = new(405, 324);
    private static readonly Vector2 HudSize = new(250, 52);

    public static SceneObject Build(Scene scene, SoundBank sounds)
    {
        var root = scene.CreateObject("Mirror Enemy");
        root.Tag = "mirror";
        root.BoxSize = HeroContent.BodyBox;

        var boxes = MirrorAnimation.Boxes();
        var damageRect = new SceneObject[boxes.Length];
        for (int i = 0; i < boxes.Length; i++)
        {
            var box = scene.CreateObject("damage_rect " + i, root);
            box.Transform.LocalPosition = new Vector3(-boxes[i].Forward, boxes[i].Up, 0);
            box.BoxSize = boxes[i].Size;
            damageRect[i] = box;
        }

        var look = MirrorLook.Style;
        var fill = EnemyTemplates.HpBar(scene, root, look.Build);
        root.AddComponent(new Animator(MirrorAnimation.Create(sounds.EnemySwing)));
        // A soft flash: washed out to white it would look like the hero in its light gi for a moment.
        root.AddComponent(new EnemyArt(look) { Layer = EnemyTemplates.Layer, HitFlash = 0.3f });
        // The guard's shield and the glides' speed lines, as the hero's same moves throw them off.
        var moves = new HeroEffectsArt.Moves(AnimHash.State(MirrorState.Guard), AnimHash.State(MirrorState.Charge), AnimHash.State(MirrorState.Slide));
        root.AddComponent(new HeroEffectsArt(moves) { Layer = EnemyTemplates.Layer + 2 });
        root.AddComponent<ArenaVoice>();
        // A chance guard like the guarding kinds'; the values that grow with the stage are set by its reset.
        root.AddComponent(new Enemy { hp_show_bar = fill, Guard_Function = true });
        root.AddComponent(new MirrorDamage { DAM_percent = MirrorAnimation.DamagePercent() });
        root.AddComponent(new MirrorManager { damage_rect = damageRect });
        return root;
    }

    /// <summary>The opponent's hp in the play display, drawn only while a mirror stage shows the opponent.</summary>
    public static void BuildInPlayUi(Main main)
    {
        var hud = Ui.Element(main.Layer_Panel[Panel.Play], "Mirror Hp", HudAt.X, HudAt.Y, HudSize.X, HudSize.Y);
        hud.AddComponent(new MirrorHudArt(main.MirrorEnemy));
    }
}
