using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>The controller's frame step, the hit-rectangle test and the routines that end or begin a run.</summary>
public sealed partial class Main
{
    /// <summary>An axis-aligned box in world units, built from its centre. A value: every hit test makes two.</summary>
    public struct Rectangle
    {
        public Vector2 lowerLeft;
        public float width;
        public float height;

        public Rectangle(float x, float y, float width, float height)
        {
            lowerLeft = new Vector2(x - width * 0.5f, y - height * 0.5f);
            this.width = width;
            this.height = height;
        }

        /// <summary>The box of an object: centred on its position with its 2D box's size.</summary>
        public static Rectangle Of(SceneObject o)
        {
            var p = o.Transform.Position;
            var size = o.BoxSize ?? Vector2.Zero;
            return new Rectangle(p.X, p.Y, size.X, size.Y);
        }
    }

    private int playTimeShown = -1;

    /// <summary>The play clock as the labels show it: whole minutes and the seconds past them.</summary>
    public static string PlayTimeText(float seconds)
    {
        Span<char> line = stackalloc char[PlayTimeLength];
        return new string(PlayTimeText(seconds, line));
    }

    private const int PlayTimeLength = 48;

    /// <summary>The play-time line written into <paramref name="line"/>: the running label makes no string.</summary>
    private static ReadOnlySpan<char> PlayTimeText(float seconds, Span<char> line)
    {
        int m = (int)MathF.Floor(seconds / 60f);
        int s = (int)MathF.Floor(seconds % 60f);
        var text = new TextLine(line);
        text.Add("Play Time : ");
        text.Add(m);
        text.Add("m ");
        text.Add(s);
        text.Add("s");
        return text.Text;
    }

    /// <summary>True when the two boxes overlap; boxes that only touch do not.</summary>
    public static bool overlapRectangles(in Rectangle r1, in Rectangle r2) =>
        r1.lowerLeft.X < r2.lowerLeft.X + r2.width
        && r1.lowerLeft.X + r1.width > r2.lowerLeft.X
        && r1.lowerLeft.Y < r2.lowerLeft.Y + r2.height
        && r1.lowerLeft.Y + r1.height > r2.lowerLeft.Y;

    /// <summary>Converts a world position to canvas coordinates, origin at the canvas centre.</summary>
    public static Vector2 WorldToCanvas(Canvas canvas, Vector3 world)
    {
        var v = canvas.Scene.MainCamera.WorldToViewport(world);
        var size = canvas.Size;
        return new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    public override void Update()
    {
        var time = Scene.Time;
        float dt = time.DeltaTime;
        var input = Scene.Input;
        bool back = BackPressed();

        if (adTimer.Owner.ActiveSelf) AdTime = AdTime - dt;

        if (IsPlayOn)
        {
            // A mirror result stands over the play panel: the run's clock stopped with the stage.
            if (time.TimeScale > 0 && !IsMirrorResultShown)
            {
                play_time += dt;
                // The label changes once a second; writing it only then keeps the frame free of new strings.
                int shown = (int)MathF.Floor(play_time);
                if (shown != playTimeShown)
                {
                    playTimeShown = shown;
                    Span<char> line = stackalloc char[PlayTimeLength];
                    Text_obj[TextSlot.PlayTime].Write(PlayTimeText(play_time, line));
                }
                if (bShake)
                {
                    if (ShakePower > 0) ShakePower -= dt * 0.5f;
                    else
                    {
                        bShake = false;
                        ShakePower = 0;
                    }
                    var p = Scene.Random.InsideUnitCircle() * ShakePower;
                    Scene.MainCamera.Transform.Position = new Vector3(p.X, p.Y, -10);
                }
            }
            // Not over a mirror result either: the give-up dialog would open hidden behind it and stay up in the lobby.
            if (back && !BackOutOfTopScreen() && !IsShown(Panel.ContinueDialog) && !IsMirrorResultShown && !Is_GameOvering
                && !Player_Manager.In(Scene).Skill_On)
            {
                Layer_Panel[Panel.GiveUpDialog].SetActive(true);
                time.TimeScale = 0;
            }
        }
        else if (back && !BackOutOfTopScreen() && IsShown(Panel.LobbyBar))
        {
            Layer_Panel[Panel.QuitDialog].SetActive(true);
        }

        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        var world = Scene.MainCamera.ScreenToWorld(new Vector3(touch.Position, 0));
        if (touch.Phase == TouchPhase.Began && IsShown(Panel.LobbyBar) && !IsShown(Panel.ItemSelect))
        {
            var c = WorldToCanvas(canvas, world);
            var rankLabel = Text_obj[TextSlot.Rank].GetComponent<UiRect>()!;
            var a = rankLabel.AnchoredPosition;
            var size = rankLabel.Size;
            if (a.X - size.X < c.X && c.X < a.X + size.X && a.Y - 2.5f * size.Y < c.Y && c.Y < a.Y + size.Y)
                Rank_Bar[1].SetActive(true);
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            Rank_Bar[1].SetActive(false);
            // The ripple marks where a finger or the mouse let go; keys touch nowhere a player pointed.
            if (IsShown(Panel.Play) && !input.FingersFromKeys)
            {
                var ripple = Touch_Effect.GetComponent<UiRect>();
                if (ripple != null) ripple.AnchoredPosition = WorldToCanvas(canvas, world);
                Touch_Effect.GetComponent<Animator>()?.Play(TouchEffectStateHash);
            }
        }
    }

    /// <summary>Game time runs again, and the pause button offers to pause.</summary>
    public void ResumeTime()
    {
        Scene.Time.TimeScale = 1;
        var pause = Layer_Panel[Panel.Result].GetComponent<End_Game>()?.pause_button?.GetComponent<Pause_Click>();
        pause?.Show(pause.img_pause);
    }

    // The back key or the pause button may have been pressed in the very frame the run ended. The banner
    // runs in game time, so time runs again; and a give-up taken during it would leave its result to open
    // over the lobby, so that dialog goes.
    private void BeginEndBanner()
    {
        Is_GameOvering = true;
        Layer_Panel[Panel.GiveUpDialog].SetActive(false);
        ResumeTime();
    }

    /// <summary>The game-over banner, then the result screen of the run's mode.</summary>
    public IEnumerator<Wait> GameOver()
    {
        PlaySound(MainSound.GameOver);
        BeginEndBanner();
        Effect_GameOver.GetComponent<Animator>()?.Play(TextShowStateHash);
        yield return Wait.For(0.67f);
        Is_GameOvering = false;
        if (Mirror_Mode)
        {
            Layer_Panel[Panel.MirrorLose].SetActive(true);
            Layer_Panel[Panel.MirrorLose].SendMessage(nameof(End_Game_Mirror.Show_Result_Lose));
        }
        else
        {
            Layer_Panel[Panel.Result].SetActive(true);
            Layer_Panel[Panel.Result].SendMessage(nameof(End_Game.Show_Result));
        }
    }

    /// <summary>The stage-won banner, then the mirror win screen.</summary>
    public IEnumerator<Wait> GameWin()
    {
        PlaySound(MainSound.ContinueOrWin);
        BeginEndBanner();
        Effect_GameWin.GetComponent<Animator>()?.Play(TextShowStateHash);
        yield return Wait.For(0.67f);
        Is_GameOvering = false;
        Layer_Panel[Panel.MirrorWin].SetActive(true);
        Layer_Panel[Panel.MirrorWin].SendMessage(nameof(End_Game_Mirror.Show_Result_Win));
    }

    /// <summary>Holds play for the banner at the start of a mirror stage.</summary>
    public IEnumerator<Wait> GameStartWAIT()
    {
        Is_GameOvering = true;
        yield return Wait.For(0.67f);
        Is_GameOvering = false;
    }
}
