using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>How eager an episode's player is: how often it clicks a shown button, presses back, puts a finger down, sends a stray touch.</summary>
public sealed record FuzzTemper(double Click, double Back, double NewFinger, double Chaos)
{
    public static FuzzTemper Draw(Random rng) => new(
        Click: rng.NextDouble() * 0.03,
        Back: rng.NextDouble() < 0.5 ? 0.0005 : rng.NextDouble() * 0.02,
        NewFinger: 0.02 + rng.NextDouble() * 0.15,
        Chaos: rng.NextDouble() * 0.02);
}

/// <summary>
/// Fills a scene's input snapshot with a random frame a player could give: up to five fingers that go
/// down, move, stay, lift or are cancelled, anywhere on the screen and off it; the back key; taps in the
/// middle of a shown button; now and then a stray touch in any phase. Frame times run from 0 to the
/// longest step the scene takes.
/// </summary>
public sealed class FuzzInput
{
    public const int MaxFingers = 5;

    private readonly Random rng;
    private readonly FuzzTemper temper;
    private readonly SortedDictionary<int, Vector2> down = new();
    private (int Finger, Vector2 At)? clicking;

    public FuzzInput(Random rng, FuzzTemper temper)
    {
        this.rng = rng;
        this.temper = temper;
    }

    /// <summary>Writes the next frame's input into the scene and returns its real time step.</summary>
    public float NextFrame(Scene scene)
    {
        var input = scene.Input;
        input.Clear();
        input.BackKey = rng.NextDouble() < temper.Back;
        var touches = new List<Touch>();

        foreach (var (finger, at) in down.ToList())
        {
            double r = rng.NextDouble();
            if (clicking?.Finger == finger) touches.Add(new Touch(finger, TouchPhase.Ended, at));
            else if (r < 0.6) touches.Add(new Touch(finger, TouchPhase.Stationary, at));
            else if (r < 0.85) touches.Add(new Touch(finger, TouchPhase.Moved, down[finger] = Jitter(at)));
            else touches.Add(new Touch(finger, r < 0.97 ? TouchPhase.Ended : TouchPhase.Canceled, at));
            if (touches[^1].Phase is TouchPhase.Ended or TouchPhase.Canceled) down.Remove(finger);
        }
        clicking = null;

        if (touches.Count < MaxFingers && rng.NextDouble() < temper.Click && ShownButtons(scene) is { Count: > 0 } buttons)
        {
            var centre = TouchPoints.CentreOf(scene, buttons[rng.Next(buttons.Count)]);
            int finger = FreeFinger(touches);
            down[finger] = centre;
            clicking = (finger, centre);
            touches.Add(new Touch(finger, TouchPhase.Began, centre));
        }
        if (touches.Count < MaxFingers && rng.NextDouble() < temper.NewFinger)
        {
            int finger = FreeFinger(touches);
            var at = Anywhere(scene);
            down[finger] = at;
            touches.Add(new Touch(finger, TouchPhase.Began, at));
        }
        // A touch no finger sequence explains: a platform that loses or repeats events sends these.
        if (touches.Count < MaxFingers && rng.NextDouble() < temper.Chaos)
            touches.Add(new Touch(FreeFinger(touches), (TouchPhase)rng.Next(5), Anywhere(scene)));

        touches.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
        foreach (var t in touches) input.Add(t);
        return FrameTime();
    }

    private float FrameTime()
    {
        double r = rng.NextDouble();
        if (r < 0.7) return GameHost.FrameTime;
        if (r < 0.78) return 0;
        if (r < 0.85) return SceneTime.MaxRealStep;
        return (float)(rng.NextDouble() * SceneTime.MaxRealStep);
    }

    // Finger ids are small, as the desktop and phones give them; a lifted finger's id comes back.
    private int FreeFinger(List<Touch> touches)
    {
        for (int id = 0; ; id++)
            if (!down.ContainsKey(id) && touches.TrueForAll(t => t.FingerId != id)) return id;
    }

    /// <summary>Near the hero half the time, where gestures mean moves; else anywhere, one time in five off screen.</summary>
    private Vector2 Anywhere(Scene scene)
    {
        var p = scene.Platform;
        double r = rng.NextDouble();
        if (r < 0.5)
        {
            var hero = Player_Manager.In(scene).Player.Transform.Position;
            var world = new Vector3(hero.X + Spread(3.5f), hero.Y + Spread(3f), 0);
            return scene.MainCamera.WorldToScreen(world);
        }
        if (r < 0.9) return new Vector2((float)rng.NextDouble() * p.ScreenWidth, (float)rng.NextDouble() * p.ScreenHeight);
        return new Vector2(Spread(p.ScreenWidth * 1.5f) + p.ScreenWidth / 2f, Spread(p.ScreenHeight * 1.5f) + p.ScreenHeight / 2f);
    }

    private Vector2 Jitter(Vector2 at) => at + new Vector2(Spread(40), Spread(40));

    private float Spread(float half) => (float)(rng.NextDouble() * 2 - 1) * half;

    /// <summary>The buttons a player can see and press now.</summary>
    public static List<Button> ShownButtons(Scene scene)
    {
        var found = new List<Button>();
        foreach (var o in scene.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true } b) found.Add(b);
        return found;
    }
}
