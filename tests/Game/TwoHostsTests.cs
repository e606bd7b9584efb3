using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game;

/// <summary>Two games alive at once, as a test runner or a tool may hold them: each keeps to its own scene.</summary>
public class TwoHostsTests
{
    [Fact]
    public void A_blow_taken_in_one_game_leaves_the_other_games_hero_and_labels_untouched()
    {
        var hit = new Arena();
        var calm = new Arena();
        hit.Spawn(Arena.Thug, -1.1f, facing: 180);
        string calmLabel = calm.Main.Text_obj[TextSlot.HeroHp].Text;

        // Frames in turn, as two games on one thread would run.
        for (int i = 0; i < 40; i++)
        {
            hit.Host.Frames();
            calm.Host.Frames();
        }

        Assert.Equal(195, hit.Hero.hp);
        Assert.Equal("HP : 195 / 200", hit.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Equal(200, calm.Hero.hp);
        Assert.Equal(calmLabel, calm.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Empty(calm.Enemies());
    }

    [Fact]
    public void A_hero_held_from_one_game_changes_its_own_label_even_while_the_other_game_runs()
    {
        var a = new Arena();
        var b = new Arena();
        var heroA = a.Hero;
        var mainA = a.Main;

        b.Host.Frames(); // the other game is the one running now
        heroA.hp -= 20;
        b.Host.Frames();

        Assert.Equal("HP : 180 / 200", mainA.Text_obj[TextSlot.HeroHp].Text);
        Assert.Equal("HP : 200 / 200", b.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.NotSame(a.Main, b.Main);
        Assert.NotSame(a.Hero, b.Hero);
    }
}
