using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Practice;

namespace ArenaBrawl.Game.Manual;

/// <summary>Gives each move of the manual its keyboard line, from the key map in play, and writes them again when it changes.</summary>
public sealed class Manual_Keys : Component
{
    private KeyMap? written;

    public override void Awake() => Refresh();

    public override void Update()
    {
        if (KeyBindings.Of(Scene).Map != written) Refresh();
    }

    /// <summary>Writes the lines afresh, as after the key map changed.</summary>
    public void Refresh()
    {
        var skin = GetComponent<Manual_Skin>();
        if (skin == null) return;
        var map = written = KeyBindings.Of(Scene).Map;
        int shown = skin.manual_image?.GetComponent<ManualPageArt>() is { } art ? Array.IndexOf(skin.manual_sprite, art.Page) : -1;
        skin.manual_sprite = ManualPages.All
            .Select(page => page with { Moves = page.Moves.Select(m => m with { Keys = KeysFor(map, m) }).ToArray() })
            .ToArray();
        if (shown >= 0) skin.Show(shown);
    }

    private static string KeysFor(KeyMap map, ManualMove move)
    {
        if (move.SkillButton) return map.Shown(ControlAction.Skill);
        foreach (var (gesture, state) in Practice_Room.Moves)
            if (state == move.Pose) return KeyGuide.ForMove(map, gesture);
        return "";
    }
}
