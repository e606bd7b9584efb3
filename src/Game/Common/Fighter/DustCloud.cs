using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>Puffs of floor dust kicked up by slides, landings and falls; decoration only.</summary>
public sealed class DustCloud
{
    private const int MaxMotes = 48;

    private struct Mote
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    // Room for every mote from the start: the motes are reused as they settle, and a cloud never grows in a frame.
    private readonly List<Mote> motes = new(MaxMotes);
    private long tendedFrame = -1;

    /// <summary>
    /// True the first time it is asked in a frame. The dust is tended where it is drawn, not in the logic
    /// step, and a frame drawn twice ages it once.
    /// </summary>
    public bool FirstLookThisFrame(long frame)
    {
        if (frame == tendedFrame) return false;
        tendedFrame = frame;
        return true;
    }

    // Game time toward the next steady kick, so a sliding body trails as much dust at any frame rate.
    private float kickClock;

    /// <summary>The motes in the air.</summary>
    public int MoteCount => motes.Count;

    /// <summary>A ring of dust thrown out both ways along the floor.</summary>
    public void Puff(Vector2 at, int count, float speed, GameRandom random)
    {
        for (int i = 0; i < count; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            Add(new Mote
            {
                Position = at + new Vector2(side * random.Range(0.05f, 0.3f), 0.04f),
                Velocity = new Vector2(side * speed * random.Range(0.4f, 1f), random.Range(0.1f, 0.6f)),
                Life = random.Range(0.3f, 0.5f),
                Size = random.Range(0.06f, 0.12f),
            });
        }
    }

    /// <summary>A single mote kicked backward (<paramref name="back"/> is -1 or +1 along x).</summary>
    public void Kick(Vector2 at, float back, GameRandom random) => Add(new Mote
    {
        Position = at,
        Velocity = new Vector2(back * random.Range(0.6f, 1.4f), random.Range(0.2f, 0.7f)),
        Life = random.Range(0.25f, 0.4f),
        Size = random.Range(0.05f, 0.1f),
    });

    /// <summary>Kicks one mote for every <paramref name="interval"/> seconds of the frame's game time.</summary>
    public void KickEvery(float interval, float dt, Vector2 at, float back, GameRandom random)
    {
        kickClock += dt;
        while (kickClock >= interval)
        {
            kickClock -= interval;
            Kick(at, back, random);
        }
    }

    public void Age(float dt)
    {
        for (int i = motes.Count - 1; i >= 0; i--)
        {
            var m = motes[i];
            m.Age += dt;
            if (m.Age >= m.Life)
            {
                motes.RemoveAt(i);
                continue;
            }
            m.Position += m.Velocity * dt;
            m.Velocity *= MathF.Max(0, 1 - 3f * dt);
            motes[i] = m;
        }
    }

    public void Draw(DrawContext ctx)
    {
        foreach (var m in motes)
        {
            float k = m.Age / m.Life;
            var p = ctx.WorldToDrawing(new Vector3(m.Position, 0));
            float r = m.Size * (0.6f + k * 1.4f) * ctx.PixelsPerUnit;
            ctx.Surface.FillCircle(p.X, p.Y, r, new Color(0.86f, 0.8f, 0.7f, 0.42f * (1 - k) * (1 - k)));
        }
    }

    /// <summary>No mote in the air and no kick owed, as a new cloud.</summary>
    public void Clear()
    {
        motes.Clear();
        tendedFrame = -1;
        kickClock = 0;
    }

    private void Add(Mote m)
    {
        if (motes.Count >= MaxMotes) motes.RemoveAt(0);
        motes.Add(m);
    }
}
