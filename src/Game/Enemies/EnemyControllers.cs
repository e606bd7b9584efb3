using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// Builds an enemy's animation controller from its motion: standing, walking, attacking, struck,
/// guarding, airborne (also the lying pose) and, for the ninja, rolling; with the hooks the enemy rules
/// need and the attack's blows, hit box and sound placed on the clip.
/// </summary>
internal static class EnemyControllers
{
    /// <summary>The attack's hit box shows this long before the first blow, so a long frame cannot skip it.</summary>
    private const float HitBoxLead = 0.12f;

    private const float HitBoxTail = 0.08f;

    private static readonly Enemy_GuardAction GuardHook = new();
    private static readonly Enemy_HitOutAction HitOutHook = new();
    private static readonly Enemy_NoInterAction AttackHook = new();

    public static AnimatorController Build(string name, EnemyMotion motion, SoundBank sounds)
    {
        var c = new AnimatorController(name);
        var basic = c.AddState(EnemyState.Basic, Clip(name + " basic", motion.Idle, loop: true));
        var walk = c.AddState(EnemyState.Walk, Clip(name + " walk", motion.Walk));
        var attack = c.AddState(EnemyState.Attack, AttackClip(name, motion, sounds)).With(AttackHook);
        var hit = c.AddState(EnemyState.Hit, Clip(name + " hit", motion.Hit)).With(HitOutHook);
        var guard = c.AddState(EnemyState.Guard, Clip(name + " guard", motion.Guard)).With(GuardHook);
        c.AddState(EnemyState.Jump, Clip(name + " jump", motion.Jump, loop: true));
        if (motion.Roll != null) c.AddState(EnemyState.Roll, Clip(name + " roll", motion.Roll, loop: true));

        basic.OnTrigger(EnemyTrigger.Attack, attack).OnTrigger(EnemyTrigger.Run, walk);
        walk.OnTrigger(EnemyTrigger.Attack, attack).AtEnd(basic);
        attack.AtEnd(basic);
        hit.AtEnd(basic);
        guard.AtEnd(basic);
        c.Require(EnemyState.Common, EnemyTrigger.All);
        if (motion.Roll != null) c.Require([EnemyState.Roll], []);
        return c;
    }

    /// <summary>A clip as long as its track's keys.</summary>
    private static AnimationClip Clip(string name, PoseTrack track, bool loop = false) =>
        new(name, track.End, loop) { Poses = track };

    private static AnimationClip AttackClip(string name, EnemyMotion motion, SoundBank sounds)
    {
        var clip = Clip(name + " attack", motion.Attack);
        switch (motion.Strike)
        {
            case Strike.Melee:
                for (int i = 0; i < motion.BlowTimes.Length; i++)
                {
                    int attack = EnemyBlow.First + i;
                    clip.On<DamageAction>(motion.BlowTimes[i], d => d.Damage(attack), "blow " + attack);
                }
                clip.Hit(new HitBoxKey(motion.BlowTimes[0] - HitBoxLead, true), HitBoxKey.Off(motion.BlowTimes[^1] + HitBoxTail));
                clip.On<ArenaVoice>(motion.SoundAt, v => v.Play(sounds.EnemySwing), "swing");
                break;
            case Strike.Shot:
                clip.On<Range_Attacker>(motion.BlowTimes[0], r => r.Bullet_Create(), "fire");
                clip.On<ArenaVoice>(motion.SoundAt, v => v.Play(sounds.Shot), "shot");
                break;
            case Strike.Leap:
                clip.On<Ninja_Skill>(motion.BlowTimes[0], n => n.Ninja_Attack(), "leap");
                clip.On<ArenaVoice>(motion.SoundAt, v => v.Play(sounds.NinjaRoll), "roll");
                break;
        }
        return clip;
    }
}
