namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>Waits on progress, not on the clock: checks again and again, up to a generous bound.</summary>
public static class Poll
{
    public static async Task UntilAsync(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"{what} never happened");
            await Task.Delay(20);
        }
    }
}
