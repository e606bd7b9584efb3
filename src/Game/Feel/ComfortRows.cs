/*
 * Describes each comfort switch once as a table row, from which the options panel builds its
 * lines, reads their captions and flips their values.
 */
namespace ArenaBrawl.Game;

/// <summary>The options panel's rows for the comfort switches: label, value shown, and the toggle.</summary>
public static class ComfortRows
{
    /// <summary>
    /// Toggle only returns a changed copy of the options; nothing changes until that copy reaches
    /// Comfort.Set.
    /// </summary>
    public sealed record Row(string Name, string Label, Func<ComfortOptions, bool> Get, Func<ComfortOptions, ComfortOptions> Toggle);

    public static readonly Row[] All =
    [
        new("Screen_Shake", "SCREEN SHAKE", o => o.ScreenShake, o => o with { ScreenShake = !o.ScreenShake }),
        new("Reduced_Flashes", "REDUCED FLASHES", o => o.ReducedFlashes, o => o with { ReducedFlashes = !o.ReducedFlashes }),
        new("Damage_Numbers", "DAMAGE NUMBERS", o => o.DamageNumbers, o => o with { DamageNumbers = !o.DamageNumbers }),
    ];

    public static string ValueText(bool on) => on ? "ON" : "OFF";

    public static void Toggle(Comfort comfort, Row row) => comfort.Set(row.Toggle(comfort.Options));
}
