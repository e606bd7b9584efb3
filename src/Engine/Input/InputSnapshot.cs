using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>The input of one frame, filled by the host before the frame steps.</summary>
public sealed class InputSnapshot
{
    private readonly List<Touch> touches = new();

    /// <summary>Touches in finger order; index 0 is the first finger.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>The back key is held this frame.</summary>
    public bool BackKey { get; set; }

    /// <summary>Where a mouse pointer hovers, in screen pixels, when the host has one.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Some key was pressed this frame; the game takes no command from it, only that someone is there.</summary>
    public bool AnyKey { get; set; }

    /// <summary>This frame's fingers were put down by keys or a pad: the rules judge them like any, but nothing marks where they touched.</summary>
    public bool FingersFromKeys { get; set; }

    public Touch GetTouch(int index) => touches[index];

    public void Add(Touch touch) => touches.Add(touch);

    /// <summary>Empties the snapshot for the next frame.</summary>
    public void Clear()
    {
        touches.Clear();
        BackKey = false;
        Pointer = null;
        AnyKey = false;
        FingersFromKeys = false;
    }

    public void CopyFrom(InputSnapshot other)
    {
        touches.Clear();
        touches.AddRange(other.touches);
        BackKey = other.BackKey;
        Pointer = other.Pointer;
        AnyKey = other.AnyKey;
        FingersFromKeys = other.FingersFromKeys;
    }
}
