/*
 * Holds the manual to the game's real behaviour. The gesture tests take each move's marked zones
 * from ManualPages, replay them in a HeroArena through Perform, and expect the hero to enter the
 * pose on the card; another test matches the cards against the full list of hero states. The
 * remaining tests open the manual in the lobby kit and check page switching and the text a card
 * draws.
 */
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Manual;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Hero;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The manual's pages: flipped by their buttons, and teaching every move the way the game reads it.</summary>
public class ManualTests
{
    private static IEnumerable<ManualMove> AllMoves => ManualPages.All.SelectMany(p => p.Moves);

    /// <summary>
    /// Moves without zones have nothing to replay and are left out. The test case carries only the
    /// name and looks the move up with Single, so two moves sharing a name would make it throw.
    /// </summary>
    public static TheoryData<string> Gestures => new(AllMoves.Where(m => m.Zones.Length > 0).Select(m => m.Name));

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Releasing_where_the_manual_marks_throws_the_move_it_names(string name)
    {
        var move = AllMoves.Single(m => m.Name == name);
        var arena = new HeroArena();
        if (move.Airborne)
        {
            // An airborne move needs the hero off the ground first, so the manual's own jump
            // gesture is used. The state check after 0.3 seconds makes sure the jump is still
            // going when the move is thrown.
            Perform(arena, AllMoves.Single(m => m.Pose == HeroState.Jump));
            arena.Host.Seconds(0.3f);
            Assert.Equal(HeroState.Jump, arena.State);
        }

        Perform(arena, move);

        // The chain's card shows its last blow; a first release throws the first.
        arena.Until(move.Pose == HeroState.NormalAtt3 ? HeroState.NormalAtt : move.Pose, 0.2f);
    }

    /// <summary>Each zone in turn, as the card shows it: the right button held, the left one released (after holding still where marked).</summary>
    private static void Perform(HeroArena arena, ManualMove move)
    {
        // Tracks whether finger 1, which stands for the right button, is down. It stays down
        // across the zones that follow, so left releases after it happen with the right button
        // held.
        bool rightHeld = false;
        foreach (var zone in move.Zones)
        {
            var at = GestureDiagram.Mark(zone);
            if (zone.Button == ManualButton.Right)
            {
                arena.Host.Press(arena.Host.HeroWorld(at.X, at.Y), finger: 1);
                arena.Host.Frames();
                rightHeld = true;
            }
            else if (zone.Hold) arena.Host.Hold(at.X, at.Y, 0.3f);
            else arena.Tap(at.X, at.Y);
        }
        // A gesture made only of left zones has nothing left to let go. Otherwise the right button
        // comes up last, after every left zone is done.
        if (!rightHeld) return;
        arena.Host.Release(1);
        arena.Host.Frames();
    }

    [Fact]
    public void Every_move_the_hero_can_be_given_has_its_card()
    {
        // Not given: the free stance, being hit in the air, going down; the chain's first two blows share its card.
        string[] notGiven = [HeroState.Basic, HeroState.JumpHit, HeroState.Kneel, HeroState.NormalAtt, HeroState.NormalAtt2];

        // Both sides are sorted lists, so order is ignored but repeats count: a state with no card
        // fails, and so does a second card for the same pose. A new hero state needs either a card
        // or an entry in notGiven.
        Assert.Equal(HeroState.All.Except(notGiven).Order(), AllMoves.Select(m => m.Pose).Order());
    }

    [Fact]
    public void A_page_button_shows_its_page_with_a_click_and_stands_out_while_it_is_up()
    {
        var game = new MainTestKit().PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Manual));
        var skin = game.Main.Layer_Panel[Panel.Manual].GetComponentInChildren<Manual_Skin>()!;
        Assert.Same(skin.manual_sprite[0], skin.Shown);
        int clicks = game.Played(MainSound.Click);

        game.Click("Manual_Page_3");
        game.Host.Frames();

        // Button names count from 1 and the sprites from 0, so Manual_Page_3 shows sprite 2.
        Assert.Same(skin.manual_sprite[2], skin.Shown);
        Assert.Equal(clicks + 1, game.Played(MainSound.Click));
        var styles = Enumerable.Range(1, ManualPages.All.Length)
            .Select(i => game.Scene.FindButton("Manual_Page_" + i)!.GetComponent<ButtonArt>()!.Style);
        // Exactly one button is Primary. The four entries also fix the number of pages, so adding
        // a page means extending this list.
        Assert.Equal([ButtonStyle.Secondary, ButtonStyle.Secondary, ButtonStyle.Primary, ButtonStyle.Secondary], styles);

        game.Click(nameof(Back_Click.Click_Button_Back_0));
        game.Click(nameof(Button_Manager.Click_Button_Manual));
        Assert.Same(skin.manual_sprite[2], skin.Shown); // the page picked last
    }

    [Fact]
    public void A_card_shows_its_keyboard_line_once_the_move_has_keys()
    {
        var game = new MainTestKit().PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Manual));
        var art = game.Main.Layer_Panel[Panel.Manual].GetComponentInChildren<ManualPageArt>()!;
        var surface = new RecordingSurface();
        var chain = ManualPages.All[1].Moves[0];

        art.Page = ManualPages.All[1];
        game.Host.Draw(surface);
        Assert.Contains(chain.Lines[0], surface.Texts);
        Assert.DoesNotContain(surface.Texts, t => t.StartsWith("Keys"));

        // The with expression copies the move, so the shared ManualPages entry keeps its empty
        // keys for other tests.
        art.Page = new ManualPage("KEYS", [chain with { Keys = "J, then J again" }]);
        // Without the reset, texts from the first draw would still be in the list.
        surface.Reset();
        game.Host.Draw(surface);
        Assert.Contains("Keys: J, then J again", surface.Texts);
    }
}
