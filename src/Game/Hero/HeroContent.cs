using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero: its object with controller, hit box, art, sounds and effects, and the in-play skill UI.
/// The moves themselves (clips, timings, attack numbers, damage factors) are in <see cref="HeroAnimation"/>.
/// </summary>
internal static class HeroContent
{
    /// <summary>The hero's body box (and its mirror's): the width of the torso, the height from the soles to the head.</summary>
    internal static readonly Vector2 BodyBox = new(0.8f, 1.6f);

    // In-play UI, canvas pixels from the centre, y up. The top-right corner (x > 533, y > 245) is the
    // region the gesture reader ignores: the skill button sits there beside the pause and herb buttons.
    private static readonly Vector2 GaugeAt = new(-598, 196);
    private static readonly Vector2 SkillButtonAt = new(562, 290);
    private const float SkillButtonSize = 58;

    private static readonly (string Text, float X, float Y, float Size, Color Color)[] CutInTexts =
    {
        ("FOCUS", -110, 84, 42, Palette.Text),
        ("POWER", 90, 84, 42, Palette.Text),
        ("RELEASE", 320, 84, 42, Palette.Text),
        ("ARENA BREAK!", 170, -14, 84, Palette.Gold),
    };

    private const float HealingEffectLength = 1.0f;

    public static void Build(Scene scene, Main main, SoundBank sounds)
    {
        var hero = scene.CreateObject("Hero");
        hero.Transform.Position = new Vector3(0, Main.Base_Height, 0);
        hero.BoxSize = BodyBox;
        var hitBox = scene.CreateObject("damage_rect", hero);
        hitBox.Tag = "player_att";
        hitBox.SetActive(false);

        // The figure is the hero's first visual: its colour is the sprite colour the hit flash turns red.
        hero.AddComponent(new FighterArt(FigureStyle.Hero, hero: true));
        hero.AddComponent(new HeroEffectsArt());
        hero.AddComponent(new Animator(HeroAnimation.Create(), hitBox));
        hero.AddComponent<AudioSource>();
        hero.AddComponent<Control_Point>();
        var damage = hero.AddComponent<DamageAction>();
        damage.damage_rect = hitBox;
        damage.DAM_percent = (float[])HeroAnimation.DamagePercent.Clone();

        var manager = hero.AddComponent<Player_Manager>();
        manager.Player = hero;
        manager.player_sound = sounds.PlayerSounds;
        manager.Mask_Pos = scene.CreateObject("Mask_Pos", hero);
        manager.Mask_Pos.AddComponent(new HeroMaskArt());
        manager.ChargeFull = scene.CreateObject("ChargeFull", hero);
        manager.ChargeFull.AddComponent(new ChargeMarkerArt());
        manager.ChargeFull.SetActive(false);
        manager.Healing_Effect = HealingEffect(scene, hero);
    }

    public static void BuildInPlayUi(SceneObject canvas, Main main)
    {
        var play = main.Layer_Panel[Panel.Play];
        var manager = Player_Manager.In(main.Scene);

        // The gauge goes with the button: a mirror stage, which has no skill, hides the two together.
        var skillGroup = Ui.Group(play, "Skill Button");
        var gauge = Ui.Element(skillGroup, "Skill Gauge", GaugeAt.X, GaugeAt.Y, SkillGaugeArt.FrameWidth, 0);
        gauge.AddComponent(new Animator(Controllers.Toggle("Skill Gauge", EffectState.GaugeOff, EffectState.GaugeOn)));
        gauge.AddComponent(new SkillGaugeArt());
        manager.Skill_Count_Show = gauge;

        var icon = Ui.Element(skillGroup, "Skill Icon", SkillButtonAt.X, SkillButtonAt.Y, SkillButtonSize, SkillButtonSize);
        var click = icon.AddComponent<Skill_Click>();
        icon.AddComponent(new Button(click.Button_Click_Skill, nameof(Skill_Click.Button_Click_Skill)));
        icon.AddComponent(new SkillButtonArt());
        main.Skill_Icon = icon;

        manager.Skill_Cinematic = CutIn(canvas);
    }

    private static SceneObject CutIn(SceneObject canvas)
    {
        var cutIn = Ui.Element(canvas, "Skill Cinematic", 0, 0, Canvas.Width, Canvas.Height);
        cutIn.AddComponent(new CutInArt());
        var cinematic = cutIn.AddComponent<Skill_Cinematic>();
        cinematic.skill_text = new SceneObject[CutInTexts.Length];
        for (int i = 0; i < CutInTexts.Length; i++)
        {
            var (text, x, y, size, color) = CutInTexts[i];
            var o = Ui.Element(cutIn, "Skill Text " + i, x, y, 600, size);
            o.AddComponent(new CutInTextArt(text, size, color));
            o.SetActive(false);
            cinematic.skill_text[i] = o;
        }
        cutIn.SetActive(false);
        return cutIn;
    }

    // Shown again for every herb: its clip loops back into itself, and leaving it hides the effect.
    private static SceneObject HealingEffect(Scene scene, SceneObject hero)
    {
        var effect = scene.CreateObject("Healing Effect", hero);
        effect.Tag = "no_destory";
        var controller = new AnimatorController("Healing Effect");
        var heal = controller.AddState(EffectState.Heal, new AnimationClip("Heal", HealingEffectLength));
        heal.AtEnd(heal).With(new EffectDisAppearAction());
        effect.AddComponent(new Animator(controller));
        effect.AddComponent(new HealingEffectArt());
        effect.SetActive(false);
        return effect;
    }
}
