namespace ArenaBrawl.Game.Music;

/// <summary>A theme's time: its tempo, the steps a beat is cut into, and how many bars loop.</summary>
internal readonly record struct Groove(float Bpm, int StepsPerBeat, int Bars, int BeatsPerBar = 4)
{
    public float StepSeconds => 60f / Bpm / StepsPerBeat;

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;

    public float LoopSeconds => Bars * StepsPerBar * StepSeconds;

    public float At(int step) => step * StepSeconds;

    public float Length(int steps) => steps * StepSeconds;
}
