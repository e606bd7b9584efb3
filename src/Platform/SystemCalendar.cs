using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>Today's UTC date by the machine's clock, or by the clock a test gives.</summary>
public sealed class SystemCalendar(TimeProvider? clock = null) : IUtcCalendar
{
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    public DateOnly Today => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
}
