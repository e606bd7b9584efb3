using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Guide;

/// <summary>On the mirror lose panel, the first time only: what helps against the shadow.</summary>
public sealed class Mirror_Loss_Tip : Component
{
    public const string Line = "Tip: upgrades from the SHOP raise your hp and damage,\nand a well-timed guard stops the shadow's blows.";

    public SceneObject Tip = null!;

    /// <summary>The lose panel comes up: the tip shows if this is the player's first mirror loss.</summary>
    public void Show()
    {
        var hints = Hints.Of(Scene);
        Tip.SetActive(!hints.Options.MirrorLoss);
        hints.Set(hints.Options with { MirrorLoss = true });
    }
}
