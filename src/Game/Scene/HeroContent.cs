/*
 * Builds the hero object with its hit box, animator, sound source and manager, and later hangs the
 * skill gauge and skill icon on the play panel. Build passes the pieces on through
 * Player_Manager's fields. BuildInPlayUi reads main.Layer_Panel[7] and Player_Manager.Instance, so
 * the panels and the manager must both exist before it is called.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The hero: its object, controller, hit box, sounds and the in-play skill UI.</summary>
internal static class HeroContent
{
    public static void Build(Scene scene, Main main, SoundBank sounds)
    {
        var hero = scene.CreateObject("Hero");
        hero.Transform.Position = new Vector3(0, Main.Base_Height, 0);
        hero.BoxSize = new Vector2(0.8f, 1.6f);
        // The hit box is a child of the hero, starts inactive, and has to exist before the
        // Animator below, whose constructor takes it.
        var hitBox = scene.CreateObject("damage_rect", hero);
        hitBox.Tag = "player_att";
        hitBox.SetActive(false);

        var controller = new AnimatorController("Hero");
        controller.AddState("Basic", new AnimationClip("Basic", 1f, loop: true));
        controller.AddState("Kneel", new AnimationClip("Kneel", 1f, loop: true));

        hero.AddComponent(new Animator(controller, hitBox));
        hero.AddComponent<AudioSource>();
        hero.AddComponent<Control_Point>();
        var manager = hero.AddComponent<Player_Manager>();
        manager.Player = hero;
        manager.player_sound = sounds.PlayerSounds;
        manager.Mask_Pos = scene.CreateObject("Mask_Pos", hero);
        manager.ChargeFull = scene.CreateObject("ChargeFull", hero);
        manager.ChargeFull.SetActive(false);
        manager.Healing_Effect = scene.CreateObject("Healing Effect", hero);
        manager.Healing_Effect.SetActive(false);
        // Created without a parent, unlike the two effects above, so it does not hang under the
        // hero.
        manager.Skill_Cinematic = scene.CreateObject("Skill Cinematic");
        manager.Skill_Cinematic.SetActive(false);
    }

    public static void BuildInPlayUi(SceneObject canvas, Main main)
    {
        var playPanel = main.Layer_Panel[7];
        var manager = Player_Manager.Instance;
        // The height starts at 0, so the gauge covers no area until its size is changed.
        var gauge = Ui.Element(playPanel, "Skill Gauge", -560, 200, 51, 0);
        gauge.AddComponent(new Animator(Controllers.Toggle("Skill Gauge", "Off", "On")));
        manager.Skill_Count_Show = gauge;
        var skillGroup = Ui.Group(playPanel, "Skill Button");
        main.Skill_Icon = Ui.Element(skillGroup, "Skill Icon", 560, 300, 60, 60);
    }
}
