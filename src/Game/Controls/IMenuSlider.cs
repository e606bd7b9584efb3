namespace ArenaBrawl.Game.Controls;

/// <summary>A control on a focusable button that left and right move by steps, as a volume slider.</summary>
public interface IMenuSlider
{
    /// <summary>One step down (-1) or up (+1).</summary>
    void Nudge(int direction);
}
