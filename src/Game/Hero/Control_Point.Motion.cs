using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>The hero's glides, its flight and landing, and the clip events that start and end them.</summary>
public sealed partial class Control_Point
{
    /// <summary>+1 when the hero faces +x (180), else -1.</summary>
    private float Direction => Transform.Facing == 180 ? 1f : -1f;

    /// <summary>Clip event: the charge or slide glide starts toward a point 2.08 ahead.</summary>
    public void ChargeSlide_Move() => move_foward_pos = Transform.Position + new Vector3(Direction * Distance_ChargeMove, 0, 0);

    /// <summary>Clip event: the charge or slide glide ends.</summary>
    public void ChargeSlide_Move_End() => move_foward_pos = Vector3.Zero;

    /// <summary>Clip event: the elbow glide starts toward a point 1.04 ahead.</summary>
    public void Elbow_Move() => move_elbow_pos = Transform.Position + new Vector3(Direction * Distance_ElbowMove, 0, 0);

    /// <summary>Clip event: the elbow glide ends.</summary>
    public void Elbow_Move_End() => move_elbow_pos = Vector3.Zero;

    /// <summary>Clip event: the flight ends where the hero stands; the clip keeps its state.</summary>
    public void Jump_End()
    {
        NoInterrupt = false;
        PutOnFloor();
        Time_Jumping = 0;
        Jump_horizon = 0;
    }

    // Fast at the start, slowing onto the target 1.04 ahead; past it the hero stands still.
    private void ElbowGlideStep()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = GlideSpeed.Elbow(p.X, move_elbow_pos.X, Direction, Dt) };
    }

    // The glide never stops by itself: its end event, or a kneel, reset, skill or mirror hit, ends it.
    private void ChargeGlideStep()
    {
        int state = anim.CurrentStateHash;
        var p = Transform.Position;
        Transform.Position = p with { X = GlideSpeed.ChargeSlide(p.X, move_foward_pos.X, Direction, Dt) };
        if (state == ChargeStateHash) Hits.Damage(Attack.Charge);
        else if (state == SlideStateHash) Hits.Damage(Attack.Slide);
    }

    private void AirborneStep()
    {
        int state = anim.CurrentStateHash;
        if (Time_Jumping > 0)
        {
            float dt = Dt;
            Time_Jumping += dt;
            float v = MathF.Sqrt(2f * ArenaGeometry.Gravity * UP_Height) - ArenaGeometry.Gravity * Time_Jumping;
            var p = Transform.Position;
            if (state == JumpKickStateHash)
            {
                float facing = Transform.Facing;
                float drift = (facing - 1) * Jump_horizon > 0 ? 2f : 0.5f;
                p += new Vector3(drift * Jump_horizon * dt, v * dt, 0);
                Transform.Position = p;
                Hits.Damage(Attack.AirKick);
            }
            else if (state == JumpFallStateHash)
            {
                p.Y += 2f * v * dt;
                Transform.Position = p;
                Hits.Damage(Attack.DivingDrop);
            }
            else
            {
                p += new Vector3(Jump_horizon * dt, v * dt, 0);
                Transform.Position = p;
            }
            if (Transform.Position.Y <= Main.Base_Height) Land();
        }
        else if (state == JumpStateHash || state == JumpHitStateHash)
        {
            Land();
        }
    }

    private void Land()
    {
        NoInterrupt = false;
        anim.Play(BasicStateHash);
        PutOnFloor();
        Time_Jumping = 0;
        Jump_horizon = 0;
    }

    private void PutOnFloor()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, Main.Base_Height, 0);
    }
}
