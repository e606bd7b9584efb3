using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The mirror opponent's animation controller. Its moves are the hero's own: the same clips, poses,
/// striking frames, glides and reach, and the hero's damage factors, under the opponent's state names and
/// attack numbers. Its states carry the enemy hooks (and the chain hook on the three blows), none of the
/// hero's; a whoosh goes out just before every blow, as an enemy's does.
/// </summary>
public static class MirrorAnimation
{
    /// <summary>The whoosh leads the striking frame by this much, so the sound and the blow arrive together.</summary>
    private const float SwingLead = 0.04f;

    /// <summary>One move: the opponent's state and trigger, the hero's move it copies, and its attack numbers.</summary>
    private sealed record Move(string State, string? Trigger, string HeroMove, int Attack, int HeroAttack);

    private static readonly Move[] Moves =
    {
        new(MirrorState.NormalAtt, MirrorTrigger.Att, HeroState.NormalAtt, MirrorAttack.Jab, Attack.Jab),
        new(MirrorState.NormalAtt2, MirrorTrigger.Att2, HeroState.NormalAtt2, MirrorAttack.Cross, Attack.Cross),
        new(MirrorState.NormalAtt3, MirrorTrigger.Att3, HeroState.NormalAtt3, MirrorAttack.SideKick, Attack.SideKick),
        new(MirrorState.Lift, MirrorTrigger.Lift, HeroState.Lift, MirrorAttack.Lift, Attack.Lift),
        new(MirrorState.Thrust, MirrorTrigger.Thrust, HeroState.Thrust, MirrorAttack.Thrust, Attack.Thrust),
        new(MirrorState.Charge, MirrorTrigger.Charge, HeroState.Charge, MirrorAttack.Charge, Attack.Charge),
        new(MirrorState.Elbow, MirrorTrigger.Elbow, HeroState.Elbow, MirrorAttack.Elbow, Attack.Elbow),
        new(MirrorState.Slide, MirrorTrigger.Slide, HeroState.Slide, MirrorAttack.Slide, Attack.Slide),
        // Chosen by the enemy rules when a blow comes in; it pushes the hero away every frame it lasts.
        new(MirrorState.Guard, null, HeroState.Guard, MirrorAttack.GuardPush, Attack.GuardPush),
    };

    /// <summary>
    /// The opponent's blows hurt a little less than the hero's same moves: it chooses each one without a
    /// moment's hesitation and guards by chance, so at equal hp and damage the duel stays winnable.
    /// </summary>
    private const float Restraint = 0.8f;

    /// <summary>The damage factor of each <see cref="MirrorAttack"/> number, from the hero's for the same move.</summary>
    public static float[] DamagePercent()
    {
        var table = new float[MirrorAttack.Count];
        foreach (var move in Moves) table[move.Attack] = HeroAnimation.DamagePercent[move.HeroAttack] * Restraint;
        return table;
    }

    /// <summary>The hit box of each attack number, in front of and above the body centre: the hero's reach for the move.</summary>
    public static HitBoxKey[] Boxes()
    {
        var boxes = new HitBoxKey[MirrorAttack.Count];
        foreach (var move in Moves) boxes[move.Attack] = HeroAnimation.TimingOf(move.HeroMove).Reach;
        return boxes;
    }

    /// <summary>The striking frames of a state with their attack numbers, for the picture sheet.</summary>
    public static IReadOnlyList<(float Time, int Attack)> StrikesOf(string state)
    {
        var move = Array.Find(Moves, m => m.State == state);
        return move == null ? [] : HeroAnimation.TimingOf(move.HeroMove).Strikes.Select(s => (s.Time, move.Attack)).ToArray();
    }

    /// <summary>The attack number whose hit box a state uses, or -1.</summary>
    public static int AttackOf(string state) => Array.Find(Moves, m => m.State == state)?.Attack ?? -1;

    /// <summary>Builds the controller; <paramref name="swing"/> is the whoosh before each blow (none for the picture sheet).</summary>
    public static AnimatorController Create(SoundClip? swing = null)
    {
        var c = new AnimatorController("Mirror Opponent");
        var basic = c.AddState(MirrorState.Basic, Clip(MirrorState.Basic, HeroPoses.Basic(), loop: true));
        var chain = new AttackAction();
        var attacking = new Enemy_NoInterAction();
        foreach (var move in Moves)
        {
            var state = c.AddState(move.State, MoveClip(move, swing));
            if (move.Trigger != null)
            {
                basic.OnTrigger(move.Trigger, state);
                state.With(attacking);
                if (move.State is MirrorState.NormalAtt or MirrorState.NormalAtt2 or MirrorState.NormalAtt3) state.With(chain);
            }
            else
            {
                state.With(new Enemy_GuardAction());
            }
            state.AtEnd(basic);
        }
        c.AddState(MirrorState.Hit, Clip(MirrorState.Hit, MirrorPoses.Hit())).With(new Enemy_HitOutAction()).AtEnd(basic);
        // Airborne and beaten hold their last pose until the rules move the opponent on.
        c.AddState(MirrorState.Jump, Clip(MirrorState.Jump, HeroPoses.JumpHit()));
        c.AddState(MirrorState.Kneel, Clip(MirrorState.Kneel, HeroPoses.Kneel()));
        return c.Require(MirrorState.All, MirrorTrigger.All);
    }

    private static AnimationClip Clip(string name, PoseTrack poses, bool loop = false, float length = 0) =>
        new("Mirror " + name, length > 0 ? length : poses.End, loop) { Poses = poses };

    private static AnimationClip MoveClip(Move move, SoundClip? swing)
    {
        var hero = HeroAnimation.TimingOf(move.HeroMove);
        var clip = Clip(move.State, hero.Poses, length: hero.Length);
        int attack = move.Attack;
        foreach (var (time, _) in hero.Strikes)
        {
            clip.On<MirrorDamage>(time, d => d.Damage(attack), "Damage " + attack);
            if (swing != null) clip.On<ArenaVoice>(MathF.Max(0, time - SwingLead), v => v.Play(swing), "swing");
        }
        if (move.Attack is MirrorAttack.Charge or MirrorAttack.Slide)
        {
            clip.On<MirrorManager>(hero.GlideStart, m => m.ChargeSlide_Move(), nameof(MirrorManager.ChargeSlide_Move));
            clip.On<MirrorManager>(hero.GlideEnd, m => m.ChargeSlide_Move_End(), nameof(MirrorManager.ChargeSlide_Move_End));
            if (swing != null) clip.On<ArenaVoice>(hero.GlideStart, v => v.Play(swing), "swing");
        }
        else if (move.Attack == MirrorAttack.Elbow)
        {
            clip.On<MirrorManager>(hero.GlideStart, m => m.Elbow_Move(), nameof(MirrorManager.Elbow_Move));
            clip.On<MirrorManager>(hero.GlideEnd, m => m.Elbow_Move_End(), nameof(MirrorManager.Elbow_Move_End));
        }
        return clip;
    }
}
