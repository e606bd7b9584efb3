using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Manual;

/// <summary>A page button of the manual: it shows its page on the nearest manual above it, lit while its page is up.</summary>
public sealed class Manual_Click : Component
{
    /// <summary>The index in the manual's pages of the page this button shows.</summary>
    public int explain_num;

    public void Click_Button_Manual()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        SkinAbove()?.Show(explain_num);
    }

    /// <summary>The page button reads as chosen while its page is the one shown.</summary>
    public override void Update()
    {
        var skin = SkinAbove();
        var art = GetComponent<ButtonArt>();
        if (skin != null && art != null)
            art.Style = skin.Shown == skin.manual_sprite[explain_num] ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }

    private Manual_Skin? SkinAbove()
    {
        for (var o = Owner; o != null; o = o.Parent)
        {
            var skin = o.GetComponent<Manual_Skin>();
            if (skin != null) return skin;
        }
        return null;
    }
}
