using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>A calendar the test sets: the day the game takes for today, UTC.</summary>
public sealed class FixedCalendar(DateOnly today) : IUtcCalendar
{
    public DateOnly Today { get; set; } = today;
}
