using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Online;

/// <summary>The result screen's line about the run online: "ranked #N", "being checked", "waiting to send" or why not.</summary>
public sealed class OnlineLine : Component
{
    private Label label = null!;

    public override void Awake() => label = GetComponent<Label>()!;

    public override void Update()
    {
        string line = OnlineRuns.In(Scene)?.Line ?? "";
        if (label.Text != line) label.Text = line;
    }

    /// <summary>The line on a result card, at <paramref name="y"/>; a server's long reason goes on over a second line, and is cut there.</summary>
    public static void Add(SceneObject card, float y)
    {
        var label = Ui.Text(card, "Online Line", "", 0, y, 600, 24, 15, Palette.TextDim);
        label.WrapLines = 2;
        label.Owner.AddComponent<OnlineLine>();
    }
}
