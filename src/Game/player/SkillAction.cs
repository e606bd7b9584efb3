using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>On the hero's skill state: leaving it clears the arena of bullets and enemies and resumes play.</summary>
public sealed class SkillAction : IStateHook
{
    // Clearing this many enemies at once earns the skill achievement.
    private const int AchievementKills = 25;

    public void OnStateExit(Animator animator, int stateHash)
    {
        var scene = animator.Scene;
        foreach (var bullet in scene.FindWithTag("bullet")) bullet.Destroy();

        var main = Main.Instance;
        var hero = Player_Manager.Instance;
        int count = 0;
        // A death may take the enemy out of the list, so the list is walked as it stood.
        foreach (var enemy in main.Enemy_Group.ToArray())
        {
            if (enemy.CompareTag("mirror")) continue;
            var e = enemy.GetComponent<Enemy>();
            if (e != null) e.hp = 0;
            hero.Skill_Count = hero.Skill_Count - 1;
            count++;
        }
        if (count >= AchievementKills) GPGSHelper.Instance?.unlock_achieve(GPGSHelper.Achievement_Skill_Kill, 100);
        main.Enemy_Group.Clear();
        hero.Skill_On = false;
    }
}
