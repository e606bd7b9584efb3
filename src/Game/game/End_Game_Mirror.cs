using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The win and lose panels of a mirror stage.</summary>
public sealed class End_Game_Mirror : Component
{
    public void Show_Result_Win() { }

    public void Show_Result_Lose() { }
}
