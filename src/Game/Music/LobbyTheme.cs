using static ArenaBrawl.Game.Music.Instruments;

namespace ArenaBrawl.Game.Music;

/// <summary>
/// The lobby: a dojo at dusk. A minor at an unhurried 84 beats a minute, eight bars of Am Am F G | Am Em F E:
/// a koto's broken chords over a soft pad and bass, a low taiko on each bar, a shaker between the beats, and a
/// bamboo flute's phrase that falls to the E chord's G# and leads back to the A at the loop's start.
/// </summary>
internal static class LobbyTheme
{
    public static readonly Groove Time = new(Bpm: 84, StepsPerBeat: 2, Bars: 8);

    const string Chords =
        "A3+C4+E4 - - - - - - - | A3+C4+E4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - - |" +
        "A3+C4+E4 - - - - - - - | E3+G3+B3 - - - - - - - | F3+A3+C4 - - - - - - - | E3+G#3+B3 - - - - - - -";

    const string Koto =
        "A3 . E4 . A4 C5 . E4 | A3 . E4 . C5 E5 . A4 | F3 . C4 . F4 A4 . C4 | G3 . D4 . G4 B4 . D4 |" +
        "A3 . E4 . A4 C5 . E4 | E3 . B3 . E4 G4 . B3 | F3 . C4 . A4 C5 . F4 | E3 . B3 . E4 G#4 . B3";

    const string Bass =
        "A2 - - . E2 - - . | A2 - - . E2 - - . | F2 - - . C3 - - . | G2 - - . D2 - - . |" +
        "A2 - - . E2 - - . | E2 - - . B2 - - . | F2 - - . C3 - - . | E2 - - . B1 - - .";

    const string Flute =
        ". . . . . . . . | . . . . E5 - G5 - | A5 - - - C6 - A5 - | G5 - - - D5 - - - |" +
        "E5 - - - - - . . | G5 - E5 - D5 - B4 - | C5 - - - A4 - C5 - | B4 - - - G#4 - - -";

    const string Drum = "X . . . . . x .";
    const string Shake = ". x . x . x . x";

    public static short[][] Render()
    {
        var s = new Stem(Time);
        s.Play(Chords, Pad, 0.7f);
        s.Play(Koto, Pluck, 0.7f);
        s.Play(Bass, SoftBass, 0.8f);
        s.Play(Flute, Instruments.Flute, 0.75f);
        s.Play(Drum, Taiko, 0.6f);
        s.Play(Shake, Shaker, 0.5f);
        return ThemeLevel.ToPcm(s.Finish());
    }
}
