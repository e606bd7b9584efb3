namespace ArenaBrawl.Engine;

/// <summary>Marker for the art's pose keys carried by a clip; the art that draws the object reads them.</summary>
public interface IPoseTrack
{
}

/// <summary>A clip: its length, whether it loops, its speed, its events and its curves.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipEvent> events = new();
    private readonly List<HitBoxKey> hitBox = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds of clip time.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Clip seconds per game second.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The art's pose keys, if the clip poses a figure.</summary>
    public IPoseTrack? Poses { get; init; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Hit box keys in time order; a clip without keys keeps the hit box hidden.</summary>
    public IReadOnlyList<HitBoxKey> HitBox => hitBox;

    public AnimationClip On(ClipEvent clipEvent)
    {
        if (clipEvent.Time < 0 || clipEvent.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(clipEvent), $"{Name}: event at {clipEvent.Time} is outside 0..{Length}.");
        int at = events.FindLastIndex(e => e.Time <= clipEvent.Time) + 1;
        events.Insert(at, clipEvent);
        return this;
    }

    /// <summary>Adds an event calling <paramref name="call"/> on the animated object's <typeparamref name="T"/>.</summary>
    public AnimationClip On<T>(float time, Action<T> call, string? description = null) where T : class =>
        On(ClipEvent.Call(time, call, description));

    public AnimationClip Hit(params HitBoxKey[] keys)
    {
        hitBox.AddRange(keys);
        hitBox.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The hit box key in force at clip time <paramref name="time"/>, or null when hidden from the start.</summary>
    public HitBoxKey? HitBoxAt(float time)
    {
        int i = 0;
        while (i < hitBox.Count && hitBox[i].Time <= time) i++;
        return i == 0 ? null : hitBox[i - 1];
    }
}
