/*
 * Checks which recorded runs RunBoards would delete and which it lists as best. The runs are made
 * up in memory by Run, with no files on disk, and a null entry stands for an unfinished one. The
 * first test sets old board leaders against a long row of newer runs, and the second checks the
 * choice and order of the leaders.
 */
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>Which kept runs stay: the newest fifty and the best of each board, whatever their age.</summary>
public class RunKeepingTests
{
    /// <summary>
    /// The minute is padded to four digits so that file names sort by age. The name depends on the
    /// minute alone, which lets the assertions rebuild it with another score.
    /// </summary>
    private static KeptRun Run(int minute, RunMode mode, int score, RunOutcome outcome = RunOutcome.Result, int stage = 0) =>
        new($"run-20270103-{minute:0000}.abrun", mode, new RunResult(outcome, 100, score, 0, 10, 0, stage));

    [Fact]
    public void The_newest_fifty_stay_with_the_best_of_each_board_and_the_rest_go()
    {
        var runs = new Dictionary<string, KeptRun?>();
        void Add(KeptRun r) => runs[r.File] = r;
        Add(Run(1, RunMode.Normal, 9000));                         // the best normal run, long ago
        Add(Run(2, RunMode.Hard, 400));                            // the best hard run
        Add(Run(3, RunMode.Mirror, 0, stage: 7));                  // the furthest mirror stage
        Add(Run(4, RunMode.Normal, 99999, RunOutcome.Left));       // given up: on no board
        runs["run-20270103-0005.abrun"] = null;                    // unfinished
        // Sixty newer runs whose scores of 10 to 69 beat neither old leader; minutes divisible by
        // 3 are hard runs.
        for (int m = 10; m < 70; m++) Add(Run(m, m % 3 == 0 ? RunMode.Hard : RunMode.Normal, m));

        var removed = RunBoards.ToRemove(runs, keepLast: 50).ToList();

        // There are 65 entries. The newest fifty are minutes 20 to 69, and three leaders are
        // older, so 12 go: minutes 4, 5 and 10 to 19.
        Assert.Equal(runs.Count - 50 - 3, removed.Count);
        Assert.DoesNotContain(Run(1, RunMode.Normal, 0).File, removed);
        Assert.DoesNotContain(Run(2, RunMode.Hard, 0).File, removed);
        Assert.DoesNotContain(Run(3, RunMode.Mirror, 0).File, removed);
        Assert.Contains(Run(4, RunMode.Normal, 0).File, removed);
        Assert.Contains("run-20270103-0005.abrun", removed);
        // Minutes 19 and 20 lie on either side of the limit of fifty.
        Assert.Contains(Run(19, RunMode.Normal, 0).File, removed);
        Assert.DoesNotContain(Run(20, RunMode.Normal, 0).File, removed);
    }

    [Fact]
    public void Each_boards_best_is_listed_once_in_board_order()
    {
        // Both mirror runs score 0, so only the stage can decide between them. There is no hard
        // run, and so no entry for that board.
        var best = RunBoards.Best([Run(1, RunMode.Mirror, 0, stage: 2), Run(2, RunMode.Normal, 50), Run(3, RunMode.Normal, 70), Run(4, RunMode.Mirror, 0, stage: 3)]);

        Assert.Equal([RunMode.Normal, RunMode.Mirror], best.Select(r => r.Mode));
        Assert.Equal(Run(3, RunMode.Normal, 0).File, best[0].File);
        Assert.Equal(Run(4, RunMode.Mirror, 0).File, best[1].File);
    }
}
