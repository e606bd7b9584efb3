using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Every sound of the game, synthesized once at start-up. All share one loudness and peak
/// at no more than half of full scale, so one-shots landing in the same frame have room to add up.</summary>
public sealed class SoundBank
{
    SoundBank()
    {
        ButtonClick = MenuSounds.ButtonClick();
        MoneyChange = MenuSounds.MoneyChange();
        UpgradeBought = MenuSounds.UpgradeBought();
        GameOver = MenuSounds.GameOver();
        RunStart = MenuSounds.RunStart();
        StageWon = MenuSounds.StageWon();
        Skill = MenuSounds.Skill();
        Hit = HeroSounds.Hit();
        HeavyHit = HeroSounds.HeavyHit();
        HeroHurt = HeroSounds.HeroHurt();
        Guard = HeroSounds.Guard();
        Herb = HeroSounds.Herb();
        Door = ArenaSounds.Door();
        EnemySwing = ArenaSounds.EnemySwing();
        Shot = ArenaSounds.Shot();
        BulletBlock = ArenaSounds.BulletBlock();
        NinjaFlash = ArenaSounds.NinjaFlash();
        NinjaRoll = ArenaSounds.NinjaRoll();
        Stomp = ArenaSounds.Stomp();
        Banner = ArenaSounds.Banner();
        Kneel = ArenaSounds.Kneel();
        Refusal = ArenaSounds.Refusal();
    }

    public static SoundBank Create() => new();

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

    /// <summary>The controller's sounds in its table order: click, money, upgrade, game over, run start,
    /// continue/won, skill. Each read gives a fresh array, so a scene's copy never changes the bank.</summary>
    public SoundClip[] MainSounds => [ButtonClick, MoneyChange, UpgradeBought, GameOver, RunStart, StageWon, Skill];

    /// <summary>The hero's sounds in its table order: hit, heavy hit, hurt, guard, herb. A fresh array each read.</summary>
    public SoundClip[] PlayerSounds => [Hit, HeavyHit, HeroHurt, Guard, Herb];
}
