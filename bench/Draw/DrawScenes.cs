using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Bench;

/// <summary>
/// The scenes the draw benchmark draws: the lobby, and the arena with a crowd of every enemy kind in
/// turn spread across the floor, the hero made too tough to fall so the crowd stays.
/// </summary>
internal static class DrawScenes
{
    /// <summary>Seconds stepped before timing, so doors, banners and the crowd's first moves have played.</summary>
    public const float SettleSeconds = 1.5f;

    public static readonly (string Name, int Enemies)[] All = [("lobby", 0), ("arena-30", 30), ("arena-300", 300), ("arena-1000", 1000)];

    public static void Prepare(Scene scene, int enemies)
    {
        if (enemies > 0)
        {
            var main = Main.In(scene);
            GameHost.OpenArena(main);
            var hero = Player_Manager.In(scene);
            hero.Max_hp = 1_000_000;
            hero.hp = hero.Max_hp;
            var kinds = main.Monster_Spawner.GetComponent<Monster_Appear>()!.enemies;
            for (int i = 0; i < enemies; i++)
            {
                float x = -7.5f + 15f * ((i * 0.618034f) % 1f);
                var enemy = scene.Instantiate(kinds[i % kinds.Length], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
                if (x < 0) enemy.Transform.Rotation = new Vector3(0, 180, 0);
            }
        }
        for (int i = 0; i < SettleSeconds * 60; i++)
        {
            scene.Input.Clear();
            scene.Step(1f / 60f);
        }
    }

    /// <summary>What is on screen: enemies alive, by kind.</summary>
    public static string Census(Scene scene)
    {
        var kinds = new SortedDictionary<string, int>();
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed || !o.ActiveSelf || o.GetComponent<Enemy>() == null) continue;
            kinds[o.Name] = kinds.GetValueOrDefault(o.Name) + 1;
        }
        return kinds.Count == 0 ? "no enemies" : $"{kinds.Values.Sum()} enemies: " + string.Join(", ", kinds.Select(k => $"{k.Key} {k.Value}"));
    }
}
