using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Slots;

/// <summary>The labels of a mirror result panel, <see cref="End_Game_Mirror.Text_obj"/>.</summary>
public static class MirrorResultText
{
    public const int PlayTime = 0;
    public const int Stage = 1;
    /// <summary>On the win panel only.</summary>
    public const int Reward = 2;
}
