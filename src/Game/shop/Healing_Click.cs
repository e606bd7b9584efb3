using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The in-play herb button. For now it holds only the cooldown state the run reset puts back.</summary>
public sealed class Healing_Click : Component
{
    /// <summary>The cooldown overlay over the button; while it is shown the herb cannot be used.</summary>
    public SceneObject panel_cooldown = null!;

    /// <summary>Seconds of cooldown left.</summary>
    public float cooldown = 120;
}
