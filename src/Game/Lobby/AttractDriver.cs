using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// Plays the attract run through the same buttons and touches a player uses: it starts a Normal run from
/// the lobby at a human pace, leaves the fight to the <see cref="Autoplayer"/>, and is finished when the
/// run reaches its results.
/// </summary>
public sealed class AttractDriver
{
    private const float MenuPace = 0.5f;
    private const float FirstPress = 1.3f;

    private readonly GameHost host;
    private readonly Autoplayer bot;
    private float clock;

    public AttractDriver(GameHost host, int seed)
    {
        this.host = host;
        bot = new Autoplayer(seed);
    }

    /// <summary>The bot at the run's fight.</summary>
    public Autoplayer Autoplayer => bot;

    /// <summary>The run has reached its results: the attract show starts over.</summary>
    public bool Finished { get; private set; }

    /// <summary>Plays one frame of 1/60 s.</summary>
    public void Frame()
    {
        var main = host.Main;
        clock += GameHost.FrameTime;
        if (main.IsResultShown) Finished = true;
        else if (main.IsShown(Panel.Play))
        {
            host.Autoplay(bot, 1);
            return;
        }
        else if (clock > FirstPress) StartRun(main);
        host.Frames();
    }

    private void StartRun(Main main)
    {
        if (main.IsShown(Panel.ItemSelect)) Press(nameof(Mode_Click.Click_Button_Start_Normal));
        else if (main.IsShown(Panel.ModeSelect)) Press(nameof(Mode_Click.Click_Button_Mode_Normal));
        else Press(nameof(Button_Manager.Click_Button_Start));
    }

    private void Press(string button)
    {
        if (clock < MenuPace) return;
        clock = 0;
        if (host.Scene.FindButton(button) != null) host.QueueClick(button);
    }
}
