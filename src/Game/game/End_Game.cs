using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The result panel of a normal or hard run.</summary>
public sealed class End_Game : Component
{
    public void Show_Result() { }
}
