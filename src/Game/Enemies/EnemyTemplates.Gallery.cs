using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>The picture sheet's view of the enemy kinds: every kind drawn in each of its states.</summary>
public static partial class EnemyTemplates
{
    /// <summary>One picture of the gallery sheet: a kind of enemy in one of its states.</summary>
    public sealed record GalleryEntry(string Kind, string State, float Time, bool Lying, FigureStyle Look, PoseTrack Track)
    {
        /// <summary>The warning of the blow, for the attack's pictures.</summary>
        public WindUpArt? WindUp { get; init; }

        /// <summary>
        /// Draws the figure facing +x, standing (or lying) on the floor at <paramref name="floor"/> (drawing
        /// pixels), with the smear of a blow it is striking.
        /// </summary>
        public void Draw(IDrawSurface surface, Vector2 floor, float pixelsPerUnit, Color tint)
        {
            // A standing fighter's position is 0.8 above its soles; a lying body's is on the floor line.
            float floorBelowCentre = Lying ? 0 : Pose.FeetLine;
            var centre = floor + new Vector2(0, floorBelowCentre * pixelsPerUnit);
            var pose = Track.Sample(Time);
            var figure = new FigureDrawer(surface, centre, pixelsPerUnit, 1, Look, tint);
            if (!Lying) FighterArt.DrawSmears(surface, figure, Track, Time);
            var k = EnemyArt.Placed(Look.Build, figure.Solve(pose), Lying ? ArenaGeometry.LyingTilt : 0, floorBelowCentre);
            figure.Draw(k, 0, pose.Glow);
            WindUp?.Draw(surface, figure, k, Look.Build.Height + Pose.FeetLine, Time, tint.A);
        }
    }

    /// <summary>Every kind in every state: standing, walking, winding up, striking, struck, guarding, airborne, lying (and rolling).</summary>
    public static IEnumerable<GalleryEntry> GalleryEntries()
    {
        for (int k = 0; k < Table.Length; k++)
        {
            var (look, m, _, _) = Table[k].Shape;
            string name = Table[k].Name;
            float strike = m.BlowTimes[0];
            yield return new GalleryEntry(name, EnemyState.Basic, 0, false, look, m.Idle);
            yield return new GalleryEntry(name, EnemyState.Walk, m.Walk.End * 0.25f, false, look, m.Walk);
            var windUp = new WindUpArt(m.Strike, m.BlowTimes);
            yield return new GalleryEntry(name, "Enemy_Attack (wind-up)", strike - 0.15f, false, look, m.Attack) { WindUp = windUp };
            yield return new GalleryEntry(name, "Enemy_Attack (strike)", strike, false, look, m.Attack) { WindUp = windUp };
            yield return new GalleryEntry(name, EnemyState.Hit, 0.05f, false, look, m.Hit);
            yield return new GalleryEntry(name, EnemyState.Guard, 0.2f, false, look, m.Guard);
            yield return new GalleryEntry(name, EnemyState.Jump, 0.3f, false, look, m.Jump);
            yield return new GalleryEntry(name, "Enemy_Jump (lying)", 0, true, look, m.Jump);
            if (m.Roll != null) yield return new GalleryEntry(name, EnemyState.Roll, 0.12f, false, look, m.Roll);
        }
    }
}
