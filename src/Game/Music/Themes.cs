using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Music;

/// <summary>The game's soundtrack. Tracks are immutable once rendered, so every scene of the game shares them.</summary>
public static class Themes
{
    public static MusicTrack Lobby { get; } = new(nameof(Lobby), 1, LobbyTheme.Render);

    /// <summary>Its stems come in as the spawner's levels rise: see <see cref="FightStems"/>.</summary>
    public static MusicTrack Fight { get; } = new(nameof(Fight), FightTheme.StemCount, FightTheme.Render);

    public static MusicTrack Duel { get; } = new(nameof(Duel), 1, DuelTheme.Render);

    /// <summary>Every theme, in the order they are readied: the lobby is heard first.</summary>
    public static IReadOnlyList<MusicTrack> All { get; } = [Lobby, Fight, Duel];
}
