using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Controls;

public class ControlsOptionsTests
{
    [Fact]
    public void The_options_switch_the_move_preview_and_list_the_keys_in_play_which_the_manual_gives_too()
    {
        var game = new MainTestKit();
        var saved = new List<bool>();
        game.Scene.Services
            .With(new MovePreviewSwitch(on: true, saved.Add))
            .With(KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G", "RightShift"] }));
        game.PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));

        game.Click("Click_Button_Move_Preview");
        Assert.Equal([false], saved);
        Assert.False(game.Scene.Services.Get<MovePreviewSwitch>()!.On);

        game.Click(nameof(Key_List.Click_Button_Keys));
        var list = game.Scene.FindFirst<Key_List>()!;
        game.Host.Frames();
        Assert.Contains(list.KeyLines, l => l.Text == "G / RightShift  -  guard");

        game.Click(nameof(Back_Click.Click_Button_Back_0));
        var manual = game.Scene.FindFirst<Manual_Keys>(shownOnly: false)!;
        manual.Refresh();
        var moves = manual.GetComponent<Manual_Skin>()!.manual_sprite.SelectMany(p => p.Moves).ToArray();
        Assert.Equal("G", moves.Single(m => m.Name == "GUARD").Keys);
        Assert.Equal("hold Q + Left/Right", moves.Single(m => m.Name == "DOUBLE KICK").Keys);
        Assert.All(moves, m => Assert.NotEqual("", m.Keys));
    }
}
