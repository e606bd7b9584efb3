/*
 * Fixed frequencies in hertz, the unit Layer.Hz takes; a semitone multiplies by 2^(1/12), so an
 * octave doubles the value.
 */
namespace ArenaBrawl.Game.Common.Sound;

/// <summary>Pitches of the notes the melodic sounds use (equal temperament, A4 = 440 Hz).</summary>
internal static class Notes
{
    public const float G3 = 196.00f;
    public const float C4 = 261.63f;
    /// <summary>
    /// Three semitones above C4: 261.63 * 2^(3/12) = 311.13, a minor third where E4 gives the
    /// major.
    /// </summary>
    public const float Eb4 = 311.13f;
    public const float E4 = 329.63f;
    public const float G4 = 392.00f;
    public const float C5 = 523.25f;
    public const float E5 = 659.26f;
    public const float G5 = 783.99f;
    public const float B5 = 987.77f;
    public const float C6 = 1046.50f;
    public const float E6 = 1318.51f;
    public const float G6 = 1567.98f;
    public const float C7 = 2093.00f;
    public const float E7 = 2637.02f;
}
