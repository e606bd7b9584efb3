using System.Globalization;

namespace ArenaBrawl.Game.Music;

/// <summary>One note of a part: from step <see cref="Step"/> for <see cref="Steps"/> steps. A drum's hit has no pitch;
/// an accented one is louder.</summary>
internal readonly record struct ScoreNote(int Step, int Steps, float Hz, float Accent);

/// <summary>
/// Parts written as a tracker would: one token a step, "|" between bars (only for the eye). A token is a note
/// ("E4", "F#3", "Bb2"), notes sounding together ("E3+B3"), "-" holding the note before, "." a rest, and for
/// drums "x" a hit and "X" an accented one.
/// </summary>
internal static class Score
{
    private const float Accented = 1f;
    private const float Plain = 0.7f;

    /// <summary>The notes of <paramref name="part"/>, and how many steps it spans.</summary>
    public static (List<ScoreNote> Notes, int Steps) Read(string part)
    {
        var notes = new List<ScoreNote>();
        var tokens = part.Replace("|", " | ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int step = 0, sounding = 0, barStart = 0, barLength = 0;
        foreach (string token in tokens)
        {
            if (token == "|")
            {
                // Every bar of a part is as long as its first: a missing step would shift all that follows.
                if (barLength == 0) barLength = step;
                else if (step - barStart != barLength) throw new FormatException($"A bar at step {barStart} has {step - barStart} steps, not {barLength}.");
                barStart = step;
                continue;
            }
            if (token == "-")
            {
                for (int i = notes.Count - sounding; i < notes.Count; i++) notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
            }
            else if (token == ".") sounding = 0;
            else if (token is "x" or "X")
            {
                notes.Add(new ScoreNote(step, 1, 0f, token == "X" ? Accented : Plain));
                sounding = 1;
            }
            else
            {
                var chord = token.Split('+');
                foreach (string name in chord) notes.Add(new ScoreNote(step, 1, Hz(name), Accented));
                sounding = chord.Length;
            }
            step++;
        }
        return (notes, step);
    }

    /// <summary>The pitch of a note name, equal temperament with A4 at 440 Hz.</summary>
    public static float Hz(string name)
    {
        int semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0]));
        if (semitone < 0 || name.Length < 2) throw new FormatException($"\"{name}\" is not a note.");
        int at = 1;
        if (name[at] == '#') (semitone, at) = (semitone + 1, at + 1);
        else if (name[at] == 'b') (semitone, at) = (semitone - 1, at + 1);
        int octave = int.Parse(name.AsSpan(at), NumberStyles.Integer, CultureInfo.InvariantCulture);
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
