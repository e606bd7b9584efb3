/*
 * Checks which theme the game asks its sounds to play in the lobby, in a run and in a mirror
 * stage, and how loud each part of it is. Themes are compared by reference, so the very same
 * shared theme object is expected. A frame is run after each change of mode or level before the
 * music is read. The fight theme has four stems, whose gains rise with the level.
 */
using ArenaBrawl.Game.Music;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Mirror;

namespace ArenaBrawl.Tests.Game.Music;

/// <summary>Which music the game asks for as a player goes from the lobby into the modes and back.</summary>
public class SoundtrackTests
{
    [Fact]
    public void The_first_frame_is_drawn_before_any_music_then_the_lobby_theme_plays()
    {
        var game = new MainTestKit();
        game.Host.Frames();
        // No music may be asked for by the end of the first frame; the second frame brings the
        // lobby's theme.
        Assert.Null(game.Sounds.Music);

        game.Host.Frames();
        Assert.Same(Themes.Lobby, game.Sounds.Music);
    }

    [Fact]
    public void A_normal_run_plays_the_fight_theme_which_builds_as_the_levels_rise_and_the_lobby_returns_after()
    {
        var game = new MainTestKit().PastStartUp().StartNormal();
        game.Host.Frames();
        Assert.Same(Themes.Fight, game.Sounds.Music);
        Assert.Equal([1f, 0f, 0f, 0f], game.Sounds.StemGains);

        var heard = new List<float>();
        // Level 0 is already open, so the loop opens levels 1 to 7 by reporting all the kills of
        // the level before each one.
        for (int level = 1; level <= 7; level++)
        {
            // The kills of the level before open the next, as its enemies fall.
            for (int kill = 0; kill < game.Spawner.level_kill_count[level - 1]; kill++) game.Spawner.Level_Kill(level - 1);
            game.Host.Frames();
            Assert.True(game.Spawner.levels[level]);
            Assert.Same(Themes.Fight, game.Sounds.Music);
            heard.Add(game.Sounds.StemGains.Sum());
        }
        // Each level adds to the music, and the last has every stem up.
        Assert.Equal(heard.Order(), heard);
        // Comparing the list with its sorted self allows equal neighbours, so a theme that stayed
        // flat would pass it. Asking for five different sums out of seven makes sure that the
        // music really grows.
        Assert.True(heard.Distinct().Count() >= 5);
        Assert.Equal([1f, 1f, 1f, 1f], game.Sounds.StemGains);

        game.Host.Back();
        game.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));
        game.Host.Frames();
        Assert.Same(Themes.Lobby, game.Sounds.Music);
    }

    /// <summary>
    /// The hard run opens with the second stem at half gain, where the normal run has only the
    /// first stem up.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(true, new[] { 1f, 0.5f, 0f, 0f })]
    public void A_run_opens_on_the_fight_themes_pulse_and_a_hard_one_a_level_further_along(bool hard, float[] gains)
    {
        var prefs = new MemoryPrefs();
        // The experience has to be in the save before the kit is built from it, so that the hard
        // mode is open when it is started.
        prefs.SetInt("experience", 2200); // rank enough for hard
        var game = new MainTestKit(prefs).PastStartUp();
        if (hard) game.StartHard();
        else game.StartNormal();
        game.Host.Frames();

        Assert.True(game.Main.Hard_Mode == hard);
        Assert.Same(Themes.Fight, game.Sounds.Music);
        Assert.Equal(gains, game.Sounds.StemGains);
    }

    [Fact]
    public void A_mirror_stage_plays_the_duel_theme()
    {
        var duel = new MirrorKit();
        duel.Host.Frames();
        Assert.Same(Themes.Duel, duel.Sounds.Music);
    }

    [Fact]
    public void The_sound_switch_silences_the_music_too_and_brings_it_back_at_the_players_level()
    {
        var game = new MainTestKit().PastStartUp();
        // The music is set to 60 while the other levels stay at 100, so that switching the sound
        // back on must restore 0.6 and not simply full volume.
        Volume.Of(game.Scene).Set(new VolumeLevels(100, 60, 100));
        game.Click(nameof(Button_Manager.Click_Button_Option));
        game.Click(nameof(Option_Click.Click_Button_Mute));
        game.Host.Frames();
        // The same button turns the sound off and on again, so the second click below undoes this
        // one.
        Assert.Equal(0f, game.Sounds.Levels.Music);

        game.Click(nameof(Option_Click.Click_Button_Mute));
        game.Host.Frames();
        Assert.Equal(0.6f, game.Sounds.Levels.Music, 0.001f);
        Assert.Equal(1f, game.Sounds.Levels.Effects);
    }

    [Fact]
    public void The_music_dips_under_the_big_hits_and_fanfares_not_under_every_blow()
    {
        var game = new MainTestKit();
        var bank = ArenaBrawl.Game.Common.Sound.SoundBank.Shared;
        // The sounds in Duckers are the ones that lower the music. The plain hit and the button
        // click must be absent, as they come so often that the music would keep dipping.
        Assert.Contains(bank.HeavyHit, game.Sounds.Duckers);
        Assert.Contains(bank.Stomp, game.Sounds.Duckers);
        Assert.Contains(bank.RunStart, game.Sounds.Duckers);
        Assert.DoesNotContain(bank.Hit, game.Sounds.Duckers);
        Assert.DoesNotContain(bank.ButtonClick, game.Sounds.Duckers);
    }
}
