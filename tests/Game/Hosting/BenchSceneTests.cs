/*
 * These tests step each kind of BenchScene for a fixed stretch of game time and then read its
 * census of enemies, blows, kills and releases. The fighting scenes must show real activity at
 * each crowd size, while the plain lobby must show none.
 */
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Hosting;

/// <summary>The bench's scenes hold what the bench says they hold, so it never measures an empty arena.</summary>
public class BenchSceneTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(300)]
    [InlineData(1000)]
    [InlineData(3000)]
    public void An_arena_keeps_its_crowd_of_every_kind_fighting_the_bot_with_bullets_and_kills(int enemies)
    {
        var bench = BenchScene.Arena(enemies);
        // Twenty seconds of game time, turned into steps by the length of a frame.
        for (int i = 0; i < 20 / BenchScene.Frame; i++) bench.Step();
        var census = bench.Census();

        // The count still matches although kills are required below, so the fallen must be
        // replaced. Even the crowd of 30 has to include each kind in the template table.
        Assert.Equal(enemies, census.Enemies);
        Assert.Equal(EnemyTemplates.Table.Length, census.Kinds);
        Assert.True(census.BulletsFired > 0 && census.BulletsInFlightMost > 0, census.ToString());
        Assert.True(census.Kills > 0 && census.Releases > 0, census.ToString());
        Assert.True(census.Blows >= census.Kills, census.ToString());
        Assert.True(Main.In(bench.Scene).IsPlayOn);
    }

    [Fact]
    public void The_steady_arenas_get_the_same_releases_at_every_size_and_the_fight_reaches_each_crowd()
    {
        const int Frames = 1200;
        // Each size gets a scene of its own and the same number of frames. The smallest crowd then
        // serves as the reference for the releases, so differences between sizes come from the
        // crowd and not from the input.
        var censuses = new[] { 30, 300, 1000, 3000 }.Select(enemies =>
        {
            var bench = BenchScene.Steady(enemies);
            for (int i = 0; i < Frames; i++) bench.Step();
            return (enemies, census: bench.Census());
        }).ToList();

        foreach (var (enemies, census) in censuses)
        {
            Assert.Equal(enemies, census.Enemies);
            Assert.Equal(EnemyTemplates.Table.Length, census.Kinds);
            Assert.Equal(censuses[0].census.Releases, census.Releases);
            Assert.True(census.Blows > 0 && census.Kills > 0, $"{enemies}: {census}");
        }
        // One release per beat, with room for one beat that falls outside the measured frames.
        Assert.InRange(censuses[0].census.Releases, Frames / BenchScene.SteadyBeatFrames - 1, Frames / BenchScene.SteadyBeatFrames);
    }

    [Fact]
    public void The_lobby_is_the_menu_past_its_start_up_lock_and_stays_without_its_show()
    {
        var bench = BenchScene.Lobby();
        // Three times the idle time after which an attract show would begin, so its absence is
        // deliberate and not a matter of waiting too briefly.
        for (int i = 0; i < 3 * AttractMode.IdleSeconds / BenchScene.Frame; i++) bench.Step();
        var main = Main.In(bench.Scene);
        Assert.True(main.IsShown(Panel.MainMenu) && main.IsShown(Panel.LobbyBar));
        Assert.False(main.Tempor_Wait);
        Assert.Equal(new BenchCensus(0, 0, 0, 0, 0, 0, ShowRunning: false), bench.Census());
    }

    [Fact]
    public void The_attract_show_plays_a_run_behind_the_lobby_menu_with_kills_and_releases()
    {
        var bench = BenchScene.Attract();
        for (int i = 0; i < 20 / BenchScene.Frame; i++) bench.Step();
        var census = bench.Census();

        // This is the lobby's own game, whose play panel stays hidden. The show is a second game
        // with its own Main, and there the play panel is open.
        var main = Main.In(bench.Scene);
        Assert.True(main.IsShown(Panel.MainMenu) && main.IsShown(Panel.LobbyBar));
        Assert.False(main.IsShown(Panel.Play));
        Assert.True(census.ShowRunning, census.ToString());
        // A show is one ordinary run, so some kinds are enough here, unlike in the arenas.
        Assert.True(census.Kinds > 0 && census.Kills > 0 && census.Releases > 0, census.ToString());
        Assert.True(AttractMode.In(bench.Scene)!.Show!.Main.IsShown(Panel.Play), "the show's run is under way");
    }
}
