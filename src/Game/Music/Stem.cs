using ArenaBrawl.Game.Common.Sound;

namespace ArenaBrawl.Game.Music;

/// <summary>One stem of a theme being rendered: parts played by instruments into one loop, whose note tails
/// run on from the loop's start.</summary>
internal ref struct Stem
{
    readonly Groove groove;
    ClipBuilder sound;

    public Stem(Groove groove)
    {
        this.groove = groove;
        sound = new ClipBuilder(groove.LoopSeconds, loops: true);
    }

    /// <summary>Plays <paramref name="part"/> (see <see cref="Score"/>) on <paramref name="voice"/>, over and
    /// over until the loop is full when it is shorter.</summary>
    public void Play(string part, Voice voice, float gain = 1f)
    {
        var (notes, steps) = Score.Read(part);
        int loopSteps = groove.Bars * groove.StepsPerBar;
        if (steps == 0 || loopSteps % steps != 0)
            throw new ArgumentException($"A part of {steps} steps does not fill a loop of {loopSteps}.", nameof(part));
        for (int from = 0; from < loopSteps; from += steps)
            foreach (var note in notes)
                voice(ref sound, groove.At(from + note.Step), groove.Length(note.Steps), note.Hz, gain * note.Accent);
    }

    public readonly float[] Finish() => sound.FinishLoop();
}
