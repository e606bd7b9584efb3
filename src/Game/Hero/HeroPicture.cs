using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero drawn at one moment of one of its clips, off the arena, by the same figure code as in play: the
/// manual's pages and the achievements' badges show the moves this way.
/// </summary>
public static class HeroPicture
{
    private static readonly Dictionary<string, PoseTrack> Tracks = HeroAnimation.Create().States
        .Where(s => s.Clip.Poses is PoseTrack)
        .ToDictionary(s => s.ShortName, s => (PoseTrack)s.Clip.Poses!);

    /// <param name="state">The hero state's short name (<see cref="HeroState"/>).</param>
    /// <param name="time">Seconds into the state's clip.</param>
    /// <param name="centre">The body centre in drawing pixels.</param>
    /// <param name="facing">+1 facing right, -1 facing left.</param>
    public static void Draw(IDrawSurface s, string state, float time, Vector2 centre, float ppu, float facing, Color tint)
    {
        var track = Tracks[state];
        var figure = new FigureDrawer(s, centre, ppu, facing, FigureStyle.Hero, tint);
        FighterArt.DrawSmears(s, figure, track, time);
        figure.Draw(figure.Solve(track.Sample(time)), time);
    }
}
