namespace ArenaBrawl.Engine;

/// <summary>
/// Today's date in UTC, from the machine's clock: the daily challenge's day. The rules never read it; the
/// daily's start (its seed, whether its ranked attempt is still open) is decided from it before a run begins.
/// </summary>
public interface IUtcCalendar
{
    DateOnly Today { get; }
}
