/*
 * Checks the arithmetic between screen, viewport, world and parent-relative positions. The view is
 * 10 units high and 16:9 wide, centred on the camera, with screen point (0, 0) at the bottom left
 * of 1280 by 720 pixels. A fighter turns by rotating 180 degrees about Y, which flips the X of
 * what hangs below it.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class SpaceTests
{
    private const float HalfWidth = 5f * 16f / 9f;

    private readonly Scene scene = EngineFixture.NewScene();

    private Camera CameraAt(float x, float y)
    {
        var o = scene.CreateObject("Main Camera");
        o.Transform.Position = new Vector3(x, y, -10);
        return o.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -2f)]
    public void Screen_maps_onto_a_sixteen_by_nine_view_five_units_high_around_the_camera(float cx, float cy)
    {
        var camera = CameraAt(cx, cy);

        var centre = camera.ScreenToWorld(new Vector3(640, 360, 0));
        var bottomLeft = camera.ScreenToWorld(new Vector3(0, 0, 0));
        var topRight = camera.ScreenToWorld(new Vector3(1280, 720, 0));

        Assert.Equal(new Vector2(cx, cy), new Vector2(centre.X, centre.Y));
        Assert.Equal(cx - HalfWidth, bottomLeft.X, 4);
        Assert.Equal(cy - 5f, bottomLeft.Y, 4);
        Assert.Equal(cx + HalfWidth, topRight.X, 4);
        Assert.Equal(cy + 5f, topRight.Y, 4);
        Assert.Equal(8.89f, HalfWidth, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, -1.5f)]
    [InlineData(0f, 0f, -8.5f, 4.9f)]
    [InlineData(3f, -2f, 0f, 0f)]
    public void World_to_viewport_and_screen_to_world_round_trip(float cx, float cy, float x, float y)
    {
        var camera = CameraAt(cx, cy);

        var viewport = camera.WorldToViewport(new Vector3(x, y, 0));
        // The viewport runs from 0 to 1 and is scaled to pixels here: x 2 with the camera at 0
        // gives 0.6125, pixel 784, and 2 again on the way back.
        var back = camera.ScreenToWorld(new Vector3(viewport.X * 1280, viewport.Y * 720, 0));

        Assert.Equal(x, back.X, 4);
        Assert.Equal(y, back.Y, 4);
        Assert.Equal(new Vector2(0.5f, 0.5f), new Vector2(camera.WorldToViewport(new Vector3(cx, cy, 0)).X, camera.WorldToViewport(new Vector3(cx, cy, 0)).Y));
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(180f, 1f)]
    public void Child_follows_its_parent_and_mirrors_with_its_facing(float facing, float expectedX)
    {
        var fighter = scene.CreateObject("fighter");
        var arm = scene.CreateObject("arm", fighter);
        var fist = scene.CreateObject("fist", arm);
        arm.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
        fist.Transform.LocalPosition = new Vector3(0.5f, 0, 0);

        // The parent moves after its children are placed, so their world positions must follow
        // from the chain as it stands now.
        fighter.Transform.Position = new Vector3(2, 1, 0);
        fighter.Transform.Rotation = new Vector3(0, facing, 0);

        Assert.Equal(expectedX, arm.Transform.Position.X, 4);
        Assert.Equal(1.5f, arm.Transform.Position.Y, 4);
        // Facing 180, the arm sits at 2 - 1 = 1 and the fist at 1 - 0.5 = 0.5; facing 0 gives 3
        // and 3.5.
        Assert.Equal(expectedX + (facing == 0 ? 0.5f : -0.5f), fist.Transform.Position.X, 4);
    }

    [Fact]
    public void Setting_a_world_position_under_a_turned_parent_lands_there()
    {
        var fighter = scene.CreateObject("fighter");
        fighter.Transform.Position = new Vector3(-2, 0, 0);
        fighter.Transform.Rotation = new Vector3(0, 180, 0);
        var hitBox = scene.CreateObject("hit box", fighter);
        var spark = scene.CreateObject("spark", hitBox);

        hitBox.Transform.Position = new Vector3(-1, 0.5f, 0);
        spark.Transform.Position = new Vector3(0, 1, 0);

        // The box lies 1 to the right of the fighter at -2, and the half turn makes that local -1,
        // which happens to equal its world X.
        Assert.Equal(new Vector3(-1, 0.5f, 0), hitBox.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 1, 0), spark.Transform.Position);
    }
}
