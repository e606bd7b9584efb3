using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Game.Hero;

/// <summary>On the hero's skill state: leaving it clears the arena of bullets and enemies and resumes play.</summary>
public sealed class SkillAction : IStateHook
{
    // Clearing this many enemies at once earns the skill achievement.
    private const int AchievementKills = 25;

    // The group as it stood when the skill ended, kept from one use to the next.
    private readonly List<SceneObject> cleared = new();

    public void OnStateExit(Animator animator, int stateHash)
    {
        var scene = animator.Scene;
        scene.DestroyWithTag("bullet");

        var main = Main.In(scene);
        var hero = Player_Manager.In(scene);
        int count = 0;
        // A death may take the enemy out of the list, so the list is walked as it stood.
        main.CopyEnemiesInto(cleared);
        foreach (var enemy in cleared)
        {
            if (enemy.CompareTag("mirror")) continue;
            var e = enemy.GetComponent<Enemy>();
            if (e != null) e.hp = 0;
            hero.Skill_Count = hero.Skill_Count - 1;
            count++;
        }
        if (count >= AchievementKills) GPGSHelper.In(scene)?.unlock_achieve(GPGSHelper.Achievement_Skill_Kill, 100);
        main.Enemy_Group.Clear();
        cleared.Clear();
        hero.Skill_On = false;
    }
}
