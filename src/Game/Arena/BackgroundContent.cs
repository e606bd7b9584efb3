using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena.Backgrounds;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// The arena's backgrounds: every run start shows one of them at random. Before the first run the
/// dojo stands behind the lobby, dimmed as a normal run dims it.
/// </summary>
internal static class BackgroundContent
{
    private static readonly (string Name, Func<Visual> Art)[] Backgrounds =
    {
        ("Dojo at Dusk", () => new ArenaBackdropArt()),
        ("Night Street", () => new NightStreetArt()),
        ("Temple Court", () => new TempleCourtArt()),
    };

    public static void Build(Scene scene, Main main)
    {
        var built = new SceneObject[Backgrounds.Length];
        for (int i = 0; i < built.Length; i++)
        {
            var (name, art) = Backgrounds[i];
            built[i] = scene.CreateObject(name);
            var picture = built[i].AddComponent(art());
            picture.Color = Mode_Click.NormalBackground;
            built[i].SetActive(i == 0);
        }
        main.InGame_BG_Base = built;
        main.InGame_BG_Now = built[0];
    }
}
