using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Guide;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Testing;

/// <summary>
/// The real game on the headless host, with a save, clock, sound and game service the test can set and
/// read. It starts at the lobby; <see cref="PastStartUp"/> waits out the menu's start-up lock,
/// <see cref="StartNormal"/> and its kin start a run through the menu's buttons, <see cref="OpenArena"/>
/// shows the arena directly. Enemies come from the spawner's own templates.
/// </summary>
/// <typeparam name="TKit">The kit itself, so the starts read as one line: <c>new RunKit().StartNormal()</c>.</typeparam>
public abstract class GameKit<TKit> where TKit : GameKit<TKit>
{
    /// <summary>Long enough for the start-up lock to have opened the menu.</summary>
    public const float StartUpLock = 1.1f;

    /// <param name="seen">The first-run hints the settings file says were shown; none when not given.</param>
    /// <param name="sounds">Where the game's sound goes; a recorder of its own when not given.</param>
    protected GameKit(int seed = 1, MemoryPrefs? prefs = null, HeadlessPlatform? platform = null, FakeGameService? service = null,
        FakePageFetch? pages = null, SeenHints? seen = null, RecordingAudio? sounds = null)
    {
        Sounds = sounds ?? new RecordingAudio();
        Prefs = prefs ?? new MemoryPrefs();
        Platform = platform ?? new HeadlessPlatform();
        Service = service ?? new FakeGameService();
        Pages = pages ?? new FakePageFetch();
        Hints = new Hints(seen);
        Host = new GameHost(new SceneServices(Platform, Prefs, Sounds).With<IGameServiceClient>(Service).With<IPageFetch>(Pages).With(Hints), seed);
    }

    /// <summary>The first-run hints shown, as the host would save them in the settings file.</summary>
    public Hints Hints { get; }

    public MemoryPrefs Prefs { get; }

    public HeadlessPlatform Platform { get; }

    public FakeGameService Service { get; }

    /// <summary>The review check's page fetch, answered by the test.</summary>
    public FakePageFetch Pages { get; }

    public RecordingAudio Sounds { get; }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public Main Main => Host.Main;

    public Player_Manager Hero => Host.Hero;

    public Monster_Appear Spawner => Main.Monster_Spawner.GetComponent<Monster_Appear>()!;

    /// <summary>Steps past the start-up lock, when the menu answers and money changes click.</summary>
    public TKit PastStartUp()
    {
        Host.Seconds(StartUpLock);
        return (TKit)this;
    }

    /// <summary>Start, then Normal: the run begins, or the item choice opens when items are held.</summary>
    public TKit StartNormal() => StartMode(nameof(Mode_Click.Click_Button_Mode_Normal));

    public TKit StartHard() => StartMode(nameof(Mode_Click.Click_Button_Mode_Hard));

    public TKit StartMirror() => StartMode(nameof(Mode_Click.Click_Button_Mode_Mirror));

    /// <summary>The play panel shown without a mode's start: the hero alone in the arena, every gesture live.</summary>
    public TKit OpenArena()
    {
        Host.OpenArena();
        return (TKit)this;
    }

    private TKit StartMode(string modeButton)
    {
        Click(nameof(Button_Manager.Click_Button_Start));
        Click(modeButton);
        return (TKit)this;
    }

    public bool Shown(int panel) => Main.IsShown(panel);

    public string Label(int index) => Main.Text_obj[index].Text;

    /// <summary>How many times the controller's sound <paramref name="index"/> has played.</summary>
    public int Played(int index) => Sounds.Count(Main.main_sound[index]);

    public void Click(string handler) => Host.Click(handler);

    /// <summary>
    /// A finger put down on the centre of the shown button whose click handler or object has this name, and
    /// lifted on the next frame: a real touch, which the hero's controller sees as well as the button.
    /// </summary>
    public void TapButton(string handler)
    {
        var button = Scene.FindButton(handler) ?? throw new InvalidOperationException($"No shown button is called {handler}.");
        Host.TapAt(CanvasToWorld(button.Rect.CanvasPosition));
    }

    /// <summary>A canvas point (pixels from the centre, y up) as the world point under it.</summary>
    public static Vector2 CanvasToWorld(Vector2 canvas) => canvas / (Canvas.Height / 10f);

    /// <summary>An enemy of template <paramref name="kind"/> at x on the floor, facing +x (180) or -x (0), after its first frame.</summary>
    public Enemy Spawn(int kind, float x, int facing = 0)
    {
        var o = Scene.Instantiate(Spawner.enemies[kind], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
        o.Transform.Rotation = new Vector3(0, facing, 0);
        Host.Frames();
        return o.GetComponent<Enemy>()!;
    }

    /// <summary>The enemies still in the scene, dead or alive, in creation order (the mirror opponent is no enemy here).</summary>
    public List<Enemy> Enemies() =>
        Scene.Objects.Where(o => !o.IsDestroyed && !o.CompareTag("mirror")).Select(o => o.GetComponent<Enemy>()).OfType<Enemy>().ToList();

    /// <summary>The short name of the object's current animation state ("Basic").</summary>
    public static string StateOf(SceneObject o) => o.GetComponent<Animator>()!.CurrentState.ShortName;
}
