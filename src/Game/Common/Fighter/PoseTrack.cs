using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>How a pose moves into its key.</summary>
public enum Ease
{
    /// <summary>Slow out, slow in: wind-ups, recoveries, idling.</summary>
    Smooth,

    /// <summary>Fast out, settling in: the blow itself.</summary>
    Snap,

    /// <summary>At an even pace: a spin.</summary>
    Even,
}

/// <summary>The points of a figure that a smear can trail.</summary>
public enum Limb
{
    NearHand,
    FarHand,
    NearFoot,
    FarFoot,
    NearElbow,

    /// <summary>The far end of the weapon in the near hand.</summary>
    Weapon,
}

/// <summary>A window of clip time in which a limb leaves a smear behind it.</summary>
public readonly record struct Smear(Limb Limb, float From, float To);

/// <summary>
/// A clip's pose keys, blended between keys; also marks the smears of its blows. A looping clip's last key
/// repeats its first, so the loop closes without a jump.
/// </summary>
public sealed class PoseTrack : IPoseTrack
{
    private readonly List<(float Time, Pose Pose, Ease Ease)> keys = new();
    private readonly List<Smear> smears = new();

    public IReadOnlyList<Smear> Smears => smears;

    /// <summary>The time of the last key: how long a clip of this track lasts.</summary>
    public float End => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds a key; keys are given in time order.</summary>
    public PoseTrack Key(float time, Pose pose, Ease ease = Ease.Smooth)
    {
        if (keys.Count > 0 && time < keys[^1].Time)
            throw new ArgumentException($"Pose keys must be in time order: {time} after {keys[^1].Time}.", nameof(time));
        keys.Add((time, pose, ease));
        return this;
    }

    public PoseTrack Trail(Limb limb, float from, float to)
    {
        smears.Add(new Smear(limb, from, to));
        return this;
    }

    /// <summary>The pose at clip time <paramref name="time"/>; before the first key and after the last it holds.</summary>
    public Pose Sample(float time)
    {
        if (keys.Count == 0) return default;
        if (time <= keys[0].Time) return keys[0].Pose;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, p1, ease) = keys[i];
            if (time > t1) continue;
            var (t0, p0, _) = keys[i - 1];
            float u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return Pose.Lerp(p0, p1, Shape(u, ease));
        }
        return keys[^1].Pose;
    }

    private static float Shape(float u, Ease ease) => ease switch
    {
        Ease.Snap => 1f - (1f - u) * (1f - u) * (1f - u),
        Ease.Even => u,
        _ => u * u * (3f - 2f * u),
    };
}
