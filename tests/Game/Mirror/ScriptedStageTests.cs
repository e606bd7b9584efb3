/*
 * Plays whole mirror stages from a text script through HeadlessReplay and compares the replay's
 * summary with the save exported afterwards. The fixed seed and script make each case repeatable,
 * so the winner does not vary from run to run.
 */
using System.Text;
using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>A mirror stage at stage 0 played headless from a script on the real save store, then exported.</summary>
public class ScriptedStageTests
{
    private const int Seed = 1;

    /// <summary>
    /// Waits out the start-up, then goes through the lobby's start button and the mirror mode's
    /// button, as a player would.
    /// </summary>
    private const string Open = "wait 1.2\nclick Click_Button_Start\nclick Click_Button_Mode_Mirror\nwait 1\n";

    /// <summary>Quick jabs, crosses and kicks at the opponent, who comes in from the left.</summary>
    private static string Fight(int seconds)
    {
        var s = new StringBuilder();
        // Five taps a second, each followed by 0.2 seconds: 30 seconds make 150 taps, all to the
        // left.
        for (int i = 0; i < seconds * 5; i++) s.Append("tap -1.5 0\nwait 0.2\n");
        return s.ToString();
    }

    /// <summary>
    /// Both cases hold 300 money. The win adds 500 for 800 in all and moves the stage to 1, while
    /// the loss leaves the stage at 0.
    /// </summary>
    [Theory]
    [InlineData(true, Panel.MirrorWin, 1, 300 + 500)]
    [InlineData(false, Panel.MirrorLose, 0, 300)]
    public void A_fighting_hero_wins_stage_0_and_an_idle_one_loses_it(bool fights, int panel, int stage, int money)
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
        string script = Open + (fights ? Fight(30) : "wait 40\n");

        var summary = JsonDocument.Parse(HeadlessReplay.Run(new SceneServices(new HeadlessPlatform(), store), Seed, InputScript.Parse(script))).RootElement;
        string exported = folder.File("save.json");
        SaveTransfer.Export(store, exported);
        // The store is closed once the export is written and before the folder it lives in is
        // disposed of at the end of the method.
        store.Dispose();

        Assert.Equal("mirror", summary.GetProperty("mode").GetString());
        Assert.Contains(panel, summary.GetProperty("panels").EnumerateArray().Select(p => p.GetInt32()));
        Assert.Equal(stage, summary.GetProperty("stage").GetInt32());
        var ints = JsonDocument.Parse(File.ReadAllText(exported)).RootElement.GetProperty("ints");
        Assert.Equal(stage, ints.GetProperty("stage").GetInt32());
        Assert.Equal(money, ints.GetProperty("money").GetInt32());
    }
}
