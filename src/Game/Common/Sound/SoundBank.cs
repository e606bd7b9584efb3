using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>Every sound of the game, each synthesized when it is first played (or prepared). All share one
/// loudness and peak at no more than half of full scale, so one-shots landing in the same frame have room
/// to add up.</summary>
public sealed class SoundBank
{
    SoundBank()
    {
        ButtonClick = SoundClip.OnFirstUse(MenuSounds.ButtonClick);
        MoneyChange = SoundClip.OnFirstUse(MenuSounds.MoneyChange);
        UpgradeBought = SoundClip.OnFirstUse(MenuSounds.UpgradeBought);
        GameOver = SoundClip.OnFirstUse(MenuSounds.GameOver);
        RunStart = SoundClip.OnFirstUse(MenuSounds.RunStart);
        StageWon = SoundClip.OnFirstUse(MenuSounds.StageWon);
        Skill = SoundClip.OnFirstUse(MenuSounds.Skill);
        Hit = SoundClip.OnFirstUse(HeroSounds.Hit);
        HeavyHit = SoundClip.OnFirstUse(HeroSounds.HeavyHit);
        HeroHurt = SoundClip.OnFirstUse(HeroSounds.HeroHurt);
        Guard = SoundClip.OnFirstUse(HeroSounds.Guard);
        Herb = SoundClip.OnFirstUse(HeroSounds.Herb);
        Door = SoundClip.OnFirstUse(ArenaSounds.Door);
        EnemySwing = SoundClip.OnFirstUse(ArenaSounds.EnemySwing);
        Shot = SoundClip.OnFirstUse(ArenaSounds.Shot);
        BulletBlock = SoundClip.OnFirstUse(ArenaSounds.BulletBlock);
        NinjaFlash = SoundClip.OnFirstUse(ArenaSounds.NinjaFlash);
        NinjaRoll = SoundClip.OnFirstUse(ArenaSounds.NinjaRoll);
        Stomp = SoundClip.OnFirstUse(ArenaSounds.Stomp);
        Banner = SoundClip.OnFirstUse(ArenaSounds.Banner);
        Kneel = SoundClip.OnFirstUse(ArenaSounds.Kneel);
        Refusal = SoundClip.OnFirstUse(ArenaSounds.Refusal);
    }

    public static SoundBank Create() => new();

    /// <summary>The game's one bank: clips are immutable, so every scene of a run shares their samples.</summary>
    public static SoundBank Shared { get; } = new();

    /// <summary>Synthesizes every clip not made yet; for a thread that readies them before they are played.</summary>
    public void PrepareAll()
    {
        SoundClip[] all = [.. MainSounds, .. PlayerSounds, Door, EnemySwing, Shot, BulletBlock, NinjaFlash, NinjaRoll, Stomp, Banner, Kneel, Refusal];
        foreach (var clip in all) clip.Prepare();
    }

    public SoundClip ButtonClick { get; }
    public SoundClip MoneyChange { get; }
    public SoundClip UpgradeBought { get; }
    public SoundClip GameOver { get; }
    public SoundClip RunStart { get; }
    /// <summary>A stage won; also a continue taken.</summary>
    public SoundClip StageWon { get; }
    public SoundClip Skill { get; }

    /// <summary>An ordinary blow of the hero landing.</summary>
    public SoundClip Hit { get; }
    public SoundClip HeavyHit { get; }
    public SoundClip HeroHurt { get; }
    /// <summary>A guard beginning; also the skill's swing.</summary>
    public SoundClip Guard { get; }
    public SoundClip Herb { get; }

    public SoundClip Door { get; }
    public SoundClip EnemySwing { get; }
    public SoundClip Shot { get; }
    public SoundClip BulletBlock { get; }
    public SoundClip NinjaFlash { get; }
    public SoundClip NinjaRoll { get; }
    /// <summary>The diving drop landing.</summary>
    public SoundClip Stomp { get; }
    public SoundClip Banner { get; }
    public SoundClip Kneel { get; }
    /// <summary>Not enough money.</summary>
    public SoundClip Refusal { get; }

    /// <summary>The controller's sounds by <see cref="MainSound"/>. Each read gives a fresh array, so a
    /// scene's copy never changes the bank.</summary>
    public SoundClip[] MainSounds => Table(MainSound.Count,
        (MainSound.Click, ButtonClick),
        (MainSound.MoneyChange, MoneyChange),
        (MainSound.UpgradeBought, UpgradeBought),
        (MainSound.GameOver, GameOver),
        (MainSound.RunStart, RunStart),
        (MainSound.ContinueOrWin, StageWon),
        (MainSound.Skill, Skill));

    /// <summary>The hero's sounds by <see cref="PlayerSound"/>. A fresh array each read.</summary>
    public SoundClip[] PlayerSounds => Table(PlayerSound.Count,
        (PlayerSound.Hit, Hit),
        (PlayerSound.HeavyHit, HeavyHit),
        (PlayerSound.Hurt, HeroHurt),
        (PlayerSound.Guard, Guard),
        (PlayerSound.Herb, Herb));

    /// <summary>A sound table laid out by slot; every slot needs its sound.</summary>
    private static SoundClip[] Table(int count, params (int Slot, SoundClip Clip)[] slots)
    {
        var table = new SoundClip[count];
        foreach (var (slot, clip) in slots) table[slot] = clip;
        if (Array.IndexOf(table, null) >= 0) throw new InvalidOperationException("A sound slot has no sound.");
        return table;
    }
}
