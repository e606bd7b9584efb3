using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Controls;

/// <summary>
/// Turns the keys and pad buttons of play into the fingers a player would put down, at points relative to
/// the hero taken from the gesture bands: a side key is a finger far to that side, level with the hero
/// (high with Up, low with Down); it goes down with the key and lifts with it, so a quick press is a tap
/// and a long one a still hold. Up or Down tapped alone is a tap straight above or below; the jump and
/// guard keys tap above and at the hero. The second-finger key holds a finger on the far side. The
/// skill, herb and pause keys tap their buttons. The decision tables then judge these fingers like any.
/// </summary>
public sealed class KeyFingers
{
    public const int FirstFinger = 0;
    public const int SecondFinger = 1;

    /// <summary>The finger that taps the in-play buttons.</summary>
    public const int ButtonFinger = 2;

    /// <summary>Far to a side: past the near band and past the diving drop's reach.</summary>
    public const float SideReach = Control_Point.DiveReach + 0.5f;

    /// <summary>Above or below the level band.</summary>
    public const float Rise = Control_Point.LevelBand + 1f;

    /// <summary>
    /// "Straight above", "straight below" and "at the hero" lean this far toward the hero's facing, well
    /// inside the near band, so the hero does not turn round.
    /// </summary>
    public const float Lean = Control_Point.NearBand * 0.5f;

    private const ControlAction Sides = ControlAction.Left | ControlAction.Right;
    private const ControlAction Modifiers = ControlAction.Up | ControlAction.Down;

    private ControlAction owner;
    private Vector2 firstAt;
    private bool lifting;
    private bool secondDown;
    private Vector2 secondAt;
    private ControlAction buttonTap;
    private Vector2 buttonAt;
    private ControlAction modifiersAlone;
    private ControlAction wasDown;

    /// <summary>Adds this frame's fingers to the scene's input.</summary>
    public void Fill(Scene scene, ControlState state)
    {
        var input = scene.Input;
        var down = state.Down;
        var pressed = down & ~wasDown;
        var hero = Player_Manager.In(scene).Player.Transform;
        float facing = hero.Rotation.Y == 180 ? 1 : -1;

        FirstFingerStep(input, scene, hero.Position, down, pressed, facing);
        SecondFingerStep(input, scene, hero.Position, down, facing);
        ButtonStep(input, scene, pressed);
        wasDown = down;
    }

    /// <summary>Lifts every finger without a move, as when the window loses the focus.</summary>
    public void Cancel(Scene scene)
    {
        var hero = Player_Manager.In(scene).Player.Transform.Position;
        if (owner != ControlAction.None) scene.Input.Add(new Touch(FirstFinger, TouchPhase.Canceled, ToScreen(scene, hero, firstAt)));
        if (secondDown) scene.Input.Add(new Touch(SecondFinger, TouchPhase.Canceled, ToScreen(scene, hero, secondAt)));
        owner = ControlAction.None;
        secondDown = lifting = false;
        wasDown = modifiersAlone = ControlAction.None;
    }

    private void FirstFingerStep(InputSnapshot input, Scene scene, Vector3 hero, ControlAction down, ControlAction pressed, float facing)
    {
        // Up or Down counts as a tap of its own only if no side was pressed while it was held.
        modifiersAlone |= pressed & Modifiers;
        if ((pressed & Sides) != 0 || owner != ControlAction.None) modifiersAlone &= ~(down & Modifiers);
        var tappedAlone = modifiersAlone & wasDown & ~down;
        modifiersAlone &= down;

        if (owner != ControlAction.None)
        {
            if (lifting || (down & owner) == 0)
            {
                input.Add(new Touch(FirstFinger, TouchPhase.Ended, ToScreen(scene, hero, firstAt)));
                owner = ControlAction.None;
                lifting = false;
                return;
            }
            var at = PointFor(owner, down, facing);
            input.Add(new Touch(FirstFinger, at == firstAt ? TouchPhase.Stationary : TouchPhase.Moved, ToScreen(scene, hero, at)));
            firstAt = at;
            return;
        }

        var key = First(pressed & (Sides | ControlAction.Jump | ControlAction.Guard)) ?? First(tappedAlone);
        if (key is not { } chosen) return;
        owner = chosen;
        // A modifier tapped alone has already been let go: its finger lifts on the next frame.
        lifting = (chosen & Modifiers) != 0;
        firstAt = PointFor(chosen, lifting ? ControlAction.None : down, facing);
        input.Add(new Touch(FirstFinger, TouchPhase.Began, ToScreen(scene, hero, firstAt)));
    }

    private void SecondFingerStep(InputSnapshot input, Scene scene, Vector3 hero, ControlAction down, float facing)
    {
        bool wanted = (down & ControlAction.SecondFinger) != 0;
        if (!wanted)
        {
            // Its lift throws nothing: the second finger only ever helps the first.
            if (secondDown) input.Add(new Touch(SecondFinger, TouchPhase.Canceled, ToScreen(scene, hero, secondAt)));
            secondDown = false;
            return;
        }
        // Opposite the first finger's side; it stays put while no side key is down.
        var at = owner switch
        {
            ControlAction.Left => new Vector2(SideReach, 0),
            ControlAction.Right => new Vector2(-SideReach, 0),
            _ => secondDown ? secondAt : new Vector2(-facing * SideReach, 0),
        };
        var phase = !secondDown ? TouchPhase.Began : at == secondAt ? TouchPhase.Stationary : TouchPhase.Moved;
        input.Add(new Touch(SecondFinger, phase, ToScreen(scene, hero, at)));
        secondDown = true;
        secondAt = at;
    }

    private void ButtonStep(InputSnapshot input, Scene scene, ControlAction pressed)
    {
        if (buttonTap != ControlAction.None)
        {
            input.Add(new Touch(ButtonFinger, TouchPhase.Ended, buttonAt));
            buttonTap = ControlAction.None;
            return;
        }
        var key = First(pressed & (ControlAction.Skill | ControlAction.Herb | ControlAction.Pause));
        if (key is not { } chosen || ButtonFor(scene, chosen) is not { } button) return;
        buttonTap = chosen;
        buttonAt = TouchPoints.CentreOf(scene, button);
        input.Add(new Touch(ButtonFinger, TouchPhase.Began, buttonAt));
    }

    private static Button? ButtonFor(Scene scene, ControlAction key)
    {
        var main = Main.In(scene);
        var target = key switch
        {
            ControlAction.Skill => scene.FindButton(nameof(Skill_Click.Button_Click_Skill))?.Owner,
            ControlAction.Pause => scene.FindButton(nameof(Pause_Click.Click_Button_Pause_And_Start))?.Owner,
            _ => main.Healing_Button,
        };
        return target is { ActiveInHierarchy: true } ? target.GetComponent<Button>() : null;
    }

    /// <summary>Where the first finger is, relative to the hero, for the key that put it down and the keys held with it.</summary>
    public static Vector2 PointFor(ControlAction key, ControlAction held, float facing)
    {
        float rise = (held & ControlAction.Up) != 0 ? Rise : (held & ControlAction.Down) != 0 ? -Rise : 0;
        return key switch
        {
            ControlAction.Left => new Vector2(-SideReach, rise),
            ControlAction.Right => new Vector2(SideReach, rise),
            ControlAction.Jump or ControlAction.Up => new Vector2(facing * Lean, Rise),
            ControlAction.Down => new Vector2(facing * Lean, -Rise),
            _ => new Vector2(facing * Lean, 0),
        };
    }

    private static ControlAction? First(ControlAction set)
    {
        if (set == ControlAction.None) return null;
        return (ControlAction)((int)set & -(int)set);
    }

    private static Vector2 ToScreen(Scene scene, Vector3 hero, Vector2 offset) =>
        scene.MainCamera.WorldToScreen(new Vector3(hero.X + offset.X, hero.Y + offset.Y, 0));
}
