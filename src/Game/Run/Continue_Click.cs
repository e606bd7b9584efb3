using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The continue dialog: a heart brings the hero back once per run and clears the arena, whose enemies
/// die as ordinary kills and fly away; refusing ends the run.
/// </summary>
public sealed class Continue_Click : Component
{
    // The group as it stood when the heart was spent, kept from one use to the next.
    private readonly List<SceneObject> cleared = new();

    public void Click_Button_Yes_Continue()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        main.PlaySound(MainSound.ContinueOrWin);
        main.heart -= 1;
        // Paused in the frame the hero fell, the run still goes on unpaused.
        main.ResumeTime();
        main.Layer_Panel[Panel.ContinueDialog].SetActive(false);
        main.continued = true;

        Scene.DestroyWithTag("bullet");
        main.CopyEnemiesInto(cleared);
        foreach (var o in cleared)
        {
            if (o.CompareTag("mirror")) continue;
            var enemy = o.GetComponent<Enemy>();
            if (enemy == null) continue;
            enemy.hp = 0;
            // The clearing is the heart's doing, not the player's: it takes back the skill point of
            // each kill, unless that kill has just filled the gauge.
            if (hero.Skill_Count < Player_Manager.Skill_Target_Count) hero.Skill_Count -= 1;
            enemy.StartRoutine(enemy.FlyCruch());
        }
        main.Enemy_Group.Clear();
        cleared.Clear();

        hero.Player_Reset(false);
        Scene.Instantiate(main.Continue_Effect, Vector3.Zero, Vector3.Zero);
    }

    public void Click_Button_No_Continue()
    {
        var main = Main.In(Scene);
        main.Layer_Panel[Panel.ContinueDialog].SetActive(false);
        main.StartRoutine(main.GameOver());
    }
}
