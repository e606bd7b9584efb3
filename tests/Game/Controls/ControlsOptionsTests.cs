using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Controls;

public class ControlsOptionsTests
{
    [Fact]
    public void The_options_show_the_keys_in_play_and_switch_the_move_preview_which_is_saved()
    {
        var game = new MainTestKit();
        var saved = new List<bool>();
        game.Scene.Services
            .With(new MovePreviewSwitch(on: true, saved.Add))
            .With(KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G", "RightShift"] }));
        game.PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));
        var options = game.Scene.FindFirst<ControlsOptions>()!;

        Assert.Contains(options.KeyLines, l => l.Text == "G / RightShift  -  guard");
        Assert.Equal("ON", options.PreviewValue.Text);

        game.Click(nameof(ControlsOptions.Click_Button_Move_Preview));
        Assert.Equal("OFF", options.PreviewValue.Text);
        Assert.Equal([false], saved);

        game.Click(nameof(Back_Click.Click_Button_Back_0));
        game.Click(nameof(Button_Manager.Click_Button_Manual));
        var manual = game.Scene.FindFirst<Manual_Keys>()!;
        Assert.Contains(manual.Lines.SelectMany(page => page), l => l.Text == "GUARD: G");
    }
}
