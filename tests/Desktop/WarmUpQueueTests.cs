/*
 * Proves the queue's rules by logging the order in which pieces ran: a piece that returns false
 * goes behind the others and is tried again, one that returns true is gone.
 */
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

public class WarmUpQueueTests
{
    [Fact]
    public void Pieces_run_one_a_frame_a_waiting_one_after_the_others_and_an_empty_queue_runs_nothing()
    {
        var queue = new WarmUpQueue();
        var ran = new List<string>();
        int fontCalls = 0;
        queue.Add(() => Ran("backdrops"));
        // The fonts wait on the thread pool for two frames before they are made.
        queue.Add(() => Ran("fonts") && ++fontCalls == 3);
        queue.Add(() => Ran("show"));

        // Counts calls that ran something; the sixth finds the queue empty and ends the loop.
        int frames = 0;
        while (queue.RunOne()) frames++;

        Assert.Equal(["backdrops", "fonts", "show", "fonts", "fonts"], ran);
        Assert.Equal(5, frames);
        Assert.False(queue.Pending);
        Assert.False(queue.RunOne());
        Assert.Equal(5, ran.Count);

        bool Ran(string piece)
        {
            ran.Add(piece);
            return true;
        }
    }
}
