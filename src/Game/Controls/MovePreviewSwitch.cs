namespace ArenaBrawl.Game.Controls;

/// <summary>
/// Whether the move preview is shown: on unless the player switched it off. The host hands one to the
/// scene with the saved choice and a way to save a new one; without one the preview is on.
/// </summary>
public sealed class MovePreviewSwitch
{
    private readonly Action<bool>? save;

    public MovePreviewSwitch(bool on, Action<bool>? save = null)
    {
        On = on;
        this.save = save;
    }

    public bool On { get; private set; }

    public void Toggle()
    {
        On = !On;
        save?.Invoke(On);
    }
}
