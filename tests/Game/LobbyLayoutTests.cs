/*
 * These tests check the built scene itself rather than play: which panel holds each label, what is
 * visible at the start, what may enter the corner reserved for buttons, and whether everything can
 * be drawn. They look objects up through Main's slot arrays and walk the parent and child links
 * with the helpers at the end of the class.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

/// <summary>The screens as the scene lays them out: where each label lives, what starts shown, and that all of it draws.</summary>
public class LobbyLayoutTests
{
    // The top-right corner that the gesture reader ignores: only the in-play buttons go there.
    private static readonly Vector2 ButtonCorner = new(7.4f * 72, 3.4f * 72);

    /// <summary>
    /// Each row pairs a text slot with the panel that must hold it. A label moved to another panel
    /// in the scene needs its row changed too.
    /// </summary>
    [Theory]
    [InlineData(TextSlot.Money, Panel.LobbyBar)]
    [InlineData(TextSlot.Hearts, Panel.LobbyBar)]
    [InlineData(TextSlot.Rank, Panel.LobbyBar)]
    [InlineData(TextSlot.Experience, Panel.LobbyBar)]
    [InlineData(TextSlot.DamageLevel, Panel.Shop)]
    [InlineData(TextSlot.DamagePrice, Panel.Shop)]
    [InlineData(TextSlot.HeroDamage, Panel.Shop)]
    [InlineData(TextSlot.ScoreBoosts, Panel.Shop)]
    [InlineData(TextSlot.HeartsSecond, Panel.ContinueDialog)]
    [InlineData(TextSlot.HeroHp, Panel.Play)]
    [InlineData(TextSlot.Score, Panel.Play)]
    [InlineData(TextSlot.Best, Panel.Play)]
    [InlineData(TextSlot.PlayTime, Panel.Play)]
    [InlineData(TextSlot.HerbCooldown, Panel.Play)]
    [InlineData(TextSlot.Stage, Panel.Play)]
    [InlineData(TextSlot.ScoreBoostsSecond, Panel.ItemSelect)]
    [InlineData(TextSlot.BoostNotice, Panel.Result)]
    [InlineData(TextSlot.NormalRecord, Panel.MainMenu)]
    [InlineData(TextSlot.MirrorRecord, Panel.MainMenu)]
    public void Each_label_sits_on_the_screen_that_shows_it(int label, int panel)
    {
        var game = new MainTestKit();

        var owner = game.Main.Text_obj[label].Owner;

        Assert.True(IsUnder(owner, game.Main.Layer_Panel[panel]), $"label {label} is not on panel {panel}");
        // Being on the right panel is not enough, since a label of zero size has no room for its
        // text.
        Assert.NotEqual(Vector2.Zero, owner.GetComponent<UiRect>()!.Size);
    }

    [Fact]
    public void The_lobby_starts_with_only_the_menu_and_the_lobby_bar_shown()
    {
        var game = new MainTestKit();

        // Checks the hidden panels as well as the shown ones: a panel must be visible exactly when
        // it is the menu or the lobby bar.
        for (int i = 0; i < Panel.Count; i++) Assert.Equal(i is Panel.MainMenu or Panel.LobbyBar, game.Shown(i));
        Assert.All(game.Main.Text_obj, Assert.NotNull);
        Assert.NotNull(game.Main.Layer_Panel[Panel.PurchaseDialog].GetComponent<Buy_Item_Check>());
        Assert.NotNull(game.Main.Layer_Panel[Panel.Result].GetComponent<End_Game>());
        Assert.NotNull(game.Main.Layer_Panel[Panel.MirrorWin].GetComponent<End_Game_Mirror>());
        Assert.NotNull(game.Main.Layer_Panel[Panel.MirrorLose].GetComponent<End_Game_Mirror>());
        // ActiveSelf is a page's own flag, so one page is already chosen while the shop around it
        // is still hidden.
        Assert.Equal(1, game.Main.Shop_Panel.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void Nothing_of_the_play_panel_but_its_buttons_reaches_into_the_button_corner()
    {
        var game = new MainTestKit();
        var skillGroup = game.Main.Skill_Icon.Parent;

        // Positions are taken as centres, so half the size is added to reach the right and top
        // edges. The corner starts at (532.8, 244.8): an item 100 wide and 40 high at (490, 230)
        // reaches (540, 250) and is reported. Both edges must pass, so a wide strip below the
        // corner is fine. Buttons, the skill group and items without a size are left out, and
        // names are collected so that a failure tells which items intrude.
        var intruders = Descendants(game.Main.Layer_Panel[Panel.Play])
            .Where(o => o != skillGroup && !IsUnderButton(o) && !(skillGroup != null && IsUnder(o, skillGroup)))
            .Where(o => o.GetComponent<UiRect>() is { } r && r.Size != Vector2.Zero
                && r.CanvasPosition.X + r.Size.X * 0.5f > ButtonCorner.X && r.CanvasPosition.Y + r.Size.Y * 0.5f > ButtonCorner.Y)
            .Select(o => o.Name);

        Assert.Empty(intruders);
    }

    [Fact]
    public void Every_screen_and_effect_draws()
    {
        var game = new MainTestKit().PastStartUp();
        var main = game.Main;
        // Panels that never appear together in play are all switched on, so that one drawing
        // covers them.
        foreach (var panel in main.Layer_Panel) panel.SetActive(true);
        foreach (var page in main.Shop_Panel) page.SetActive(true);
        main.Rank_Bar[1].SetActive(true);
        main.Healing_Button.SetActive(true);
        // Banners, refusals and the touch effect are shown by their animations, so switching on
        // the panels does not bring them up; their states are played by hand.
        foreach (var banner in new[] { main.Effect_GaemStart, main.Effect_GameOver, main.Effect_GameWin })
            banner.GetComponent<Animator>()!.Play(main.TextShowStateHash);
        foreach (var refusal in main.NoMoney) refusal.GetComponent<Animator>()!.Play(main.NoMoneyEffectStateHash);
        main.Touch_Effect.GetComponent<Animator>()!.Play(main.TouchEffectStateHash);
        // The change in money is what brings up the +5$ text. The ten frames after it let the
        // animations get under way before the drawing.
        main.money += 5;
        game.Host.Frames(10);

        var surface = new RecordingSurface();
        game.Host.Draw(surface);

        Assert.True(surface.Shapes > 500);
        Assert.Contains("ARENA BRAWL", surface.Texts);
        Assert.Contains("FIGHT!", surface.Texts);
        Assert.Contains("GAME OVER", surface.Texts);
        Assert.Contains("STAGE CLEAR", surface.Texts);
        Assert.Contains("Not enough money", surface.Texts);
        Assert.Contains("+5$", surface.Texts);
    }

    /// <summary>
    /// Starts at the object itself, so an object counts as being under itself. The walk ends with
    /// false once there is no parent left.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// True for the button object too, not just for its icon and label.
    /// </summary>
    private static bool IsUnderButton(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Button>() != null) return true;
        return false;
    }

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the starting object.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }
}
