using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>The skill's cut-in: four texts 0.2 s apart, then the hero's skill move in the arena's middle.</summary>
public sealed class Skill_Cinematic : Component
{
    private const float TextInterval = 0.2f;
    private const float SkillShakePower = 0.5f;

    public SceneObject[] skill_text = Array.Empty<SceneObject>();
    public readonly int SkillStateHash = AnimHash.State(HeroState.Skill);
    public int text_num = -1;

    // Each text's wait is a routine of its own, made from this step kept since the cut-in was built, so a skill builds no routine.
    private readonly Func<float> nextText;

    public Skill_Cinematic() => nextText = NextText;

    /// <summary>Starts the cut-in: the first text shows after one interval.</summary>
    public void SkillTextShow() => StartRoutine(TextInterval, nextText);

    private float NextText()
    {
        text_num++;
        if (text_num <= 3)
        {
            skill_text[text_num].SetActive(true);
            SkillTextShow();
            return Routine.End;
        }

        text_num = -1;
        for (int i = 0; i <= 3; i++) skill_text[i].SetActive(false);
        Owner.SetActive(false);

        var hero = Player_Manager.In(Scene).Player;
        hero.Transform.Position = new Vector3(0, Main.Base_Height, 0);
        Control_Point.StopAllMotion(hero.GetComponent<Control_Point>());
        hero.GetComponent<Animator>()!.Play(SkillStateHash);

        var main = Main.In(Scene);
        main.ShakePower = SkillShakePower;
        main.bShake = true;
        return Routine.End;
    }
}
