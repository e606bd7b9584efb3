using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>The ranged enemy's launcher: fires bullets from its muzzle and keeps the hero at a distance.</summary>
public sealed class Range_Attacker : Component
{
    public SceneObject Out_Put = null!;
    public Template bullet = null!;
    public SceneObject skirmish_rect = null!;

    /// <summary>Called by the attack clip at its firing frame.</summary>
    public void Bullet_Create()
    {
        var shot = Scene.Instantiate(bullet, Out_Put.Transform.Position, Vector3.Zero);
        shot.Transform.Rotation = new Vector3(0, Transform.Facing, 0);
        shot.GetComponent<Bullet_Damage>()!.damage = GetComponent<Enemy>()!.Base_Damage;
    }
}
