using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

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

    private void Release(Vector3 p)
    {
        var hero = Player_Manager.In(Scene);
        hero.ChargeFull.SetActive(false);
        int state = anim.CurrentStateHash;
        var d = Offset(p);
        Next_Angel = d.X > 0 ? 180 : 0;
        if (Time_Jumping > 0) AirRules(state, d);
        else GroundRules(state, d, hero);
    }

    private void GroundRules(int state, Vector2 d, Player_Manager hero)
    {
        bool level = MathF.Abs(d.Y) <= LevelBand;
        bool high = d.Y > LevelBand;
        bool near = MathF.Abs(d.X) <= NearBand;
        bool held = chargeTime >= Long_att_ChargeTime;

        if (state == GuardStateHash) return;
        if (level && near && !hero.CoolDown_Guard) Wait_Order(guardhash);
        else if (level && IsDoubleKick(d)) Wait_Order(doublehash);
        else if (level && held)
        {
            chargeTime = 0;
            Wait_Order(press_down ? slidehash : chargehash);
        }
        else if (level && press_down) Wait_Order(elbowhash);
        else if (level)
        {
            if (combo_recharge == 0) Wait_Order(atthash);
            else if (combo_recharge == 1) Wait_Order(atthash2);
            else if (combo_recharge == 2) Wait_Order(atthash3);
        }
        else if (high && !near) Wait_Order(lifthash);
        else if (!high && !near) Wait_Order(thrusthash);
        else if (high) Wait_Order_Jump(jumphash, d.X);
        else press_down = true;
    }

    // Exactly two fingers, both level with the hero, on opposite sides and far enough apart.
    private bool IsDoubleKick(Vector2 d)
    {
        var input = Scene.Input;
        if (input.TouchCount != 2) return false;
        var e = Offset(ToWorld(input.GetTouch(1)));
        return MathF.Abs(e.Y) <= LevelBand && d.X * e.X < -1;
    }

    private void AirRules(int state, Vector2 d)
    {
        if (state != JumpStateHash) return;
        if (Transform.Position.Y < LowestAirMoveY) return;
        bool low = d.Y < -LevelBand;
        Wait_Order(low && MathF.Abs(d.X) <= DiveReach ? jumpfallhash : jumpkickhash);
    }

    private Vector3 ToWorld(Touch touch) => Scene.MainCamera.ScreenToWorld(new Vector3(touch.Position, 0));

    private Vector2 Offset(Vector3 p)
    {
        var hero = Transform.Position;
        return new Vector2(p.X - hero.X, p.Y - hero.Y);
    }
}
