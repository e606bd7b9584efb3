using static ArenaBrawl.Game.Music.Instruments;

namespace ArenaBrawl.Game.Music;

/// <summary>
/// The fight: a night street at 132 beats a minute in E minor, eight bars of Em Em C D | Em Em C B, in four stems
/// that come in as the levels rise: the pulse (kick, hats, pumping bass), the drive (snare on two and four,
/// power-chord stabs), the melody (a square lead in E minor, ending on the B chord's D# to lead home) and the
/// fury (taiko fills, a sixteenth-note arpeggio, a crash every four bars).
/// </summary>
internal static class FightTheme
{
    public static readonly Groove Time = new(Bpm: 132, StepsPerBeat: 4, Bars: 8);

    public const int Pulse = 0, Drive = 1, Melody = 2, Fury = 3, StemCount = 4;

    const string Kicks = "X . . . . . x . X . x . . . . .";
    const string Hats = "x . x . x . X . x . x . x . X .";

    const string BassLine =
        "E2 - E2 - E3 - E2 - E2 - E2 - E3 - E2 - | E2 - E2 - E3 - E2 - E2 - E2 - E3 - D2 - |" +
        "C2 - C2 - C3 - C2 - C2 - C2 - C3 - C2 - | D2 - D2 - D3 - D2 - D2 - D2 - D3 - D2 - |" +
        "E2 - E2 - E3 - E2 - E2 - E2 - E3 - E2 - | E2 - E2 - E3 - E2 - E2 - E2 - E3 - D2 - |" +
        "C2 - C2 - C3 - C2 - C2 - C2 - C3 - C2 - | B1 - B1 - B2 - B1 - B1 - B1 - B2 - B1 -";

    const string Snares = ". . . . X . . . . . . . X . . x";

    const string Stabs =
        "E3+B3 - . E3+B3 . . E3+B3 - . . D3+A3 . . . . . | E3+B3 - . E3+B3 . . E3+B3 - . . G3+D4 . . . . . |" +
        "C3+G3 - . C3+G3 . . C3+G3 - . . C3+G3 . . . . . | D3+A3 - . D3+A3 . . D3+A3 - . . F#3+C#4 . . . . . |" +
        "E3+B3 - . E3+B3 . . E3+B3 - . . D3+A3 . . . . . | E3+B3 - . E3+B3 . . E3+B3 - . . G3+D4 . . . . . |" +
        "C3+G3 - . C3+G3 . . C3+G3 - . . C3+G3 . . . . . | B2+F#3 - . B2+F#3 . . B2+F#3 - . . B2+F#3 . . . . .";

    const string Tune =
        "E5 - - - G5 - A5 - B5 - - - A5 - G5 - | E5 - - - D5 - E5 - - - - - . . . . |" +
        "C5 - - - E5 - G5 - - - E5 - G5 - A5 - | F#5 - - - A5 - - - D5 - - - . . . . |" +
        "B5 - - - A5 - B5 - D6 - - - B5 - A5 - | G5 - - - E5 - G5 - A5 - - - . . . . |" +
        "G5 - E5 - C5 - E5 - G5 - - - A5 - G5 - | F#5 - - - D#5 - - - B4 - - - . . . .";

    const string Drums =
        "X . . . . . . . . . . . . . . . | X . . . . . . . . . . . . . . . |" +
        "X . . . . . . . . . . . . . . . | X . . . . . . . X . . . C3 A2 F#2 D2";

    const string Arpeggio =
        "E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 | E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 D5 A4 F#4 A4 |" +
        "E5 C5 G4 C5 E5 C5 G4 C5 E5 C5 G4 C5 E5 C5 G4 C5 | D5 A4 F#4 A4 D5 A4 F#4 A4 D5 A4 F#4 A4 D5 A4 F#4 A4 |" +
        "E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 | E5 B4 G4 B4 E5 B4 G4 B4 E5 B4 G4 B4 D5 A4 F#4 A4 |" +
        "E5 C5 G4 C5 E5 C5 G4 C5 E5 C5 G4 C5 E5 C5 G4 C5 | D#5 B4 F#4 B4 D#5 B4 F#4 B4 D#5 B4 F#4 B4 D#5 B4 F#4 B4";

    const string Crashes = "X . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . .";

    public static short[][] Render()
    {
        var pulse = new Stem(Time);
        pulse.Play(Kicks, Kick);
        pulse.Play(Hats, Hat, 0.7f);
        pulse.Play(BassLine, Bass, 0.8f);

        var drive = new Stem(Time);
        drive.Play(Snares, Snare, 0.8f);
        drive.Play(Stabs, Stab, 0.7f);

        var melody = new Stem(Time);
        melody.Play(Tune, Lead, 0.8f);

        var fury = new Stem(Time);
        fury.Play(Drums, Taiko, 0.8f);
        fury.Play(Arpeggio, Pluck, 0.3f);
        fury.Play(Crashes, Crash);

        return ThemeLevel.ToPcm(pulse.Finish(), drive.Finish(), melody.Finish(), fury.Finish());
    }
}
