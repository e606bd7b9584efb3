using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Mirror;

namespace ArenaBrawl.Tests.Game.Hosting;

/// <summary>
/// Games side by side on one thread: a fight in one host, a lobby in another whose attract show runs a third
/// game inside the lobby's frames. Each keeps its own game, class-wide values included, and between the
/// calls no scene is entered at all: every scope a call enters is left again.
/// </summary>
public class HostsInTurnTests
{
    // The lobby's show begins after 20 s of idling; ten more seconds of it are played.
    private const int Frames = (int)(AttractMode.IdleSeconds * 60) + 600;
    private const int SampleEvery = 30;

    /// <summary>Counts the frame steps that ran outside their own scene's scope or saw another scene's class-wide values.</summary>
    private sealed class ScopeProbe : Component
    {
        private sealed class Mark
        {
            public Scene? Scene;
        }

        public int Steps { get; private set; }

        public int Misplaced { get; private set; }

        public override void Update()
        {
            Steps++;
            var mark = SceneScope.Entered == null ? null : SceneScope.ClassWide<Mark>();
            if (SceneScope.Entered != Scene || mark == null) Misplaced++;
            else if (mark.Scene == null) mark.Scene = Scene;
            else if (mark.Scene != Scene) Misplaced++;
        }
    }

    private static ScopeProbe Probe(Scene scene) => scene.CreateObject("scope probe").AddComponent(new ScopeProbe());

    /// <summary>What a game is at a moment, its class-wide values read in its own scope; a lobby's includes its show.</summary>
    private static string Fingerprint(GameHost host)
    {
        using (host.Scene.Enter())
        {
            var main = host.Main;
            var hero = host.Hero;
            var at = hero.Player.Transform.Position;
            string own = $"hp {hero.hp} at {at.X:R},{at.Y:R} score {main.score} kills {main.kill_count} time {main.play_time:R} " +
                $"order {Control_Point.Next_Order} busy {Control_Point.NoInterrupt} chain {Control_Point.combo_recharge} " +
                $"air {Control_Point.Time_Jumping:R} drift {Control_Point.Jump_horizon:R} low {Control_Point.press_down} " +
                $"angle {Control_Point.Next_Angel} mirror chain {MirrorManager.combo_recharge}";
            return AttractMode.In(host.Scene)?.Show is { } show ? own + " | show: " + Fingerprint(show) : own;
        }
    }

    private static void NothingEntered(string after) => Assert.True(SceneScope.Entered == null, $"A scene is still entered after {after}.");

    /// <summary>The two games and what their probes saw, played in turn (or each alone), frame by frame.</summary>
    private sealed class Play
    {
        private readonly GameHost? fight;
        private readonly GameHost? lobby;
        private readonly Autoplayer bot = new(seed: 4);
        private readonly List<ScopeProbe> probes = new();
        private readonly RecordingSurface surface = new();

        public Play(bool withFight, bool withLobby)
        {
            if (withFight)
            {
                fight = new GameHost(TestServices.Fresh(), seed: 4);
                NothingEntered("building the fight");
                fight.Frames(2);
                GameHost.OpenArenaWithEnemies(fight.Main);
                NothingEntered("opening the arena with its enemies");
                using (fight.Scene.Enter())
                {
                    fight.Hero.Max_hp = 1_000_000;
                    fight.Hero.hp = fight.Hero.Max_hp;
                }
                probes.Add(Probe(fight.Scene));
            }
            if (withLobby)
            {
                lobby = new GameHost(TestServices.Fresh(), seed: 9);
                NothingEntered("building the lobby");
                probes.Add(Probe(lobby.Scene));
            }
        }

        public List<string> Fights { get; } = new();

        public List<string> Lobbies { get; } = new();

        public void Run()
        {
            GameHost? show = null;
            for (int frame = 1; frame <= Frames; frame++)
            {
                if (fight != null)
                {
                    fight.Autoplay(bot, 1);
                    NothingEntered($"the fight's frame {frame}");
                }
                if (lobby != null)
                {
                    lobby.Frames();
                    NothingEntered($"the lobby's frame {frame}");
                    // The show's own probe, from its first frame on.
                    if (AttractMode.In(lobby.Scene)!.Show is { } running && running != show)
                    {
                        show = running;
                        probes.Add(Probe(show.Scene));
                    }
                    if (frame % 300 == 0)
                    {
                        lobby.Draw(surface);
                        NothingEntered("drawing the lobby and its show");
                    }
                }
                if (frame % SampleEvery != 0) continue;
                if (fight != null) Fights.Add(Fingerprint(fight));
                if (lobby != null) Lobbies.Add(Fingerprint(lobby));
                NothingEntered("reading the fingerprints");
            }
            if (lobby != null) Assert.True(show != null, "The lobby's attract show never began.");
            fight?.Scene.Quit();
            lobby?.Scene.Quit();
            NothingEntered("quitting");
            Assert.All(probes, p => Assert.True(p.Steps > 0 && p.Misplaced == 0, $"{p.Misplaced} of {p.Steps} frame steps of a game ran in another's scope."));
        }
    }

    [Fact]
    public void Two_hosts_and_an_attract_show_stepping_in_turn_each_play_the_game_they_play_alone()
    {
        var fightAlone = new Play(withFight: true, withLobby: false);
        fightAlone.Run();
        var lobbyAlone = new Play(withFight: false, withLobby: true);
        lobbyAlone.Run();

        var inTurn = new Play(withFight: true, withLobby: true);
        inTurn.Run();

        Assert.Equal(fightAlone.Fights, inTurn.Fights);
        Assert.Equal(lobbyAlone.Lobbies, inTurn.Lobbies);
        // The fight is one: its hero moves, queues orders and chains blows.
        Assert.True(inTurn.Fights.Distinct().Count() > Frames / SampleEvery / 2);
        Assert.Contains(inTurn.Fights, f => !f.Contains("order 0 busy"));
        Assert.Contains(inTurn.Lobbies, l => l.Contains("| show: "));
    }
}
