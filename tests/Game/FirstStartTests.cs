/*
 * Starts whole game hosts and reads their labels and prefs, first on fresh services and then twice
 * over one SavedGame, to see that money carries over.
 */
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

public class FirstStartTests
{
    [Fact]
    public void A_first_start_shows_the_starting_money_and_one_heart()
    {
        var host = new GameHost(TestServices.Fresh());
        host.Frames(2);

        Assert.Equal("300$", host.Main.Text_obj[TextSlot.Money].Text);
        Assert.Equal("x1", host.Main.Text_obj[TextSlot.Hearts].Text);
        Assert.Equal("HP : 200 / 200", host.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Equal(300, host.Scene.Prefs.GetInt("money"));
    }

    [Fact]
    public void Money_spent_before_quitting_is_what_the_next_start_shows()
    {
        using var save = new SavedGame();
        var first = save.Start();
        first.Frames(2);
        first.Main.money -= 120;

        // Both starts share the one save, so 300 less the 120 spent must come back as 180.
        var second = save.Start();
        second.Frames(2);

        Assert.Equal("180$", second.Main.Text_obj[TextSlot.Money].Text);
        Assert.Empty(save.Log);
    }
}
