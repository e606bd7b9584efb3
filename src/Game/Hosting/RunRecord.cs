using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>What a run started from: the build, the mode, the run's seed, the boost items ticked, the screen and the saved values.</summary>
public sealed record RunStartRecord(string BuildId, RunMode Mode, int Seed, RunItems Items, int ScreenWidth, int ScreenHeight,
    IReadOnlyList<SavedValue> Saved);

/// <summary>The boost items ticked for the run.</summary>
[Flags]
public enum RunItems : byte
{
    None = 0,
    ScoreBoost = 1,
    CoinBoost = 2,
    HealingHerb = 4,
}

/// <summary>How a run ended: at its result screen, or left without one (given up); a re-play may also still be going.</summary>
public enum RunOutcome : byte
{
    Result = 1,
    Left = 2,
    Going = 3,
}

/// <summary>A run's result: how it ended, after how many frames, and its numbers.</summary>
public sealed record RunResult(RunOutcome Outcome, int Frames, int Score, int Kills, float PlayTime, int MoneyEarned, int Stage);

/// <summary>
/// One frame as the rules saw it: its real time step, the back key, the screen size when it changed
/// (0 otherwise), its touches (a slice of the record's touch list) and the checkpoint of the state after it.
/// </summary>
public readonly record struct RunFrame(float Dt, bool Back, int ScreenWidth, int ScreenHeight, int FirstTouch, int TouchCount, uint Checkpoint);

/// <summary>A whole run file: its start, every frame, and its result (null for a run that did not finish).</summary>
public sealed class RunRecord
{
    public RunRecord(RunStartRecord start, IReadOnlyList<RunFrame> frames, IReadOnlyList<Touch> touches, RunResult? result)
    {
        Start = start;
        Frames = frames;
        Touches = touches;
        Result = result;
    }

    public RunStartRecord Start { get; }

    public IReadOnlyList<RunFrame> Frames { get; }

    public IReadOnlyList<Touch> Touches { get; }

    public RunResult? Result { get; }
}
