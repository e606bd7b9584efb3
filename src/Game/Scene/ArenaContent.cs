/*
 * Creates the arena's background, spawner, mirror object and effect templates, and hands them over
 * through the fields of Main.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The arena: backgrounds, the spawner with its enemy templates, the sparks and the mirror opponent.</summary>
internal static class ArenaContent
{
    public static void Build(Scene scene, Main main, SoundBank sounds)
    {
        var background = scene.CreateObject("Arena Background");
        main.InGame_BG_Base = new[] { background };

        main.Monster_Spawner = scene.CreateObject("Monster Spawner");
        main.Monster_Spawner.SetActive(false);

        // MirrorHudArt keeps the reference it is given, so this must be set before
        // MirrorContent.BuildInPlayUi runs.
        main.MirrorEnemy = scene.CreateObject("Mirror Enemy");
        main.MirrorEnemy.Tag = "mirror";

        main.Hit_Effect = new[] { Spark("Spark"), Spark("Strong Spark") };
        main.Continue_Effect = new Template("Continue Effect", s => s.CreateObject("Continue Effect"));
    }

    /// <summary>
    /// The factory creates its object in the scene passed to it, not in a captured one.
    /// </summary>
    private static Template Spark(string name) => new(name, s => s.CreateObject(name));
}
