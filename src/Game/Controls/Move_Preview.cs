using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Controls;

/// <summary>
/// While a finger is down in play, names the move that lifting it now would give, asked of the hero's own
/// decision rules, so it reads "CHARGE" once the hold is long enough and the air moves while airborne.
/// </summary>
public sealed class Move_Preview : Component
{
    /// <summary>The move to show; None shows nothing.</summary>
    public GestureMove Move { get; private set; }

    /// <summary>Where the finger is, in world units.</summary>
    public Vector3 FingerAt { get; private set; }

    /// <summary>Forced on whatever the player's switch says (the practice room).</summary>
    public bool AlwaysOn { get; set; }

    public bool IsOn => AlwaysOn || (Scene.Services.Get<MovePreviewSwitch>()?.On ?? true);

    public override void Update()
    {
        Move = GestureMove.None;
        if (!IsOn) return;
        var hero = Player_Manager.In(Scene).Player;
        var control = hero.GetComponent<Control_Point>();
        // Its controller is taken in its first frame.
        if (control is not { anim: not null }) return;
        Move = control.PendingMove(out var offset);
        var p = hero.Transform.Position;
        FingerAt = new Vector3(p.X + offset.X, p.Y + offset.Y, 0);
    }
}
