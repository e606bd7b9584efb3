using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Runs the real scene without a window: fixed 1/60 s frames, touches put down at world points, buttons
/// pressed by name. Tests and headless replays drive the game through it.
/// </summary>
/// <remarks>
/// The host owns its scene and hands it to whatever it calls, so several hosts can live side by side and
/// each one's game stays its own. The scene's own calls (its waking, steps and quit) enter its scope
/// themselves; a call that runs game code outside them (the spawner's start below) enters it for that call only.
/// </remarks>
public sealed class GameHost
{
    public const float FrameTime = 1f / 60f;

    private readonly List<Touch> held = new();
    private readonly List<int> releasing = new();
    private readonly Scene scene;
    private readonly DeskControls keys = new();
    private Renderer? renderer;

    public GameHost(SceneServices services, int seed = 1)
    {
        scene = new Scene(services, seed);
        GameScene.Build(scene);
        scene.Begin();
    }

    /// <summary>The host's own scene.</summary>
    public Scene Scene => scene;

    public Main Main => Main.In(scene);

    public Player_Manager Hero => Player_Manager.In(scene);

    public Vector3 HeroPosition => Hero.Player.Transform.Position;

    /// <summary>Leaves the menus and shows the play panel with the hero alone in the arena.</summary>
    public void OpenArena() => OpenArena(Main);

    /// <summary>
    /// Shows the play panel directly, without a mode's start: the hero alone in the arena, every gesture
    /// live. For tests and the desktop's arena option.
    /// </summary>
    public static void OpenArena(Main main)
    {
        foreach (int panel in new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ItemSelect, Panel.ModeSelect }) main.Layer_Panel[panel].SetActive(false);
        main.Layer_Panel[Panel.Play].SetActive(true);
    }

    /// <summary>
    /// Opens the arena with the spawner's level 0 begun, without the rest of the start button's work
    /// (no items, banner or background change): for tests and measurements of the fight itself.
    /// </summary>
    public static void OpenArenaWithEnemies(Main main)
    {
        OpenArena(main);
        using (main.Scene.Enter()) main.Monster_Spawner.GetComponent<Monster_Appear>()!.Run_Start();
    }

    /// <summary>Draws the scene as it stands onto <paramref name="surface"/>.</summary>
    public void Draw(IDrawSurface surface) => (renderer ??= new Renderer()).Render(Scene, surface);

    /// <summary>Runs <paramref name="count"/> frames with whatever fingers are held.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Step(backKey: false);
    }

    /// <summary>Runs <paramref name="count"/> frames with the bot's finger in place of a person's.</summary>
    public void Autoplay(Autoplayer bot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            bot.Fill(scene);
            scene.Step(FrameTime);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of frame time (whatever the time scale).</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>One frame with the back key held.</summary>
    public void Back() => Step(backKey: true);

    /// <summary>One frame with these keys or pad buttons held and pressed, read as the desktop reads them.</summary>
    public void Keys(ControlState state) => Step(backKey: false, state);

    /// <summary>
    /// One frame with the keys named in <paramref name="held"/> held and those in <paramref name="pressed"/>
    /// pressed since the last one ("G", "Escape"), read through the key map in play as the desktop reads them.
    /// </summary>
    public void Keys(IReadOnlyCollection<string> held, IReadOnlyCollection<string> pressed)
    {
        var keyboard = new NamedKeys(held, pressed);
        Step(backKey: false, KeyBindings.Of(scene).Map.Read(keyboard), pressed.FirstOrDefault());
    }

    private sealed record NamedKeys(IReadOnlyCollection<string> Held, IReadOnlyCollection<string> Pressed) : IKeyReader
    {
        public bool IsDown(string key) => Held.Contains(key, StringComparer.OrdinalIgnoreCase);

        public bool WasPressed(string key) => Pressed.Contains(key, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Where each frame's input is written as it is stepped, when set.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>The keyboard's and pad's focus on menus.</summary>
    public MenuFocus MenuFocus => keys.Menus;

    /// <summary>Puts finger <paramref name="finger"/> down at a world point; it is seen as Began on the next frame.</summary>
    public void Press(Vector2 world, int finger = 0)
    {
        held.RemoveAll(t => t.FingerId == finger);
        held.Add(new Touch(finger, TouchPhase.Began, ToScreen(world)));
        held.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    /// <summary>Puts a finger down at a point relative to the hero; it is seen as Began on the next frame.</summary>
    public void PressNearHero(float dx, float dy, int finger = 0) => Press(HeroWorld(dx, dy), finger);

    /// <summary>Moves a held finger to a world point; it is seen as Moved on the next frame.</summary>
    public void Move(Vector2 world, int finger = 0)
    {
        int i = held.FindIndex(t => t.FingerId == finger);
        if (i >= 0) held[i] = held[i] with { Phase = TouchPhase.Moved, Position = ToScreen(world) };
    }

    /// <summary>Lifts a held finger; it is seen as Ended on the next frame, where it was last.</summary>
    public void Release(int finger = 0)
    {
        releasing.Add(finger);
    }

    /// <summary>A finger put down and lifted on the next frame at a point relative to the hero.</summary>
    public void Tap(float dx, float dy) => TapAt(HeroWorld(dx, dy));

    public void TapAt(Vector2 world)
    {
        Press(world);
        Frames();
        Release();
        Frames();
    }

    /// <summary>A finger put down relative to the hero, held still for <paramref name="seconds"/>, then lifted.</summary>
    public void Hold(float dx, float dy, float seconds)
    {
        Press(HeroWorld(dx, dy));
        Frames();
        Seconds(seconds);
        Release();
        Frames();
    }

    public Vector2 HeroWorld(float dx, float dy) => new(HeroPosition.X + dx, HeroPosition.Y + dy);

    /// <summary>Presses the shown button whose click handler or object has this name, in the next frame.</summary>
    public void Click(string name)
    {
        QueueClick(name);
        Frames();
    }

    /// <summary>Presses the shown button whose click handler or object has this name in the frame that runs next.</summary>
    public void QueueClick(string name)
    {
        var button = scene.FindButton(name) ?? throw new InvalidOperationException($"No shown button is called {name}.");
        scene.QueueClick(button);
    }

    private void Step(bool backKey, ControlState? controls = null, string? keyPressed = null)
    {
        var input = scene.Input;
        input.Clear();
        foreach (var finger in releasing)
        {
            int i = held.FindIndex(t => t.FingerId == finger);
            if (i >= 0) held[i] = held[i] with { Phase = TouchPhase.Ended };
        }
        releasing.Clear();
        foreach (var t in held) input.Add(t);
        input.BackKey = backKey;
        if (controls is { } state) keys.Fill(scene, state, keyPressed);
        Recorder?.Record(FrameTime, input);
        scene.Step(FrameTime);
        held.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < held.Count; i++)
            if (held[i].Phase is TouchPhase.Began or TouchPhase.Moved) held[i] = held[i] with { Phase = TouchPhase.Stationary };
    }

    // Screens report touches on a fine grid of pixels; snapping to 1/64 px keeps a point the camera
    // maps exactly (1 unit = 72 px) on its exact world point, so boundaries can be touched exactly.
    private const float TouchGrid = 64f;

    private Vector2 ToScreen(Vector2 world)
    {
        var screen = scene.MainCamera.WorldToScreen(new Vector3(world, 0));
        return new Vector2(MathF.Round(screen.X * TouchGrid) / TouchGrid, MathF.Round(screen.Y * TouchGrid) / TouchGrid);
    }
}
