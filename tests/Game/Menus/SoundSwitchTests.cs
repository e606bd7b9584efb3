/*
 * Covers the sound switch of the options panel and the OptionRow that builds such switches. The
 * mute tests press the real button, then compare the menu's audio source, the hero's own source,
 * the switch picture and the saved "mute" value, which must all agree. Starting or restarting a
 * kit on a prepared store shows how the saved value is read back. The row test adds a switch of
 * its own, backed by a local variable.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The options panel's sound switch, pressed as a player would, and the choice kept across starts.</summary>
public class SoundSwitchTests
{
    private static MainTestKit AtOptions(MemoryPrefs? prefs = null)
    {
        var game = new MainTestKit(prefs).PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));
        return game;
    }

    private static AudioSource HeroSource(MainTestKit game) => game.Hero.Player.GetComponent<AudioSource>()!;

    private static SwitchPicture Picture(MainTestKit game) => game.Main.Mute_Button.GetComponent<SwitchArt>()!.Picture;

    [Fact]
    public void Switching_sound_off_is_silent_and_silences_the_menus_and_the_hero()
    {
        var game = AtOptions();
        int clicks = game.Played(MainSound.Click);

        game.Click(nameof(Option_Click.Click_Button_Mute));

        Assert.Equal(clicks, game.Played(MainSound.Click));
        Assert.True(game.Main.Audio.Mute);
        Assert.True(HeroSource(game).Mute);
        Assert.Equal(SwitchPicture.Off, Picture(game));
        Assert.Equal(1, game.Prefs.GetInt("mute"));
        // Counted after the mute press, so the back button and the hurt hero must add nothing at
        // all to the list of sounds played.
        int heard = game.Sounds.Played.Count;
        game.Click(nameof(Back_Click.Click_Button_Back_0));
        game.Hero.hp -= 10; // the hero's hurt sound
        Assert.Equal(heard, game.Sounds.Played.Count);
    }

    [Fact]
    public void Switching_sound_back_on_plays_the_click_after_unmuting()
    {
        var game = AtOptions();
        game.Click(nameof(Option_Click.Click_Button_Mute));
        // Taken after the first press, so the one extra click expected below belongs to the press
        // that unmutes. It can only be heard if the sound comes back before the click is played.
        int clicks = game.Played(MainSound.Click);

        game.Click(nameof(Option_Click.Click_Button_Mute));

        Assert.Equal(clicks + 1, game.Played(MainSound.Click));
        Assert.False(game.Main.Audio.Mute);
        Assert.False(HeroSource(game).Mute);
        Assert.Equal(SwitchPicture.On, Picture(game));
        Assert.Equal(0, game.Prefs.GetInt("mute"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(null, false)]
    public void Only_a_saved_mute_of_1_starts_the_game_silent(int? saved, bool muted)
    {
        var prefs = new MemoryPrefs();
        // The null row leaves the key out of the store, as on a player's first start.
        if (saved is int value) prefs.SetInt("mute", value);

        var game = new MainTestKit(prefs);

        Assert.Equal(muted, game.Main.Audio.Mute);
        Assert.Equal(muted, HeroSource(game).Mute);
        // The picture shows whether sound is on, so it is the opposite of muted.
        Assert.Equal(SwitchPicture.Of(!muted), Picture(game));
        // The fallback of 99 would show up if the key were missing, so this proves that starting
        // the game writes a clean 0 or 1. A saved 2 or -1 becomes 0, and so does an absent value.
        Assert.Equal(muted ? 1 : 0, prefs.GetInt("mute", 99));
    }

    [Fact]
    public void The_choice_survives_a_restart()
    {
        var game = AtOptions();
        game.Click(nameof(Option_Click.Click_Button_Mute));

        var again = game.Restart();

        Assert.True(again.Main.Audio.Mute);
        Assert.True(HeroSource(again).Mute);
    }
}

/// <summary>A switch row of the options panel, as another feature adds one.</summary>
public class OptionRowTests
{
    [Fact]
    public void A_switch_row_clicks_flips_its_setting_and_shows_the_new_value()
    {
        bool on = false;
        // The first lambda reads the setting and the second flips it; both work on the local
        // variable, so the test can see and change the value behind the row.
        var row = OptionRow.Switch("SHAKE", Icon.None, "Click_Button_Shake", _ => on, _ => on = !on);
        var game = new MainTestKit().PastStartUp();
        // The card is reached as the parent of the first button found in the options panel, which
        // puts the new row beside the existing ones.
        var card = game.Main.Layer_Panel[Panel.Options].GetComponentInChildren<Button>()!.Owner.Parent!;
        var art = row.Build(card, game.Main, -200).GetComponent<SwitchArt>()!;
        game.Click(nameof(Button_Manager.Click_Button_Option));
        Assert.Equal(SwitchPicture.Off, art.Picture);
        // Counted once the panel is open, so the click that opened it is not mistaken for the
        // row's own.
        int clicks = game.Played(MainSound.Click);

        game.Click("Click_Button_Shake");

        Assert.True(on);
        Assert.Equal(SwitchPicture.On, art.Picture);
        Assert.Equal(clicks + 1, game.Played(MainSound.Click));
        on = false; // changed elsewhere: the switch follows
        game.Host.Frames();
        Assert.Equal(SwitchPicture.Off, art.Picture);
    }
}
