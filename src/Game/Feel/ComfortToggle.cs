using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>One comfort row's switch on the options panel: a press flips it, the caption shows it.</summary>
public sealed class ComfortToggle : Component
{
    public required ComfortRows.Row Row { get; init; }

    private ButtonArt? art;

    public override void Awake() => art = GetComponent<ButtonArt>();

    public void Toggle()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        ComfortRows.Toggle(Comfort.Of(Scene), Row);
    }

    public override void Update()
    {
        if (art != null) art.Caption = ComfortRows.ValueText(Row.Get(Comfort.Of(Scene).Options));
    }

    /// <summary>The rows under the panel's other switches, from <paramref name="top"/> down.</summary>
    public static void BuildRows(SceneObject card, float top, float step)
    {
        float y = top;
        foreach (var row in ComfortRows.All)
        {
            Ui.Text(card, row.Name + " Caption", row.Label, -80, y, 260, 40, 24, align: TextAlign.Left);
            var toggle = new ComfortToggle { Row = row };
            var button = Ui.Button(card, row.Name + " Toggle", ComfortRows.ValueText(true), 130, y, 120, 50, toggle.Toggle,
                "Click_Button_" + row.Name, 24, ButtonStyle.Secondary);
            button.Owner.AddComponent(toggle);
            y -= step;
        }
    }
}
