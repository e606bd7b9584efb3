using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Hero;

/// <summary>The HUD's hp line reads whole numbers, whatever fractions upgrades, masks and blows leave in the rules.</summary>
public class HpLabelTests
{
    [Theory]
    [InlineData(440.4f, 429.6f, "HP : 430 / 441")]
    [InlineData(440f, 0.4f, "HP : 1 / 440")]
    [InlineData(440f, -12.5f, "HP : 0 / 440")]
    [InlineData(200f, 200f, "HP : 200 / 200")]
    public void Hp_reads_rounded_up_and_never_below_zero(float max, float hp, string shown)
    {
        var arena = new Arena();
        using (arena.Scene.Enter())
        {
            arena.Hero.Max_hp = max;
            arena.Hero.hp = hp;
        }
        arena.Host.Frames();

        Assert.Equal(shown, arena.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Equal(hp, arena.Hero.hp);
    }
}
