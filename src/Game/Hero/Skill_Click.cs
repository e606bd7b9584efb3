/*
 * Turns a click into the skill when play is running and the gauge is full, spending the whole
 * gauge before the cut-in starts.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>The in-play skill button: a full gauge fires the screen-clearing skill.</summary>
public sealed class Skill_Click : Component
{
    public void Button_Click_Skill()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        main.PlaySound(MainSound.Click);
        if (!main.IsPlayOn || hero.Skill_On || Scene.Time.TimeScale == 0
            || main.Is_GameOvering || hero.Skill_Count < Player_Manager.Skill_Target_Count)
            return;

        hero.Skill_Count = 0;
        hero.Skill_Cinematic.SetActive(true);
        // Stays set until SkillAction clears it on leaving the skill state, so further clicks are
        // refused meanwhile.
        hero.Skill_On = true;
        main.PlaySound(MainSound.Skill);
        var cinematic = hero.Skill_Cinematic.GetComponent<Skill_Cinematic>()!;
        cinematic.SkillTextShow();
    }
}
