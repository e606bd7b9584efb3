using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// A simple player for the attract run, through the same touches and buttons a player uses: it starts a
/// Normal run, walks up to the nearest enemy with level taps, strikes, guards now and then, and ends
/// the run when it falls.
/// </summary>
public sealed class AttractBot
{
    /// <summary>Seconds between two gestures: a quick but human pace.</summary>
    private const float Pace = 0.3f;

    private readonly GameHost host;
    private readonly GameRandom random;
    private float clock;
    private bool lifting;

    public AttractBot(GameHost host, int seed)
    {
        this.host = host;
        random = new GameRandom(seed);
    }

    /// <summary>The run has reached its results: the attract show starts over.</summary>
    public bool Finished { get; private set; }

    /// <summary>Plays one frame of 1/60 s.</summary>
    public void Frame()
    {
        var main = host.Main;
        clock += GameHost.FrameTime;
        if (lifting)
        {
            host.Release();
            lifting = false;
        }
        if (main.IsResultShown) Finished = true;
        else if (main.IsShown(Panel.ContinueDialog)) Press(nameof(Continue_Click.Click_Button_No_Continue));
        else if (main.IsShown(Panel.Play)) Fight(main);
        else if (clock > 1.3f) StartRun(main);
        host.Frames();
    }

    private void StartRun(Main main)
    {
        if (main.IsShown(Panel.ItemSelect)) Press(nameof(Mode_Click.Click_Button_Start_Normal));
        else if (main.IsShown(Panel.ModeSelect)) Press(nameof(Mode_Click.Click_Button_Mode_Normal));
        else Press(nameof(Button_Manager.Click_Button_Start));
    }

    private void Fight(Main main)
    {
        if (clock < Pace) return;
        clock = 0;
        var hero = host.HeroPosition;
        float nearest = float.MaxValue;
        foreach (var enemy in main.Enemy_Group)
        {
            float dx = enemy.Transform.Position.X - hero.X;
            if (MathF.Abs(dx) < MathF.Abs(nearest)) nearest = dx;
        }
        if (nearest == float.MaxValue) return;
        float side = MathF.Sign(nearest) == 0 ? 1 : MathF.Sign(nearest);
        // Close in: an even mix of chain blows, a guard and a lift; far off: a tap toward the enemy.
        int pick = random.Range(0, 10);
        if (MathF.Abs(nearest) < 1.6f && pick == 0) host.PressNearHero(0.1f, 0);
        else if (MathF.Abs(nearest) < 1.6f && pick == 1) host.PressNearHero(side * 1.5f, 1.6f);
        else host.PressNearHero(side * 1.5f, 0);
        lifting = true;
    }

    private void Press(string button)
    {
        if (clock < 0.5f) return;
        clock = 0;
        if (host.Scene.FindButton(button) != null) host.QueueClick(button);
    }
}
