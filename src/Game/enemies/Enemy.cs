using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>An enemy's hp, death, walking and attacking, and the motion the hero's blows impose on it.</summary>
public sealed class Enemy : Component
{
    private float _hp;

    public float hp
    {
        get => _hp;
        set => _hp = value;
    }
}
