using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The pose keys of a clip, blended with an ease between keys. A looping track blends its last key
/// back into its first. <see cref="OnFeet"/> tells the painter to stand the figure on the floor line.
/// </summary>
public sealed class EnemyPoseTrack : IPoseTrack
{
    private readonly List<(float Time, EnemyPose EnemyPose)> keys = new();

    public EnemyPoseTrack(float length, bool loop, bool onFeet = true)
    {
        Length = length;
        Loop = loop;
        OnFeet = onFeet;
    }

    public float Length { get; }

    public bool Loop { get; }

    public bool OnFeet { get; }

    /// <summary>Blend at an even pace (a spin) rather than easing in and out of each key.</summary>
    public bool Even { get; init; }

    public EnemyPoseTrack Key(float time, EnemyPose pose)
    {
        keys.Add((time, pose));
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>A track that holds one pose.</summary>
    public static EnemyPoseTrack Hold(EnemyPose pose, bool onFeet = true) => new EnemyPoseTrack(1f, loop: true, onFeet).Key(0, pose);

    public EnemyPose Sample(float time)
    {
        if (keys.Count == 0) return default;
        if (keys.Count == 1 || time <= keys[0].Time) return keys[0].EnemyPose;
        for (int i = 0; i < keys.Count - 1; i++)
        {
            var (t0, p0) = keys[i];
            var (t1, p1) = keys[i + 1];
            if (time < t1) return time <= t0 ? p0 : EnemyPose.Lerp(p0, p1, Ease((time - t0) / (t1 - t0)));
        }
        var (tLast, last) = keys[^1];
        if (!Loop || Length <= tLast) return last;
        float wrap = Length - tLast + keys[0].Time;
        return EnemyPose.Lerp(last, keys[0].EnemyPose, Ease((time - tLast) / wrap));
    }

    private float Ease(float t) => Even ? t : t * t * (3 - 2 * t);
}
