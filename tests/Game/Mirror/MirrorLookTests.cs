/*
 * Checks what is drawn of the opponent by drawing onto a RecordingSurface, which keeps the texts
 * and the outer bounds of what it was given. One test covers the gallery sheet, the other the hp
 * display during play.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>What the player sees of the opponent: its picture sheet and its hp across from the hero's.</summary>
public class MirrorLookTests
{
    [Fact]
    public void The_opponent_sheet_labels_every_state_tint_and_pairing_and_keeps_every_figure_on_it()
    {
        var surface = new RecordingSurface();
        GallerySheet.DrawMirror(surface);

        // The recorded bounds cover the whole sheet, so a single figure or label running over any
        // edge of the canvas fails here.
        Assert.True(surface.Left >= 0 && surface.Top >= 0, $"{surface.Left}, {surface.Top}");
        Assert.True(surface.Right <= Canvas.Width && surface.Bottom <= Canvas.Height, $"{surface.Right}, {surface.Bottom}");
        foreach (var state in MirrorState.All) Assert.Contains(state, surface.Texts);
        foreach (var tint in new[] { "red", "black", "blue", "cyan", "gray", "green", "magenta", "yellow" }) Assert.Contains(tint, surface.Texts);
        // Every blow the clips strike is shown at its striking frame, with its attack number.
        foreach (var state in MirrorState.All)
            foreach (var (time, attack) in MirrorAnimation.StrikesOf(state))
                Assert.Contains($"{time:0.00} att {attack}", surface.Texts);
        Assert.Contains("Beside the hero", surface.Texts);
    }

    [Fact]
    public void The_play_display_shows_the_opponents_hp_only_in_a_mirror_stage()
    {
        var mirror = new RunKit().StartMirror();
        mirror.Host.Seconds(1);
        var body = mirror.Main.MirrorEnemy.GetComponent<Enemy>()!;
        // A fraction is used on purpose: 150.4 must be shown as 151, so the display rounds up and
        // not to the nearest number.
        body.hp = 150.4f;
        var shown = new RecordingSurface();
        mirror.Host.Draw(shown);

        Assert.Contains("SHADOW", shown.Texts);
        Assert.Contains("151 / 200", shown.Texts);

        // A normal run drawn after the same one second is the counterpart: the opponent's label
        // must be missing there.
        var normal = new RunKit().StartNormal();
        normal.Host.Seconds(1);
        var none = new RecordingSurface();
        normal.Host.Draw(none);
        Assert.DoesNotContain("SHADOW", none.Texts);
    }
}
