using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The sound switch of the options panel: mutes or unmutes the two sources that carry every sound (the
/// controller's and the hero's), shows the matching picture and remembers the choice as "mute".
/// </summary>
public sealed class Option_Click : Component
{
    /// <summary>The switch's pictures: entry 0 for sound on, entry 1 for sound off.</summary>
    public SwitchPicture[] sound_img = [SwitchPicture.On, SwitchPicture.Off];

    public void Mute_On()
    {
        SetSources(true);
        Show(sound_img[1]);
        Scene.Prefs.SetInt(SavedLimits.Mute.Key, 1);
    }

    public void Mute_Off()
    {
        SetSources(false);
        Show(sound_img[0]);
        Scene.Prefs.SetInt(SavedLimits.Mute.Key, 0);
    }

    /// <summary>Muting is silent; unmuting clicks, so the player hears that sound is back.</summary>
    public void Click_Button_Mute()
    {
        var main = Main.In(Scene);
        if (!main.Audio.Mute)
        {
            Mute_On();
            return;
        }
        Mute_Off();
        main.PlaySound(MainSound.Click);
    }

    private void SetSources(bool muted)
    {
        Main.In(Scene).Audio.Mute = muted;
        var hero = Player_Manager.In(Scene).Player.GetComponent<AudioSource>();
        if (hero != null) hero.Mute = muted;
    }

    private void Show(SwitchPicture picture)
    {
        var art = GetComponent<SwitchArt>();
        if (art != null) art.Picture = picture;
    }
}
