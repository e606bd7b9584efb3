using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Feel;
using ArenaBrawl.Testing;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>Losses landing frame after frame read as one growing number; losses apart read apart.</summary>
public class DamageNumberTests
{
    [Theory]
    // frames between losses, losses: the numbers drawn
    [InlineData(1, 10, "30")]
    [InlineData(20, 3, "3,3,3")]
    public void Losses_close_together_add_up_and_losses_apart_stand_alone(int framesApart, int losses, string drawn)
    {
        var numbers = new DamageNumbers();
        var random = new GameRandom(1);
        for (int i = 0; i < losses; i++)
        {
            numbers.Add(3, Vector2.Zero, big: false, random);
            for (int f = 0; f < framesApart && i < losses - 1; f++) numbers.Age(1f / 60);
        }

        var surface = new RecordingSurface();
        numbers.Draw(new DrawContext(surface, new Arena().Scene), Color.White);

        // Each number is drawn twice: its shadow, then itself.
        Assert.Equal(drawn, string.Join(",", surface.Texts.Where((_, i) => i % 2 == 1)));
    }
}
