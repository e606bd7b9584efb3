using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Position, rotation (Euler angles in degrees) and scale of a scene object. A child's position is
/// relative to its parent and turns with the parent's rotation about the vertical axis, so a hit box
/// in front of a fighter stays in front when the fighter turns.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject owner;
    private Vector3 rotation;
    // The cosine of the facing, worked out when the rotation changes rather than on every offset a
    // crowd's hit boxes and children read.
    private float yawCos = 1;
    private static readonly float CosFacingLeft = CosOf(0), CosFacingRight = CosOf(180);

    internal Transform(SceneObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Euler angles in degrees; y is the facing of a fighter (180 faces +x, 0 faces -x).</summary>
    public Vector3 Rotation
    {
        get => rotation;
        set
        {
            if (value.Y != rotation.Y) yawCos = value.Y == 0 ? CosFacingLeft : value.Y == 180 ? CosFacingRight : CosOf(value.Y);
            rotation = value;
        }
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in world units.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = owner.Parent?.Transform;
            return parent == null ? LocalPosition : parent.Position + parent.ToWorldOffset(LocalPosition);
        }
        set
        {
            var parent = owner.Parent?.Transform;
            LocalPosition = parent == null ? value : parent.FromWorldOffset(value - parent.Position);
        }
    }

    // Rounded so that a fighter turned to 180 mirrors exactly.
    private static float CosOf(float degrees) => MathF.Round(GameMath.Cos(degrees * MathF.PI / 180f), 5);

    /// <summary>The object's facing about the vertical axis, in degrees.</summary>
    public float Facing => Rotation.Y;

    // An offset in this object's space, turned and scaled by this object and then by every ancestor,
    // so a grandchild mirrors with its grandparent's facing too.
    private Vector3 ToWorldOffset(Vector3 local)
    {
        var offset = new Vector3(local.X * LocalScale.X * yawCos, local.Y * LocalScale.Y, local.Z * LocalScale.Z);
        return owner.Parent == null ? offset : owner.Parent.Transform.ToWorldOffset(offset);
    }

    private Vector3 FromWorldOffset(Vector3 world)
    {
        var offset = owner.Parent == null ? world : owner.Parent.Transform.FromWorldOffset(world);
        float cos = yawCos;
        return new(
            cos == 0 || LocalScale.X == 0 ? 0 : offset.X / (LocalScale.X * cos),
            LocalScale.Y == 0 ? 0 : offset.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : offset.Z / LocalScale.Z);
    }
}
