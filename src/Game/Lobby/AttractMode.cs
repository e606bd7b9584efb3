using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// The attract show: after <see cref="IdleSeconds"/> in the lobby without a touch or key, a bot plays a
/// run in a scene of its own, behind the dimmed menu. That scene has a throwaway save, no game service
/// and no sound, so nothing of it is saved or credited; the first input (a touch, a key, the mouse
/// moving) ends it, and the input goes on to the menu as usual. The lobby's own game never notices.
/// The scene is built once, while the lobby stands idle before the show, and, run after run, goes back to its
/// lobby with its save started over; one the player left in mid-run is let go, and the next show builds another.
/// </summary>
public sealed class AttractMode : Component
{
    public const float IdleSeconds = 20f;

    private const float MaxCatchUp = 0.1f;

    // The show's scene and its save, kept from run to run.
    private GameHost? stage;
    private ThrowawayPrefs? save;
    private float idle;
    private float owed;
    private System.Numerics.Vector2? lastPointer;

    /// <summary>The show's host, built while the lobby stands idle (from half the idle time on), or null.</summary>
    public GameHost? Stage => stage;

    /// <summary>The attract run's host while the show is on, else null.</summary>
    public GameHost? Show { get; private set; }

    public AttractDriver? Bot { get; private set; }

    public bool Running => Show != null;

    public static AttractMode? In(Scene scene) => scene.Single<AttractMode>();

    public override void Update()
    {
        var input = Scene.Input;
        float dt = Scene.Time.UnscaledDeltaTime;
        // A pointer that moves is someone at the mouse, even without a press.
        bool moved = input.Pointer is { } pointer && lastPointer is { } last && pointer != last;
        lastPointer = input.Pointer;
        if (input.TouchCount > 0 || input.BackKey || input.AnyKey || moved || !InLobby())
        {
            idle = 0;
            Stop();
            return;
        }
        idle += dt;
        // The show's scene is built while the lobby stands idle, not in the frame the show starts.
        if (stage == null && idle >= IdleSeconds / 2) Build();
        if (Show == null && idle >= IdleSeconds) Begin();
        if (Show != null) Play(dt);
    }

    private bool InLobby()
    {
        var main = Main.In(Scene);
        return main.IsShown(Panel.MainMenu) && main.IsShown(Panel.LobbyBar) && !main.IsShown(Panel.Play);
    }

    private void Build()
    {
        save = new ThrowawayPrefs();
        var services = new SceneServices(new ReplayPlatform(), save).With(Comfort.Of(Scene));
        services.With(new AttractRun());
        stage = new GameHost(services, Scene.ArtRandom.Range(1, int.MaxValue));
    }

    private void Begin()
    {
        if (stage == null) Build();
        else StartOver(stage);
        Show = stage;
        Bot = new AttractDriver(stage!, Scene.ArtRandom.Range(1, int.MaxValue));
        owed = 0;
    }

    /// <summary>The show's scene back at its lobby with nothing saved, as it was built.</summary>
    private void StartOver(GameHost host)
    {
        save!.Clear();
        using (host.Scene.Enter())
            host.Main.ReadProgress();
        if (host.Main.IsResultShown) host.Click(nameof(Back_Click.Click_Button_End_Exit));
    }

    private void Play(float dt)
    {
        owed = MathF.Min(owed + dt, MaxCatchUp);
        // The show's frames enter and leave its own scene's scope: this frame goes on in the lobby's.
        while (owed >= GameHost.FrameTime)
        {
            owed -= GameHost.FrameTime;
            Bot!.Frame();
            if (!Bot.Finished) continue;
            Begin();
            break;
        }
    }

    private void Stop()
    {
        if (Show == null) return;
        if (Show.Main.IsShown(Panel.Play) && !Show.Main.IsResultShown) stage = null;
        Show = null;
        Bot = null;
    }
}

/// <summary>Marks a scene as an attract run, so it never starts a show of its own.</summary>
public sealed class AttractRun
{
}
