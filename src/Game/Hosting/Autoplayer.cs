using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// A bot that plays a run through the same touches as a person: it reads the arena (the enemies, their
/// attacks, the bullets), puts the first finger down at a world point relative to the hero, holds it
/// still when it wants a charge and lifts it; it fires the skill by tapping the skill button and takes the
/// continue when it is offered. Call
/// <see cref="Fill"/> before each frame instead of a person's input. It allocates nothing while it plays.
/// </summary>
/// <remarks>
/// Its plan: guard when a blow or a bullet is about to land, strike the nearest enemy in reach with the
/// chain (or a thrust, a lift or an elbow now and then), charge at one a little further off, walk toward
/// the crowd otherwise. Its own random source keeps the game's draws untouched, so a seeded run with the
/// bot is the same run every time.
/// </remarks>
public sealed class Autoplayer
{
    // Bands of the hero's gestures (world units from the body centre), kept well inside their limits.
    private const float Strike = 1.8f;
    private const float ChargeFrom = Strike;
    private const float ChargeTo = 4.5f;
    private const float BulletGuard = 1.6f;
    private const float BulletWatch = 4.5f;
    private const float BlowWatch = 1.6f;

    // A person's rhythm: a tap is down for a frame, a charge is held past 0.14 s; a short pause between.
    private const int ChargeHoldFrames = 11;
    private const int PauseFrames = 3;

    private readonly int basicState = AnimHash.State(HeroState.Basic);
    private readonly int guardState = AnimHash.State(HeroState.Guard);
    private uint random;
    private Vector2 fingerAt;
    private Vector2? secondAt;
    private bool secondLifting;
    private int stillFramesLeft = -1;
    private int pauseLeft;

    public Autoplayer(int seed = 1) => random = (uint)seed * 2654435761u | 1;

    /// <summary>Releases the bot's finger has made (a move, a guard or the skill button).</summary>
    public int Releases { get; private set; }

    /// <summary>Fills <paramref name="scene"/>'s input for its next frame with the bot's finger.</summary>
    public void Fill(Scene scene)
    {
        var input = scene.Input;
        input.Clear();
        if (stillFramesLeft >= 0)
        {
            bool lift = stillFramesLeft == 0;
            input.Add(new Touch(0, lift ? TouchPhase.Ended : TouchPhase.Stationary, fingerAt));
            if (secondAt is { } second) input.Add(new Touch(1, TouchPhase.Stationary, second));
            stillFramesLeft--;
            if (lift)
            {
                Releases++;
                pauseLeft = PauseFrames;
                secondLifting = secondAt != null;
            }
            return;
        }
        if (secondLifting)
        {
            // The second finger comes up after the first, as a person's would.
            input.Add(new Touch(1, TouchPhase.Ended, secondAt!.Value));
            secondAt = null;
            secondLifting = false;
            return;
        }
        if (pauseLeft > 0)
        {
            pauseLeft--;
            return;
        }
        if (Decide(scene, out var screen, out int still))
        {
            fingerAt = screen;
            stillFramesLeft = still;
            input.Add(new Touch(0, TouchPhase.Began, screen));
            if (secondAt is { } second) input.Add(new Touch(1, TouchPhase.Began, second));
        }
    }

    private bool Decide(Scene scene, out Vector2 screen, out int still)
    {
        screen = default;
        still = 0;
        var main = Main.In(scene);
        var hero = Player_Manager.In(scene);
        if (main.IsShown(Panel.ContinueDialog) && scene.FindButton(nameof(Continue_Click.Click_Button_Yes_Continue)) is { } yes)
        {
            screen = TouchPoints.CentreOf(scene, yes);
            return true;
        }
        if (!main.IsPlayOn || main.Is_GameOvering || hero.Skill_On || scene.Time.TimeScale == 0) return false;

        if (hero.Skill_Count >= Player_Manager.Skill_Target_Count && main.Skill_Icon.ActiveInHierarchy)
        {
            screen = TouchPoints.CentreOf(scene, main.Skill_Icon.GetComponent<Button>()!);
            return true;
        }

        var heroAt = hero.Player.Transform.Position;
        var anim = hero.Player.GetComponent<Animator>()!;
        int state = anim.CurrentStateHash;
        bool free, queued;
        // The hero's order slot is class-wide: the bot, outside the scene's frame, reads it in the scene's scope.
        using (scene.Enter()) (free, queued) = (state == basicState && !Control_Point.NoInterrupt, Control_Point.Next_Order != 0);
        // A queued order waits in the one slot: one tap ahead of the move is enough.
        if (!free && queued) return false;
        float bullet = NearestBullet(scene, heroAt);
        bool guardReady = !hero.CoolDown_Guard && state != guardState;
        if (guardReady && (bullet <= BulletGuard || BlowComing(main, heroAt))) return Release(scene, heroAt, 0.3f, 0, out screen);
        var target = NearestEnemy(main, heroAt, 0);
        float dx = target == null ? float.MaxValue : target.Transform.Position.X - heroAt.X;
        float distance = MathF.Abs(dx);
        float side = dx > 0 ? 1 : -1;
        // A bullet on its way and no one in reach: stay free to guard it rather than start a move it would cut into.
        if (guardReady && bullet <= BulletWatch && distance > Strike) return false;
        if (target == null) return false;
        if (distance <= Strike)
        {
            // Enemies close on both sides: the double kick, a second finger held on the far side.
            var behind = NearestEnemy(main, heroAt, -side);
            if (free && behind != null && MathF.Abs(behind.Transform.Position.X - heroAt.X) <= Strike)
            {
                secondAt = TouchPoints.AtWorld(scene, new Vector2(heroAt.X - 1.5f * side, heroAt.Y));
                return Release(scene, heroAt, 1.5f * side, 0, out screen);
            }
            // A crowd takes the heavy thrust, which strikes all of it; a lone enemy the chain, now and
            // then a lift that throws it out of the fight for a while.
            if (CountNear(main, heroAt, side) >= 2) return Release(scene, heroAt, 1.6f * side, -2f, out screen);
            if (free && Next(6) == 0) return Release(scene, heroAt, 1.6f * side, 2f, out screen);
            return Release(scene, heroAt, 1.6f * side, 0, out screen);
        }
        if (!free) return false;
        if (distance >= ChargeFrom && distance <= ChargeTo)
        {
            still = ChargeHoldFrames;
            return Release(scene, heroAt, 2f * side, 0, out screen);
        }
        // Further off: jump toward the crowd, drifting its way.
        if (distance > ChargeTo && Next(4) == 0) return Release(scene, heroAt, 0.6f * side, 2.2f, out screen);
        return false;
    }

    /// <summary>An enemy in reach winding up a blow.</summary>
    private static bool BlowComing(Main main, Vector3 heroAt)
    {
        var group = main.Enemy_Group;
        for (int i = 0; i < group.Count; i++)
        {
            var o = group[i];
            if (!o.ActiveInHierarchy) continue;
            var e = o.GetComponent<Enemy>();
            if (e == null || e.hp <= 0 || !e.Is_Attacking || e.Range_Weapon) continue;
            if (MathF.Abs(o.Transform.Position.X - heroAt.X) <= BlowWatch) return true;
        }
        return false;
    }

    /// <summary>How far the nearest bullet flying at the hero still has to go.</summary>
    private static float NearestBullet(Scene scene, Vector3 heroAt)
    {
        float nearest = float.MaxValue;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.CompareTag("bullet") || !o.ActiveInHierarchy) continue;
            float dx = heroAt.X - o.Transform.Position.X;
            bool coming = (o.Transform.Facing == 0 ? -1 : 1) * dx > 0;
            if (coming) nearest = MathF.Min(nearest, MathF.Abs(dx));
        }
        return nearest;
    }

    /// <summary>Living enemies on the ground within striking reach on the side <paramref name="side"/>.</summary>
    private static int CountNear(Main main, Vector3 heroAt, float side)
    {
        int count = 0;
        var group = main.Enemy_Group;
        for (int i = 0; i < group.Count; i++)
        {
            var o = group[i];
            if (!o.ActiveInHierarchy) continue;
            var e = o.GetComponent<Enemy>();
            if (e == null || e.hp <= 0 || e.Time_Jumping > 0) continue;
            float dx = (o.Transform.Position.X - heroAt.X) * side;
            if (dx >= 0 && dx <= Strike) count++;
        }
        return count;
    }

    /// <summary>The nearest living enemy, on the side <paramref name="side"/> (+1 right, -1 left) or on either (0).</summary>
    private static SceneObject? NearestEnemy(Main main, Vector3 heroAt, float side)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        var group = main.Enemy_Group;
        for (int i = 0; i < group.Count; i++)
        {
            var o = group[i];
            if (!o.ActiveInHierarchy) continue;
            var e = o.GetComponent<Enemy>();
            if (e == null || e.hp <= 0) continue;
            float dx = o.Transform.Position.X - heroAt.X;
            if (side * dx < 0) continue;
            float d = MathF.Abs(dx);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    private static bool Release(Scene scene, Vector3 heroAt, float dx, float dy, out Vector2 screen)
    {
        screen = TouchPoints.AtWorld(scene, new Vector2(heroAt.X + dx, heroAt.Y + dy));
        return true;
    }

    // A small xorshift: the bot's own choices, apart from the game's random draws.
    private int Next(int below)
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (int)(random % (uint)below);
    }
}
