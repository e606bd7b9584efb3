using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// The arena: its background, the two doors, the spawner with the eight enemy templates, the bullet,
/// the hit sparks, the continue effect and the mirror opponent's object.
/// </summary>
internal static class ArenaContent
{
    // Effect timings, in seconds.
    private const float SparkLength = 0.2f;
    private const float StrongSparkLength = 0.3f;
    private const float FlashLength = 0.35f;
    private const float ContinueLength = 0.8f;
    private const float DoorOpenLength = 1.4f;

    // The bullet: speed in units per second, life in seconds, box in units.
    private const float BulletSpeed = 7f;
    private const float BulletLife = 1.6f;
    private static readonly Vector2 BulletBox = new(0.3f, 0.12f);

    private static readonly EffectDisAppearAction Disappear = new();

    /// <summary>Builds the arena; what it answers readies the fight's effects once a fight is shown.</summary>
    public static ArenaSpares Build(Scene scene, Main main, SoundBank sounds)
    {
        BackgroundContent.Build(scene, main);

        var doorController = DoorController(sounds);
        var doors = new[] { Door(scene, "Left Door", -ArenaGeometry.DoorX, doorController), Door(scene, "Right Door", ArenaGeometry.DoorX, doorController) };

        main.Monster_Spawner = scene.CreateObject("Monster Spawner");
        var spawner = main.Monster_Spawner.AddComponent<Monster_Appear>();
        spawner.doors = doors;
        var flash = Effect("Flash Bang", EffectState.Flash, FlashLength, sounds.NinjaFlash);
        var bullet = Bullet(sounds);
        spawner.enemies = EnemyTemplates.Build(sounds, bullet, (s, ninja) => FlashBang(s, ninja, flash));
        main.Monster_Spawner.SetActive(false);

        main.MirrorEnemy = MirrorContent.Build(scene, sounds);

        var spark = Effect("Spark", EffectState.Spark, SparkLength);
        var strongSpark = Effect("Strong Spark", EffectState.Spark, StrongSparkLength);
        main.Hit_Effect = new[]
        {
            // Sparks and bullets come by the hundred in a fight: a spent one is made again, not built anew.
            new Template("Spark", s => Spawned(s, "Spark", spark, new SparkArt(strong: false))) { Reusable = true },
            new Template("Strong Spark", s => Spawned(s, "Strong Spark", strongSpark, new SparkArt(strong: true))) { Reusable = true },
        };
        var wave = Effect("Continue Effect", EffectState.Wave, ContinueLength);
        main.Continue_Effect = new Template("Continue Effect", s => Spawned(s, "Continue Effect", wave, new ContinueEffectArt()));
        return new ArenaSpares(main.Hit_Effect[0], main.Hit_Effect[1], bullet);
    }

    private static SceneObject Door(Scene scene, string name, float x, AnimatorController controller)
    {
        var door = scene.CreateObject(name);
        door.Transform.Position = new Vector3(x, Main.Base_Height, 0);
        door.AddComponent(new Animator(controller));
        door.AddComponent<ArenaVoice>();
        door.AddComponent(new DoorArt());
        return door;
    }

    private static AnimatorController DoorController(SoundBank sounds)
    {
        var c = new AnimatorController("Door");
        var closed = c.AddState(EffectState.DoorClosed, new AnimationClip("Door closed", 1f, loop: true));
        var open = c.AddState(EffectState.DoorOpen, new AnimationClip("Door open", DoorOpenLength)
            .On<ArenaVoice>(0, v => v.Play(sounds.Door), "creak"));
        open.AtEnd(closed);
        return c;
    }

    private static Template Bullet(SoundBank sounds) => new("Bullet", s =>
    {
        var bullet = s.CreateObject("Bullet");
        bullet.Tag = "bullet";
        bullet.BoxSize = BulletBox;
        bullet.AddComponent(new Bullet_Damage { speed = BulletSpeed, life_time = BulletLife, block_sound = sounds.BulletBlock });
        bullet.AddComponent(new BulletArt());
        return bullet;
    })
    { Reusable = true };

    /// <summary>The ninja's flash, a child that is shown at every dodge and hides itself when its bloom ends.</summary>
    private static SceneObject FlashBang(Scene scene, SceneObject ninja, AnimatorController controller)
    {
        var flash = scene.CreateObject("Flash_Effect", ninja);
        flash.Tag = "no_destory";
        flash.AddComponent(new Animator(controller));
        flash.AddComponent<ArenaVoice>();
        flash.AddComponent(new FlashArt());
        flash.SetActive(false);
        return flash;
    }

    private static SceneObject Spawned(Scene scene, string name, AnimatorController controller, Visual art)
    {
        var effect = scene.CreateObject(name);
        effect.AddComponent(new Animator(controller));
        effect.AddComponent(art);
        return effect;
    }

    /// <summary>
    /// An effect's controller: one state that plays once and loops back into itself, so its end runs the
    /// disappear hook and the next show starts from the beginning.
    /// </summary>
    private static AnimatorController Effect(string name, string state, float length, SoundClip? sound = null)
    {
        var c = new AnimatorController(name);
        var clip = new AnimationClip(name, length);
        if (sound != null) clip.On<ArenaVoice>(0, v => v.Play(sound), "sound");
        var play = c.AddState(state, clip).With(Disappear);
        play.AtEnd(play);
        return c;
    }
}
