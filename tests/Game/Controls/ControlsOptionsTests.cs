/*
 * Checks the key list in the options from the click on a row to the saved result: picking a row
 * makes the bindings wait, the next key is bound, refused or cancels the wait, and a change is
 * handed to the save callback. Most tests open the list through KeyList, send keys frame by frame,
 * and compare the map, the saved maps and the drawn texts. The manual is read as well, since its
 * key texts have to follow the same map. One test goes through a real settings file to show that
 * bindings survive a restart.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Manual;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game.Controls;

public class ControlsOptionsTests
{
    /// <summary>The lobby with the key list open, its keys saved through <paramref name="save"/>.</summary>
    private static MainTestKit KeyList(KeyMap? map = null, Action<KeyMap>? save = null)
    {
        var game = new MainTestKit();
        // The bindings are registered before start-up and before any screen opens, so that
        // everything built later works from this map and this save callback.
        game.Scene.Services.With(new KeyBindings(map ?? KeyMap.Default, save));
        game.PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));
        game.Click(nameof(Key_List.Click_Button_Keys));
        return game;
    }

    private static void PressKey(MainTestKit game, string key)
    {
        // Three host steps make one press: the key down and newly pressed, then down only, then
        // released. The second list holds just the keys that went down in that step.
        game.Host.Keys([key], [key]);
        game.Host.Keys([key], []);
        game.Host.Keys([], []);
    }

    private static KeyBindings Bindings(MainTestKit game) => KeyBindings.Of(game.Scene);

    private static List<string> Drawn(MainTestKit game)
    {
        // Drawing onto a recording surface yields the texts a player would see, so a stale label
        // fails even when the map behind it is right.
        var surface = new RecordingSurface();
        game.Host.Draw(surface);
        return surface.Texts;
    }

    [Fact]
    public void The_options_switch_the_move_preview_and_list_the_keys_in_play_which_the_manual_gives_too()
    {
        var game = new MainTestKit();
        var saved = new List<bool>();
        // Guard gets two keys here because the list and the manual treat them differently: the
        // list shows "G / RightShift", the manual only the first, "G".
        game.Scene.Services
            .With(new MovePreviewSwitch(on: true, saved.Add))
            .With(new KeyBindings(KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G", "RightShift"] })));
        game.PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));

        game.Click("Click_Button_Move_Preview");
        // The callback gets the new state, exactly once for the one click.
        Assert.Equal([false], saved);
        Assert.False(game.Scene.Services.Get<MovePreviewSwitch>()!.On);

        game.Click(nameof(Key_List.Click_Button_Keys));
        Assert.Contains("G / RightShift", Drawn(game));
        Assert.Contains("guard", Drawn(game));

        var moves = ManualMoves(game);
        Assert.Equal("G", moves.Single(m => m.Name == "GUARD").Keys);
        // Only guard was overridden, so this text comes from the default keys: the second finger's
        // Q and the first key of each side.
        Assert.Equal("hold Q + Left/Right", moves.Single(m => m.Name == "DOUBLE KICK").Keys);
        Assert.All(moves, m => Assert.NotEqual("", m.Keys));
    }

    /// <summary>The manual's moves, seen by leaving the options and opening the manual.</summary>
    private static ManualMove[] ManualMoves(MainTestKit game)
    {
        // The key list lies over the options, so it is closed first. Each step is conditional,
        // which lets callers start from the list, the options or the lobby; the manual is closed
        // again at the end, leaving the lobby for further clicks.
        if (game.Scene.FindFirst<Key_Status>() != null) game.Click(Key_List.CloseHandler);
        if (game.Shown(Panel.Options)) game.Click(nameof(Back_Click.Click_Button_Back_0));
        game.Click(nameof(Button_Manager.Click_Button_Manual));
        var moves = game.Scene.FindFirst<Manual_Skin>()!.manual_sprite.SelectMany(p => p.Moves).ToArray();
        game.Click(nameof(Back_Click.Click_Button_Back_0));
        return moves;
    }

    [Fact]
    public void A_row_picked_by_a_click_takes_the_next_key_which_then_plays_the_move_while_the_old_keys_do_not()
    {
        var saved = new List<KeyMap>();
        var game = KeyList(save: saved.Add);

        game.Click(Key_Row.HandlerFor(ControlAction.Guard));
        Assert.Equal(ControlAction.Guard, Bindings(game).Waiting);
        Assert.Contains("press a key", Drawn(game));
        PressKey(game, "G");

        Assert.Equal(ControlAction.None, Bindings(game).Waiting);
        Assert.Equal(["G"], Bindings(game).Map.KeysOf(ControlAction.Guard));
        Assert.Equal("GUARD is now G", Bindings(game).Message);
        // Rebound gives only the actions changed from the defaults, here guard alone. Single also
        // proves that one rebinding saves once.
        Assert.Equal(new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G"] }, saved.Single().Rebound());
        Assert.True(game.Shown(Panel.Options));
        Assert.Equal("G", ManualMoves(game).Single(m => m.Name == "GUARD").Keys);
        Assert.False(game.Shown(Panel.Options));

        game.OpenArena();
        game.Host.Frames();
        // The new key replaces the action's whole list and is not added to it, so both former
        // guard keys must be dead.
        foreach (var old in new[] { "F", "LeftShift" })
        {
            game.Host.Keys([old], [old]);
            game.Host.Keys([], []);
            Assert.NotEqual(HeroState.Guard, MainTestKit.StateOf(game.Hero.Player));
        }
        game.Host.Keys(["G"], ["G"]);
        game.Host.Keys(["G"], []);
        game.Host.Keys([], []);
        Assert.Equal(HeroState.Guard, MainTestKit.StateOf(game.Hero.Player));
    }

    [Fact]
    public void Picked_by_the_keys_focus_and_Enter_a_row_waits_and_Escape_cancels_without_leaving_the_options()
    {
        var saved = new List<KeyMap>();
        var game = KeyList(save: saved.Add);
        var row = game.Scene.FindButton(Key_Row.HandlerFor(ControlAction.Jump))!;
        // Walks the focus row by row towards the target. Canvas Y grows upwards, so a focus with
        // the larger Y needs Down; with no focus yet, Down is pressed to obtain one. The check
        // inside stops the loop if the focus is ever lost.
        while (game.Host.MenuFocus.Focused != row)
        {
            var before = game.Host.MenuFocus.Focused;
            PressKey(game, before == null || before.Rect.CanvasPosition.Y > row.Rect.CanvasPosition.Y ? "Down" : "Up");
            Assert.NotNull(game.Host.MenuFocus.Focused);
        }
        PressKey(game, "Enter");
        Assert.Equal(ControlAction.Jump, Bindings(game).Waiting);

        // Escape stays down for three steps: the press that cancels the wait must not go on to
        // close the list or the options while it is held.
        game.Host.Keys(["Escape"], ["Escape"]);
        game.Host.Keys(["Escape"], []);
        game.Host.Keys(["Escape"], []);
        game.Host.Keys([], []);

        Assert.Equal(ControlAction.None, Bindings(game).Waiting);
        Assert.Equal(KeyMap.Default.KeysOf(ControlAction.Jump), Bindings(game).Map.KeysOf(ControlAction.Jump));
        // A cancelled wait changes nothing, so nothing may be saved.
        Assert.Empty(saved);
        Assert.True(game.Shown(Panel.Options));
        Assert.True(game.Scene.FindFirst<Key_List>(shownOnly: false)!.IsOpen);

        // Once the wait is over, Escape closes the list, then the options.
        PressKey(game, "Escape");
        Assert.False(game.Scene.FindFirst<Key_List>(shownOnly: false)!.IsOpen);
        Assert.True(game.Shown(Panel.Options));
        PressKey(game, "Escape");
        Assert.False(game.Shown(Panel.Options));
    }

    /// <summary>
    /// Clashes count only among actions used in the same place: guard and left in play, back and
    /// confirm in the menus. F11 is refused for every action tried here because it switches
    /// fullscreen. The row with a null message is the exception: Escape is neither bound nor
    /// refused but ends the wait.
    /// </summary>
    [Theory]
    [InlineData("guard", "A", "A is already LEFT's key")]
    [InlineData("left", "Escape", null)]
    [InlineData("pause", "Space", "Space is already JUMP's key")]
    [InlineData("back", "Enter", "Enter is already CONFIRM's key")]
    [InlineData("skill", "F11", "F11 switches fullscreen")]
    public void A_key_another_action_uses_there_is_refused_with_a_message_and_the_wait_goes_on(string action, string key, string? message)
    {
        var saved = new List<KeyMap>();
        var game = KeyList(save: saved.Add);
        var picked = KeyMap.Actions.Single(a => a.Name == action).Action;
        game.Click(Key_Row.HandlerFor(picked));
        PressKey(game, key);

        Assert.Empty(saved);
        Assert.Equal(KeyMap.Default.KeysOf(picked), Bindings(game).Map.KeysOf(picked));
        if (message == null)
        {
            Assert.Equal(ControlAction.None, Bindings(game).Waiting);
            return;
        }
        Assert.Equal(picked, Bindings(game).Waiting);
        Assert.True(Bindings(game).Refused);
        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith(message, Bindings(game).Message);
        Assert.Contains(Bindings(game).Message, Drawn(game));

        // A free key still binds; a key shared only between play and menus is free (Enter confirms, so it may jump).
        PressKey(game, "K");
        Assert.Equal(["K"], Bindings(game).Map.KeysOf(picked));
        game.Click(Key_Row.HandlerFor(ControlAction.Jump));
        PressKey(game, "Enter");
        Assert.Equal(["Enter"], Bindings(game).Map.KeysOf(ControlAction.Jump));
    }

    [Fact]
    public void Reset_keys_brings_back_every_default_and_saves_that()
    {
        var saved = new List<KeyMap>();
        var game = KeyList(KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["left"] = ["J"], ["skill"] = ["T"] }), saved.Add);
        Assert.Contains("J", Drawn(game));

        game.Click(Key_List.ResetHandler);

        // Compared as sets, so the order of the bindings does not matter.
        Assert.Equal(KeyMap.Default.Bindings().ToHashSet(), Bindings(game).Map.Bindings().ToHashSet());
        // Defaults are saved as the absence of changes, so a reset hands over a map with no
        // rebound entries.
        Assert.Empty(saved.Single().Rebound());
        Assert.Contains("Left / A", Drawn(game));
        Assert.Equal("hold Left/Right", ManualMoves(game).Single(m => m.Name == "CHARGE").Keys);
    }

    [Fact]
    public void A_rebinding_is_written_into_settings_json_beside_the_rest_and_read_back_at_the_next_start()
    {
        using var folder = new TempFolder();
        // The file starts with other settings and no keys, so that a save which rewrote the whole
        // file would lose them and be caught below.
        File.WriteAllText(folder.File(SettingsFile.FileName), """{"movePreview": false, "window": {"width": 1280, "height": 720, "fullscreen": false}}""");
        // Reads the file afresh on each call, so a second KeyList built from it stands for the
        // next start of the game.
        KeyMap Load() => KeyMap.Default.With(SettingsFile.Load(folder.Path).KeyBindings.Rebound);
        void Save(KeyMap map) => SettingsFile.SaveKeys(folder.Path, map.Rebound());

        var game = KeyList(Load(), Save);
        game.Click(Key_Row.HandlerFor(ControlAction.SecondFinger));
        PressKey(game, "E");

        var settings = SettingsFile.Load(folder.Path);
        Assert.False(settings.MovePreview);
        Assert.Equal(1280, settings.Window.Width);
        var again = KeyList(Load(), Save);
        Assert.Equal(["E"], Bindings(again).Map.KeysOf(ControlAction.SecondFinger));
        Assert.Equal("hold E + Left/Right", ManualMoves(again).Single(m => m.Name == "DOUBLE KICK").Keys);

        // Reading the manual closed the key list and the options, so both have to be opened again
        // before the reset.
        again.Click(nameof(Button_Manager.Click_Button_Option));
        again.Click(nameof(Key_List.Click_Button_Keys));
        again.Click(Key_List.ResetHandler);
        Assert.Equal(KeyMap.Default.KeysOf(ControlAction.SecondFinger), Load().KeysOf(ControlAction.SecondFinger));
    }
}
