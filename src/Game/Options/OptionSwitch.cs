using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>The switch of an on-or-off option row: it shows the setting's value and flips it when pressed.</summary>
public sealed class OptionSwitch : Component
{
    private readonly Func<Scene, bool> isOn;
    private readonly Action<Scene> toggle;

    public OptionSwitch(Func<Scene, bool> isOn, Action<Scene> toggle)
    {
        this.isOn = isOn;
        this.toggle = toggle;
    }

    public void Click()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        toggle(Scene);
        Refresh();
    }

    // The setting may change elsewhere (a key, another screen): the picture follows it while shown.
    public override void Update() => Refresh();

    private void Refresh()
    {
        var art = GetComponent<SwitchArt>();
        if (art != null) art.Picture = SwitchPicture.Of(isOn(Scene));
    }
}
