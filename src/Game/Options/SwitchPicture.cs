namespace ArenaBrawl.Game.Options;

/// <summary>One of a switch's two pictures: the knob to the right on a lit track, or to the left on a dark one.</summary>
public readonly record struct SwitchPicture(bool Lit, string Word)
{
    public static readonly SwitchPicture On = new(true, "ON");

    public static readonly SwitchPicture Off = new(false, "OFF");

    public static SwitchPicture Of(bool on) => on ? On : Off;
}
