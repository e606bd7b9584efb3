namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>The real clock, moved forward by the test: a run "played" for a minute needs no minute of waiting.</summary>
public sealed class ShiftedClock : TimeProvider
{
    private long shiftTicks;

    public void Advance(TimeSpan by) => Interlocked.Add(ref shiftTicks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref shiftTicks));
}
