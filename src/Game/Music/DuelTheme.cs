using static ArenaBrawl.Game.Music.Instruments;

namespace ArenaBrawl.Game.Music;

/// <summary>
/// The mirror duel: a temple court at 100 beats a minute in D minor with a Japanese colour (the flute keeps mostly
/// to D E F A Bb), eight bars of Dm Dm Bb A | Dm Gm Bb A: heavy taiko under a dark pad, a koto ostinato and a soft
/// bass, and the flute's line falling to the A chord's C# so the loop turns back to D.
/// </summary>
internal static class DuelTheme
{
    public static readonly Groove Time = new(Bpm: 100, StepsPerBeat: 2, Bars: 8);

    const string Chords =
        "D3+A3+D4 - - - - - - - | D3+A3+F4 - - - - - - - | Bb2+F3+D4 - - - - - - - | A2+E3+C#4 - - - - - - - |" +
        "D3+A3+F4 - - - - - - - | G2+D3+Bb3 - - - - - - - | Bb2+F3+D4 - - - - - - - | A2+E3+C#4 - - - - - - -";

    const string Koto =
        "D4 A4 D5 . F5 . E5 D5 | D4 A4 D5 . F5 . A5 F5 | Bb3 F4 D5 . F5 . D5 Bb4 | A3 E4 A4 . C#5 . E5 A4 |" +
        "D4 A4 D5 . F5 . E5 D5 | G3 D4 G4 . Bb4 . A4 G4 | Bb3 F4 D5 . F5 . D5 Bb4 | A3 E4 A4 . C#5 . E5 C#5";

    const string Flute =
        "D5 - - - - - F5 E5 | D5 - A4 - - - - - | Bb4 - D5 - F5 - - - | E5 - - - C#5 - - - |" +
        "A5 - - - G5 F5 E5 - | D5 - - - Bb4 - G4 - | F5 - - - D5 - Bb4 - | A4 - - - - - . .";

    const string Bass =
        "D2 - - - . . D2 - | D2 - - - . . A1 - | Bb1 - - - . . Bb1 - | A1 - - - . . A1 - |" +
        "D2 - - - . . D2 - | G1 - - - . . G1 - | Bb1 - - - . . Bb1 - | A1 - - - . . E2 -";

    const string Drums = "X . . D3 X . D3 D3 | X . . D3 X . x .";
    const string Ticks = "x x x x x x x x";

    public static short[][] Render()
    {
        var s = new Stem(Time);
        s.Play(Chords, Pad, 0.6f);
        s.Play(Koto, Pluck, 0.55f);
        s.Play(Flute, Instruments.Flute, 0.8f);
        s.Play(Bass, SoftBass, 0.8f);
        s.Play(Drums, Taiko, 0.9f);
        s.Play(Ticks, Hat, 0.35f);
        return ThemeLevel.ToPcm(s.Finish());
    }
}
