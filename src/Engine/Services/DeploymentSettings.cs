namespace ArenaBrawl.Engine;

/// <summary>
/// The deployment's settings: the save store's seven integrity keys, the review endpoints with the check's
/// time limit, and whether the game service is there. Every value has a built-in default; a settings file in the data folder may
/// override them. The integrity keys' defaults never change between releases, or saved progress would
/// stop reading.
/// </summary>
public sealed record DeploymentSettings
{
    public static readonly IReadOnlyList<string> DefaultIntegrityKeys =
        new[] { "aR3nAb0x", "k1ckS7ep", "dOjo9Lit", "ShUr1k3n", "m4sKw3ar", "h3rBgr33", "rAnk15up" };

    public static readonly DeploymentSettings Default = new();

    /// <summary>Seven keys of eight characters each.</summary>
    public IReadOnlyList<string> IntegrityKeys { get; init; } = DefaultIntegrityKeys;

    /// <summary>The page fetched to check the connection before the review reward.</summary>
    public string ReviewCheckUrl { get; init; } = "https://example.com/";

    /// <summary>The game's store page, opened by the review reward.</summary>
    public string StorePageUrl { get; init; } = "https://example.com/arena-brawl";

    /// <summary>How long the connection check may take before it counts as offline.</summary>
    public TimeSpan ReviewCheckTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Off: the game service is not there, and every sign-in fails.</summary>
    public bool GameServiceEnabled { get; init; } = true;
}
