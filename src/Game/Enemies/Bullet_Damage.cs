using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Game.Enemies;

/// <summary>A bullet: flies straight along x, hurts the hero unless the guard stops it, and expires.</summary>
public sealed class Bullet_Damage : Component
{
    private const int BlocksForAchievement = 5;

    public float speed;
    public float life_time;
    public float damage;
    private int direction;

    /// <summary>Played when the hero's guard stops the bullet.</summary>
    public SoundClip? block_sound;

    public override void Start()
    {
        StartRoutine(life_time, expire);
        direction = Transform.Facing == 0 ? -1 : 1;
    }

    public override void Update()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        if (!main.IsPlayOn || hero.Skill_On || main.Is_GameOvering) return;

        if (Check_In_Rect())
        {
            if (!hero.Is_Guarding)
            {
                hero.hp = hero.hp - damage;
            }
            else
            {
                hero.Block_Bullet_Count++;
                if (hero.Block_Bullet_Count > BlocksForAchievement)
                    GPGSHelper.In(Scene)?.unlock_achieve(GPGSHelper.Achievement_Bullet_Block, 100);
                main.Audio.PlayOneShot(block_sound);
            }
            Owner.Destroy();
            return;
        }

        Transform.Position += new Vector3(speed * Scene.Time.DeltaTime * direction, 0, 0);
    }

    /// <summary>True when the bullet's box meets the hero's box.</summary>
    public bool Check_In_Rect() =>
        Main.overlapRectangles(Main.Rectangle.Of(Owner), Main.Rectangle.Of(Player_Manager.In(Scene).Player));

    // Made with the bullet, so a shot builds nothing.
    private readonly Func<float> expire;

    public Bullet_Damage() => expire = Expire;

    private float Expire()
    {
        if (!Owner.IsDestroyed) Owner.Destroy();
        return Routine.End;
    }
}
