using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Enemies;

/// <summary>
/// The arena of a real scene with the play panel shown: enemies made from the spawner's templates, and
/// the hero's blows landed through its own <see cref="DamageAction"/> with its hit box placed in front.
/// </summary>
internal sealed class Arena : GameKit<Arena>
{
    public const int Thug = 0, Boxer = 1, Gunman = 2, Brute = 3, Swordsman = 4, Monk = 5, Ninja = 6, General = 7;

    public Arena(int seed = 1, bool openPlay = true) : base(seed)
    {
        var hero = Hero.Player;
        HeroHitBox = hero.FindChild("damage_rect")!;
        HeroBlows = hero.GetComponent<DamageAction>()!;
        Host.Frames(2);
        if (openPlay) OpenArena();
    }

    public DamageAction HeroBlows { get; }

    public SceneObject HeroHitBox { get; }

    public float Dt => GameHost.FrameTime;

    /// <summary>A hero that no enemy can finish off during a long test.</summary>
    public Arena Sturdy()
    {
        Hero.Max_hp = 1_000_000;
        return this;
    }

    public void FaceHero(int facing) => Hero.Player.Transform.Rotation = new Vector3(0, facing, 0);

    public void PlaceHero(float x, float y = Main.Base_Height) => Hero.Player.Transform.Position = new Vector3(x, y, 0);

    /// <summary>
    /// Lands one blow of the hero now, as its clip or controller would: the hit box shown
    /// <paramref name="forward"/> units in front of the hero with the given size.
    /// </summary>
    public void Blow(int att, float forward = 0.8f, float up = 0, float width = 1.2f, float height = 1.4f)
    {
        HeroHitBox.Transform.LocalPosition = new Vector3(-forward, up, 0);
        HeroHitBox.BoxSize = new Vector2(width, height);
        HeroHitBox.SetActive(true);
        HeroBlows.Damage(att);
    }

    /// <summary>A blow that reaches the whole floor around the hero, both ways.</summary>
    public void BlowAll(int att) => Blow(att, 0, 0, 40, 3);

    public static Animator AnimOf(Enemy e) => e.GetComponent<Animator>()!;

    public static string StateOf(Enemy e) => StateOf(e.Owner);

    public static float X(Enemy e) => e.Transform.Position.X;

    public static float Y(Enemy e) => e.Transform.Position.Y;

    /// <summary>Puts an enemy into its guard state, as a chance guard would, and lets the guard hook run.</summary>
    public void Guard(Enemy e)
    {
        AnimOf(e).Play("Enemy_Guard");
        Host.Frames();
    }
}
