using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Music;

/// <summary>
/// Picks the music from the game's state each frame: the lobby's theme outside a run (and in the practice room),
/// the fight's in a normal or hard run, built up by the spawner's level, the duel's on a mirror stage. It tells
/// the sound output the player's levels too; the sound switch's "off" silences the music as well. The first
/// frame is drawn before any music exists: the themes are rendered, one by one off the game thread, from the
/// second frame on, the one wanted first.
/// </summary>
public sealed class MusicDirector : Component
{
    private readonly SoundClip[] bigHits;
    private readonly float[] gains = new float[MusicTrack.MaxStems];
    private bool firstFrameDrawn;

    /// <param name="sounds">The bank whose big hits and fanfares the music dips under.</param>
    public MusicDirector(SoundBank sounds) =>
        bigHits = [sounds.HeavyHit, sounds.Stomp, sounds.Skill, sounds.NinjaFlash, sounds.RunStart, sounds.StageWon, sounds.GameOver];

    /// <summary>The theme asked for in the last frame; none before the second frame.</summary>
    public MusicTrack? Wanted { get; private set; }

    public static MusicDirector? In(Scene scene) => scene.Single<MusicDirector>();

    public override void Awake()
    {
        foreach (var clip in bigHits) Scene.Audio.DuckMusicUnder(clip);
    }

    public override void Update()
    {
        var main = Main.In(Scene);
        var levels = Volume.Of(Scene).Levels.Heard;
        Scene.Audio.SetLevels(main.Audio.Mute ? levels with { Music = 0f } : levels);
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            return;
        }
        var theme = Choose(main);
        theme.Prepare();
        if (theme.IsReady) ReadyNext();
        Wanted = theme;
        Scene.Audio.PlayMusic(theme, gains);
    }

    private MusicTrack Choose(Main main)
    {
        Array.Clear(gains);
        gains[0] = 1f;
        if (!main.IsRunLive) return Themes.Lobby;
        if (main.Mirror_Mode) return Themes.Duel;
        var spawner = main.Monster_Spawner.GetComponent<Monster_Appear>();
        if (spawner == null || !spawner.levels[0]) return Themes.Lobby;
        FightStems.Fill(gains, Level(spawner), main.Hard_Mode);
        return Themes.Fight;
    }

    private static int Level(Monster_Appear spawner)
    {
        int level = 0;
        for (int k = 0; k < spawner.levels.Length; k++)
            if (spawner.levels[k]) level = k;
        return level;
    }

    /// <summary>Once the theme wanted plays, the next one not yet rendered is readied, so a mode's start finds its music.</summary>
    private static void ReadyNext()
    {
        // By index: a foreach over the list's interface would make an enumerator every frame.
        var themes = Themes.All;
        for (int i = 0; i < themes.Count; i++)
        {
            if (themes[i].IsReady) continue;
            themes[i].Prepare();
            return;
        }
    }
}
