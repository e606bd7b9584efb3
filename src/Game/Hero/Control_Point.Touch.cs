using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The first finger's gesture: where it is lifted relative to the hero, how long it was held still and
/// whether a second finger is down on the other side decide the move.
/// </summary>
public sealed partial class Control_Point
{
    // A finger put down on a menu, a dialog or the pause screen is the buttons' finger: lifting it
    // (the press that starts a run or answers the continue) throws no move.
    private bool fingerForPlay;

    private void NoteFingerDown(bool screenLive)
    {
        var input = Scene.Input;
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began) fingerForPlay = screenLive;
    }

    private void ReadTouch()
    {
        var input = Scene.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        var p = ToWorld(touch);
        if (p.X > CornerX && p.Y > CornerY) return;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                chargeTime = 0;
                break;
            case TouchPhase.Stationary:
                chargeTime += Dt;
                var d = Offset(p);
                var marker = Player_Manager.In(Scene).ChargeFull;
                if (MathF.Abs(d.Y) > LevelBand || Time_Jumping != 0) marker.SetActive(false);
                else if (chargeTime >= Long_att_ChargeTime) marker.SetActive(true);
                break;
            case TouchPhase.Ended:
                if (fingerForPlay) Release(p);
                break;
        }
    }

    /// <summary>
    /// The move that lifting the first finger would give this frame, and the finger's offset from the hero;
    /// None while no finger is down for play or the hero is not reading touches (a glide, the skill, a pause).
    /// </summary>
    public GestureMove PendingMove(out Vector2 offset)
    {
        offset = default;
        var input = Scene.Input;
        if (!fingerForPlay || input.TouchCount == 0 || !IsReadingTouches) return GestureMove.None;
        var touch = input.GetTouch(0);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) return GestureMove.None;
        var p = ToWorld(touch);
        if (p.X > CornerX && p.Y > CornerY) return GestureMove.None;
        offset = Offset(p);
        return MoveFor(offset, chargeTime);
    }

    private void Release(Vector3 p)
    {
        Player_Manager.In(Scene).ChargeFull.SetActive(false);
        var d = Offset(p);
        Next_Angel = d.X > 0 ? 180 : 0;
        var move = MoveFor(d, chargeTime);
        if (move is GestureMove.Charge or GestureMove.Slide) chargeTime = 0;
        switch (move)
        {
            case GestureMove.None:
                break;
            case GestureMove.Jump:
                Wait_Order_Jump(jumphash, d.X);
                break;
            case GestureMove.LowModifier:
                press_down = true;
                break;
            default:
                Wait_Order(TriggerOf(move));
                break;
        }
    }

    /// <summary>
    /// The move a release at offset <paramref name="d"/> from the hero, after a still hold of
    /// <paramref name="holdSeconds"/>, gives right now; the release itself and the move preview both ask here.
    /// </summary>
    public GestureMove MoveFor(Vector2 d, float holdSeconds)
    {
        int state = anim.CurrentStateHash;
        return Time_Jumping > 0 ? AirRules(state, d) : GroundRules(state, d, holdSeconds, Player_Manager.In(Scene));
    }

    private GestureMove GroundRules(int state, Vector2 d, float holdSeconds, Player_Manager hero)
    {
        bool level = MathF.Abs(d.Y) <= LevelBand;
        bool high = d.Y > LevelBand;
        bool near = MathF.Abs(d.X) <= NearBand;
        bool held = holdSeconds >= Long_att_ChargeTime;

        if (state == GuardStateHash) return GestureMove.None;
        if (level && near && !hero.CoolDown_Guard) return GestureMove.Guard;
        if (level && IsDoubleKick(d)) return GestureMove.DoubleKick;
        if (level && held) return press_down ? GestureMove.Slide : GestureMove.Charge;
        if (level && press_down) return GestureMove.Elbow;
        if (level)
        {
            return combo_recharge switch
            {
                0 => GestureMove.NormalAtt,
                1 => GestureMove.NormalAtt2,
                2 => GestureMove.NormalAtt3,
                _ => GestureMove.None,
            };
        }
        if (high && !near) return GestureMove.Lift;
        if (!high && !near) return GestureMove.Thrust;
        return high ? GestureMove.Jump : GestureMove.LowModifier;
    }

    // Exactly two fingers, both level with the hero, on opposite sides and far enough apart.
    private bool IsDoubleKick(Vector2 d)
    {
        var input = Scene.Input;
        if (input.TouchCount != 2) return false;
        var e = Offset(ToWorld(input.GetTouch(1)));
        return MathF.Abs(e.Y) <= LevelBand && d.X * e.X < -1;
    }

    private GestureMove AirRules(int state, Vector2 d)
    {
        if (state != JumpStateHash) return GestureMove.None;
        if (Transform.Position.Y < LowestAirMoveY) return GestureMove.None;
        bool low = d.Y < -LevelBand;
        return low && MathF.Abs(d.X) <= DiveReach ? GestureMove.JumpFall : GestureMove.JumpKick;
    }

    private int TriggerOf(GestureMove move) => move switch
    {
        GestureMove.Guard => guardhash,
        GestureMove.DoubleKick => doublehash,
        GestureMove.Charge => chargehash,
        GestureMove.Slide => slidehash,
        GestureMove.Elbow => elbowhash,
        GestureMove.NormalAtt => atthash,
        GestureMove.NormalAtt2 => atthash2,
        GestureMove.NormalAtt3 => atthash3,
        GestureMove.Lift => lifthash,
        GestureMove.Thrust => thrusthash,
        GestureMove.JumpFall => jumpfallhash,
        GestureMove.JumpKick => jumpkickhash,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "not a move order"),
    };

    private Vector3 ToWorld(Touch touch) => Scene.MainCamera.ScreenToWorld(new Vector3(touch.Position, 0));

    private Vector2 Offset(Vector3 p)
    {
        var hero = Transform.Position;
        return new Vector2(p.X - hero.X, p.Y - hero.Y);
    }
}
