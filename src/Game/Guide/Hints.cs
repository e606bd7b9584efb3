using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Game.Guide;

/// <summary>The first-run hints a scene has shown; a scene without its own starts with none seen.</summary>
public sealed class Hints(SeenHints? seen = null) : Kept<SeenHints>(seen ?? SeenHints.None)
{
    public static Hints Of(Scene scene) => In(scene, () => new Hints());
}
