using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The controls' part of the options: the move preview's switch, and the keys and pad buttons of every
/// action, read from the key map the host plays with (the settings file can rebind them).
/// </summary>
public sealed class ControlsOptions : Component
{
    public Label PreviewValue = null!;
    public Label[] KeyLines = [];

    private KeyMap Map => Scene.Services.Get<KeyMap>() ?? KeyMap.Default;

    /// <summary>The player's switch; made on first use where the host gave none.</summary>
    private MovePreviewSwitch Switch
    {
        get
        {
            var toggle = Scene.Services.Get<MovePreviewSwitch>();
            if (toggle != null) return toggle;
            toggle = new MovePreviewSwitch(on: true);
            Scene.Services.With(toggle);
            return toggle;
        }
    }

    public override void Start()
    {
        var lines = KeyGuide.Lines(Map).ToArray();
        for (int i = 0; i < KeyLines.Length && i < lines.Length; i++)
            KeyLines[i].Text = $"{lines[i].Keys}  -  {lines[i].Does}";
        ShowPreview();
    }

    public void Click_Button_Move_Preview()
    {
        Main.Instance.PlaySound(MainSound.Click);
        Switch.Toggle();
        ShowPreview();
    }

    private void ShowPreview() => PreviewValue.Text = Switch.On ? "ON" : "OFF";
}
