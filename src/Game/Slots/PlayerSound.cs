using ArenaBrawl.Game.Hero;
namespace ArenaBrawl.Game.Slots;

/// <summary>The hero's one-shot sounds, <see cref="Player_Manager.player_sound"/>.</summary>
public static class PlayerSound
{
    /// <summary>An ordinary blow of the hero landing.</summary>
    public const int Hit = 0;
    /// <summary>A heavy blow landing.</summary>
    public const int HeavyHit = 1;
    /// <summary>The hero losing hp while the play panel is shown.</summary>
    public const int Hurt = 2;
    /// <summary>A guard beginning; also the skill's swing.</summary>
    public const int Guard = 3;
    public const int Herb = 4;

    public const int Count = 5;
}
