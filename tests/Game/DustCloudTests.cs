using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Tests.Game;

public class DustCloudTests
{
    // A steady trail of dust is paced by game time, so a slow or a fast screen shows the same cloud.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_steady_kick_throws_as_many_motes_in_the_same_time_at_any_frame_rate(int framesPerSecond)
    {
        var dust = new DustCloud();
        var random = new GameRandom(1);
        float dt = 1f / framesPerSecond;

        for (int i = 0; i < framesPerSecond / 5; i++)
            dust.KickEvery(0.05f, dt, Vector2.Zero, 1, random);

        Assert.InRange(dust.MoteCount, 3, 4);
    }
}
