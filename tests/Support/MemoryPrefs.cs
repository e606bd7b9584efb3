using ArenaBrawl.Game;

namespace ArenaBrawl.Testing;

/// <summary>Saved values kept in memory only: for the picture sheet and measurements that must not touch a save.</summary>
public sealed class MemoryPrefs : ThrowawayPrefs
{
}
