/*
 * Holds the manual's content as plain data, which other classes draw and select by index.
 * ManualPageArt draws a card for each move, or the zone map when a page has no moves, as BASICS
 * does. Manual_Skin starts out with this array, and Manual_Keys later gives it copies whose moves
 * carry the keyboard lines, leaving the entries here with empty Keys.
 */
using ArenaBrawl.Game.Slots;
namespace ArenaBrawl.Game.Manual;

/// <summary>The manual's pages, in tab order: the map of the zones, then every move with its pose and where to release.</summary>
public static class ManualPages
{
    /// <summary>
    /// The order matters: a page button picks its page by index, so moving a page here changes what
    /// the buttons show. A move's pose is more than a picture, since Manual_Keys matches it against
    /// the practice room's moves to find the keys; a pose without a match gets no keyboard line,
    /// and SkillButton bypasses that search. Steps count from 1 in two-step moves: ELBOW and SLIDE
    /// share both zones and differ only in the hold on step 2. Lines are drawn unwrapped, so each
    /// must fit its card.
    /// </summary>
    public static readonly ManualPage[] All =
    [
        new("BASICS", []),
        new("STRIKES",
        [
            new("CHAIN", HeroState.NormalAtt3, 0.13f, [GestureZone.LevelSide()],
                ["Release the left button", "level with the hero, to", "one side. Again and again:", "jab, cross, side kick."]),
            new("CHARGE", HeroState.Charge, 0.2f, [GestureZone.LevelSide(hold: true)],
                ["Hold the left button still", "until a gold ring shows,", "then release it level to", "one side: a rushing punch."]),
            new("GUARD", HeroState.Guard, 0.2f, [GestureZone.OnHero],
                ["Release the left button", "on the hero: blocks blows", "and bullets for a moment,", "then needs a short rest."]),
            new("DOUBLE KICK", HeroState.DoubleKick, 0.1f,
                [GestureZone.LevelBehind(ManualButton.Right), GestureZone.LevelSide()],
                ["Hold the right button on", "one side of the hero, then", "release the left button", "level on the other side."]),
        ]),
        new("HIGH & LOW",
        [
            new("LIFT", HeroState.Lift, 0.12f, [GestureZone.HighSide],
                ["Release the left button", "high, to one side: an", "uppercut that throws the", "enemy into the air."]),
            new("THRUST", HeroState.Thrust, 0.13f, [GestureZone.LowSide],
                ["Release the left button", "low, to one side: a", "low kick that sweeps", "far ahead."]),
            new("ELBOW", HeroState.Elbow, 0.14f, [GestureZone.StraightBelow(step: 1), GestureZone.LevelSide(step: 2)],
                ["1: release straight below", "    the hero's feet.", "2: then release level, to", "    one side: a lunging elbow."]),
            new("SLIDE", HeroState.Slide, 0.3f, [GestureZone.StraightBelow(step: 1), GestureZone.LevelSide(step: 2, hold: true)],
                ["1: release straight below", "    the hero's feet.", "2: then hold still and", "    release level: a slide."]),
        ]),
        new("AIR & SKILL",
        [
            new("JUMP", HeroState.Jump, 0.08f, [GestureZone.StraightAbove],
                ["Release the left button", "straight above the hero.", "Up there, the next", "release is an air move."]),
            new("AIR KICK", HeroState.JumpKick, 0.08f, [GestureZone.AirAnywhere],
                ["In the air, release the", "left button anywhere but", "below the hero: a flying", "kick."]) { Airborne = true },
            new("DIVING DROP", HeroState.JumpFall, 0.08f, [GestureZone.DiveBelow],
                ["In the air, release the", "left button below the", "hero, within two steps:", "a stomp on the floor."]) { Airborne = true },
            new("SKILL", HeroState.Skill, 0.45f, [],
                ["Kills fill the gauge.", "When the skill button", "glows, click it (top", "right): the arena clears."]) { SkillButton = true },
        ]),
    ];
}
