namespace ArenaBrawl.Engine;

/// <summary>The engine's stable string hash for animation state paths and trigger names (FNV-1a, 32 bits).</summary>
public static class AnimHash
{
    /// <summary>The hash of a state by its short name: "Base Layer." + <paramref name="shortName"/>.</summary>
    public static int State(string shortName) => Of(AnimatorController.LayerPrefix + shortName);

    public static int Of(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
