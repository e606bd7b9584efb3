using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>The in-play pause button: stops game time and starts it again, its picture saying which it will do.</summary>
public sealed class Pause_Click : Component
{
    /// <summary>Shown while the game is paused: click to play on.</summary>
    public PausePicture img_start = PausePicture.Start;

    /// <summary>Shown while the game runs: click to pause.</summary>
    public PausePicture img_pause = PausePicture.Pause;

    /// <summary>True while this button holds the game: its picture offers to play on, and the pause menu is up.</summary>
    public bool Paused { get; private set; }

    public void Click_Button_Pause_And_Start()
    {
        if (Player_Manager.In(Scene).hp <= 0) return;
        Main.In(Scene).PlaySound(MainSound.Click);
        var time = Scene.Time;
        if (time.TimeScale != 0)
        {
            Show(img_start);
            time.TimeScale = 0;
        }
        else
        {
            Show(img_pause);
            time.TimeScale = 1;
        }
    }

    /// <summary>Gives the button a picture.</summary>
    public void Show(PausePicture picture)
    {
        Paused = picture == img_start;
        var art = GetComponent<PauseButtonArt>();
        if (art != null) art.Picture = picture;
    }
}
