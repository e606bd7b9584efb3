using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>
/// A mirror stage started from the lobby's buttons on a save at <c>stage</c>, held in the start's pause
/// until the test has placed the two fighters: then <see cref="FaceOff"/> lets the opponent decide.
/// </summary>
internal sealed class MirrorKit : GameKit<MirrorKit>
{
    public MirrorKit(int stage = 0, int seed = 3) : base(seed, Saved(stage))
    {
        PastStartUp();
        StartMirror();
        Host.Frames();
    }

    public SceneObject Opponent => Main.MirrorEnemy;

    public MirrorManager Mind => Opponent.GetComponent<MirrorManager>()!;

    public MirrorDamage Blows => Opponent.GetComponent<MirrorDamage>()!;

    public Enemy Body => Opponent.GetComponent<Enemy>()!;

    public Animator Anim => Opponent.GetComponent<Animator>()!;

    public Control_Point Control => Hero.Player.GetComponent<Control_Point>()!;

    /// <summary>The opponent's state by its short name ("Enemy_Charge").</summary>
    public string State => StateOf(Opponent);

    public string HeroState => StateOf(Hero.Player);

    public float Gap => MathF.Abs(Hero.Player.Transform.Position.X - Opponent.Transform.Position.X);

    /// <summary>The opponent's chain counter, read and written in this game's scene.</summary>
    public int Chain
    {
        get { using (Scene.Enter()) return MirrorManager.combo_recharge; }
        set { using (Scene.Enter()) MirrorManager.combo_recharge = value; }
    }

    /// <summary>The hero's airborne clock, in this game's scene.</summary>
    public float HeroAirborne
    {
        get { using (Scene.Enter()) return Control_Point.Time_Jumping; }
        set { using (Scene.Enter()) Control_Point.Time_Jumping = value; }
    }

    public void PlaceOpponent(float x, float facing = 180)
    {
        Opponent.Transform.Position = new Vector3(x, Main.Base_Height, 0);
        Opponent.Transform.Rotation = new Vector3(0, facing, 0);
    }

    public void PlaceHero(float x, float y = Main.Base_Height, float facing = 0)
    {
        Hero.Player.Transform.Position = new Vector3(x, y, 0);
        Hero.Player.Transform.Rotation = new Vector3(0, facing, 0);
    }

    /// <summary>Lets the start's pause run out: in the frame after, the opponent makes its first choice.</summary>
    public MirrorKit FaceOff()
    {
        while (Main.Is_GameOvering) Host.Frames();
        Host.Frames();
        return this;
    }

    /// <summary>Holds the arena still, as the start's pause does, for as long as a test needs.</summary>
    public void Freeze() => Main.Is_GameOvering = true;

    /// <summary>Plays an opponent state at once and lets its hooks run.</summary>
    public void Force(string state)
    {
        Anim.Play(state);
        Host.Frames();
    }

    private static MemoryPrefs Saved(int stage)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("stage", stage);
        return prefs;
    }
}
