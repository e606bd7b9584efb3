/*
 * Steps a development run for 90 seconds and expects more than ten enemies at the end.
 */
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Enemies;

public class SmokeTests
{
    [Fact]
    public void A_run_plays_for_a_while()
    {
        var arena = new Arena().Sturdy();
        Monster_Appear.StartRunForDevelopment();
        arena.Host.Seconds(90);
        Assert.True(arena.Enemies().Count > 10);
    }
}
