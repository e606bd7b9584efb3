/*
 * Checks what happens to an effect when its animation ends: the hero's healing effect is hidden
 * and can be shown again, while an object whose state carries an EffectDisAppearAction is
 * destroyed.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Tests.Game.Hero;

public class EffectTests
{
    [Fact]
    public void The_healing_effect_hides_at_its_end_and_plays_again_from_the_start_when_shown()
    {
        var arena = new HeroArena();
        var effect = arena.Hero.Healing_Effect;
        var animator = effect.GetComponent<Animator>()!;
        effect.SetActive(true);
        arena.Host.Seconds(0.5f);
        Assert.True(effect.ActiveSelf);
        arena.Host.Seconds(0.55f);
        Assert.False(effect.ActiveSelf);
        Assert.False(effect.IsDestroyed);

        // Showing it again must rewind the animator: a frame later its state time is below 0.05,
        // not where it stopped.
        effect.SetActive(true);
        arena.Host.Frames();
        Assert.True(effect.ActiveSelf);
        Assert.True(animator.StateTime < 0.05f);
    }

    [Fact]
    public void An_effect_made_for_one_showing_is_destroyed_at_its_end()
    {
        var arena = new HeroArena();
        var controller = new AnimatorController("Spark");
        var burst = controller.AddState("Burst", new AnimationClip("Burst", 0.2f));
        burst.AtEnd(burst).With(new EffectDisAppearAction());
        var spark = arena.Host.Scene.CreateObject("Spark");
        spark.AddComponent(new Animator(controller));

        // 0.25 s outlasts the 0.2 s clip, so the transition at its end has run the action.
        arena.Host.Seconds(0.25f);
        Assert.True(spark.IsDestroyed);
    }
}
