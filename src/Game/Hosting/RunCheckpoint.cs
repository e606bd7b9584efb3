using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// A 32-bit fingerprint of what the rules hold after a frame: the scene's draws and clock, the run's
/// numbers and panels, the saved values, the hero (place, facing, hp, move state and the gesture being
/// read) and every enemy. A run file keeps one per frame, so a re-play that parts from the recorded run
/// is caught in the frame it parts, not only in the result. The art's state is left out: it is drawn
/// from a source of its own and changes nothing the rules read.
/// </summary>
public static class RunCheckpoint
{
    public static uint Of(Scene scene)
    {
        scene.MakeCurrent();
        var h = new Fingerprint();
        h.Add(scene.Random.Seed);
        h.Add(scene.Random.Draws);
        h.Add(scene.Time.UnscaledDeltaTime);
        h.Add(scene.Time.TimeScale);

        var main = Main.In(scene);
        int panels = 0;
        for (int i = 0; i < main.Layer_Panel.Length; i++)
            if (main.IsShown(i)) panels |= 1 << i;
        h.Add(panels);
        h.Add(main.score);
        h.Add(main.kill_count);
        h.Add(main.play_time);
        h.Add(main.earn_money);
        h.Add(main.continued);
        h.Add(main.Is_GameOvering);
        h.Add(main.Hard_Mode);
        h.Add(main.Mirror_Mode);
        h.Add(main.Is_ScoreBoost);
        h.Add(main.Is_CoinBoost);
        h.Add(main.Is_HealingHerb);
        h.Add(main.ShakePower);
        var camera = scene.MainCamera.Transform.Position;
        h.Add(camera.X);
        h.Add(camera.Y);

        var prefs = scene.Prefs;
        foreach (var (key, isFloat) in RunSavedValues.Keys)
        {
            h.Add(prefs.HasKey(key));
            if (isFloat) h.Add(prefs.GetFloat(key));
            else h.Add(prefs.GetInt(key));
        }

        var hero = Player_Manager.In(scene);
        Body(ref h, hero.Player);
        h.Add(hero.hp);
        h.Add(hero.Max_hp);
        h.Add(hero.damage);
        h.Add(hero.Skill_Count);
        h.Add(hero.Skill_On);
        h.Add(hero.Is_Guarding);
        var control = hero.Player.GetComponent<Control_Point>();
        if (control != null)
        {
            h.Add(control.chargeTime);
            h.Add(control.move_foward_pos.X);
            h.Add(control.move_elbow_pos.X);
            h.Add((int)control.PendingMove(out _));
        }
        h.Add(Control_Point.NoInterrupt);
        h.Add(Control_Point.Next_Order);
        h.Add(Control_Point.Next_Angel);
        h.Add(Control_Point.Time_Jumping);
        h.Add(Control_Point.combo_recharge);

        // The hidden mirror opponent stays in the group after a mirror run, where no blow, skill or continue
        // takes it: only the shown enemies count.
        foreach (var enemy in main.Enemy_Group)
        {
            if (!enemy.ActiveInHierarchy) continue;
            Body(ref h, enemy);
            if (enemy.GetComponent<Enemy>() is { } e) h.Add(e.hp);
        }
        return h.Value;
    }

    private static void Body(ref Fingerprint h, SceneObject body)
    {
        h.Add(body.ActiveSelf);
        var t = body.Transform;
        h.Add(t.Position.X);
        h.Add(t.Position.Y);
        h.Add(t.Rotation.Y);
        if (body.GetComponent<Animator>() is { } anim)
        {
            h.Add(anim.CurrentStateHash);
            h.Add(anim.StateTime);
        }
    }

    /// <summary>FNV-1a over 32-bit words, folded to 32 bits at the end.</summary>
    private struct Fingerprint
    {
        private ulong value = 14695981039346656037UL;

        public Fingerprint() { }

        public readonly uint Value => (uint)(value ^ (value >> 32));

        public void Add(int word)
        {
            value = unchecked((value ^ (uint)word) * 1099511628211UL);
        }

        public void Add(long word)
        {
            Add((int)word);
            Add((int)(word >> 32));
        }

        public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

        public void Add(bool b) => Add(b ? 1 : 0);
    }
}
