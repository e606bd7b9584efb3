/*
 * Creates the camera and a canvas that carries the title as its child.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Builds the game's one scene: every object, panel, template and table the game expects.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        // Ten units back from z = 0, the plane the practice dummy is placed on.
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new UiRect { Size = new(Canvas.Width, Canvas.Height) });
        var title = scene.CreateObject("Title", canvas);
        // 120 high, so the 96 size text has 24 to spare.
        title.AddComponent(new UiRect { Size = new(800, 120) });
        title.AddComponent(new Label { Text = "ARENA BRAWL", FontSize = 96 });
    }
}
