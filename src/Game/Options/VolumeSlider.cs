using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// A volume slider of the options panel: dragged along its track (heard at once, kept when let go), or moved a
/// step by left and right while it has the focus. Its release clicks, so the effects' level is heard as set.
/// </summary>
public sealed class VolumeSlider : Component, IMenuSlider
{
    /// <summary>Room at the track's right end for the percent.</summary>
    public const float PercentRoom = 86;

    private bool dragging;

    public VolumeSlider(VolumeChannel channel) => Channel = channel;

    public VolumeChannel Channel { get; }

    public int Percent => Volume.Of(Scene).Levels[Channel];

    /// <summary>The track's ends along x, in canvas pixels; the icon takes the room on its left.</summary>
    public (float Left, float Right) Track
    {
        get
        {
            var rect = GetComponent<UiRect>()!;
            float centre = rect.CanvasPosition.X, half = rect.Size.X * 0.5f;
            return (centre - half + rect.Size.Y * 1.1f, centre + half - PercentRoom);
        }
    }

    public void Nudge(int direction)
    {
        Move(Percent + direction * VolumeLevels.Step);
        Click();
    }

    /// <summary>The finger is off the slider: what it set is kept.</summary>
    public void Click()
    {
        Volume.Of(Scene).Keep();
        Main.In(Scene).PlaySound(MainSound.Click);
    }

    public override void Update()
    {
        var input = Scene.Input;
        if (GetComponent<Button>() is { IsPressed: true } && input.TouchCount > 0)
        {
            dragging = true;
            float screenX = input.GetTouch(0).Position.X;
            float x = screenX / Math.Max(1, Scene.Platform.ScreenWidth) * Canvas.Width - Canvas.Width * 0.5f;
            var (left, right) = Track;
            Move((int)MathF.Round(Math.Clamp((x - left) / (right - left), 0f, 1f) * VolumeLevels.Top));
        }
        else if (dragging)
        {
            // Let go off the slider, which is no click: kept all the same.
            dragging = false;
            Volume.Of(Scene).Keep();
        }
    }

    private void Move(int percent)
    {
        var volume = Volume.Of(Scene);
        volume.Set(volume.Levels.With(Channel, percent));
    }
}
