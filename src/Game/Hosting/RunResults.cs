using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>A run's result read off the game after each frame, the same way for the recorded run and its re-play.</summary>
public sealed class RunResults
{
    private readonly long moneyAtStart;

    /// <param name="moneyAtStart">The money saved when the run began: what the run earned is the rise since, with what is still to be credited.</param>
    public RunResults(long moneyAtStart) => this.moneyAtStart = moneyAtStart;

    /// <summary>The result as it stands after the last frame read.</summary>
    public RunResult Current { get; private set; } = new(RunOutcome.Going, 0, 0, 0, 0, 0, 0);

    /// <summary>How the run stands after a frame: at its result, left for the lobby, or still going.</summary>
    public static RunOutcome OutcomeOf(Main main) =>
        main.IsResultShown ? RunOutcome.Result : !main.IsInRun ? RunOutcome.Left : RunOutcome.Going;

    /// <summary>
    /// Reads the game after frame <paramref name="frames"/>. A run given up is put back for the lobby in the
    /// frame it is left, so it keeps the numbers it had in the frame before.
    /// </summary>
    public RunResult Read(Main main, int frames)
    {
        var outcome = OutcomeOf(main);
        Current = outcome == RunOutcome.Left
            ? Current with { Outcome = outcome, Frames = frames }
            : new RunResult(outcome, frames, main.score, main.kill_count, main.play_time,
                (int)Math.Clamp(main.money - moneyAtStart + main.earn_money, int.MinValue, int.MaxValue), main.stage);
        return Current;
    }
}
