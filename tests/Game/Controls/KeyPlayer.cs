using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Controls;

/// <summary>Plays keys into a host the way a player presses them: down for some frames, then up.</summary>
internal static class KeyPlayer
{
    /// <summary>Presses <paramref name="keys"/> together, holds them <paramref name="frames"/> frames in all, lets go.</summary>
    public static void Press(GameHost host, ControlAction keys, int frames = 2, ControlAction alsoHeld = ControlAction.None)
    {
        host.Keys(new ControlState(keys | alsoHeld, keys));
        for (int i = 1; i < frames; i++) host.Keys(new ControlState(keys | alsoHeld, ControlAction.None));
        host.Keys(new ControlState(alsoHeld, ControlAction.None));
        host.Keys(new ControlState(alsoHeld, ControlAction.None));
    }

    /// <summary>A press that came and went within one frame: seen only in the pressed set.</summary>
    public static void FlickWithinAFrame(GameHost host, ControlAction keys, ControlAction alsoHeld = ControlAction.None)
    {
        host.Keys(new ControlState(alsoHeld, keys));
        host.Keys(new ControlState(alsoHeld, ControlAction.None));
    }

    /// <summary>Frames with only these keys held.</summary>
    public static void Hold(GameHost host, ControlAction keys, int frames)
    {
        for (int i = 0; i < frames; i++) host.Keys(new ControlState(keys, ControlAction.None));
    }
}
