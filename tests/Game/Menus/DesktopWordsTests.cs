using System.Text.RegularExpressions;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Manual;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>A desktop game speaks of clicks and keys: no text on any screen asks the player to tap.</summary>
public partial class DesktopWordsTests
{
    [GeneratedRegex(@"\btap", RegexOptions.IgnoreCase)]
    private static partial Regex Tap();

    [Fact]
    public void No_screen_speaks_of_tapping()
    {
        var game = new MainTestKit().PastStartUp();
        var texts = new List<string>();

        // Every panel and shop page at once, as drawn and as labelled.
        foreach (var panel in game.Main.Layer_Panel) panel.SetActive(true);
        foreach (var page in game.Main.Shop_Panel) page.SetActive(true);
        game.Host.Frames();
        texts.AddRange(Drawn(game));
        // Each page of the manual.
        foreach (var pageButton in game.Scene.Objects.Select(o => o.GetComponent<Manual_Click>()).OfType<Manual_Click>().ToList())
        {
            pageButton.Click_Button_Manual();
            game.Host.Frames();
            texts.AddRange(Drawn(game));
        }
        // The item choice with items held, then a paused run.
        var run = new RunKit(save => save.SetInt("healingherb", 1)).StartNormal();
        texts.AddRange(Drawn(run));
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        run.Host.Seconds(3);
        run.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        run.Host.Frames();
        texts.AddRange(Drawn(run));

        Assert.Contains("ARENA BRAWL", texts);
        Assert.Empty(texts.Where(t => Tap().IsMatch(t)).Distinct());
    }

    private static IEnumerable<string> Drawn<TKit>(GameKit<TKit> game) where TKit : GameKit<TKit>
    {
        var surface = new RecordingSurface();
        game.Host.Draw(surface);
        var labels = game.Scene.Objects.Select(o => o.GetComponent<Label>()?.Text).OfType<string>();
        return surface.Texts.Concat(labels).ToList();
    }
}
