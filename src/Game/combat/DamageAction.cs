using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Turns one blow into its consequences; the tag of the hit box picks the hero's or an enemy's side.</summary>
public sealed class DamageAction : Component
{
    public const float guard_pushing_dis = 1.2f;
    public const float _shakepower = 0.25f;
    public const float aerial_dam_bonus = 1.25f;
    public const float Lift_Height = 2.08f;

    public SceneObject damage_rect = null!;
    public float[] DAM_percent = Array.Empty<float>();

    /// <summary>Resolves one blow with attack number <paramref name="att_num"/>.</summary>
    public void Damage(int att_num) { }
}
