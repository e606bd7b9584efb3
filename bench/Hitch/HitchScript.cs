using System.Text;

namespace ArenaBrawl.Bench;

/// <summary>
/// The hitch bench's three minutes, as a replay script: the lobby, left alone until its attract show has
/// played a while; the shop and its tabs, opened by the press that ends the show; a Normal run fought with
/// taps around the hero, its skill played halfway; a Mirror fight; the lobby again.
/// </summary>
internal static class HitchScript
{
    /// <summary>Seconds of taps in the Normal run before its skill is played (the bench fills the gauge as the run begins).</summary>
    private const float SkillAt = 30;

    public static string Text()
    {
        var s = new StringBuilder();
        s.AppendLine("wait 1.2");
        s.AppendLine("wait 27");
        s.AppendLine("click Click_Button_Shop");
        foreach (string tab in new[] { "Tab_Masks", "Tab_Items", "Tab_Upgrade", "Tab_Coins" }) s.AppendLine($"click {tab}").AppendLine("wait 1");
        s.AppendLine("click Click_Button_Back_1");
        s.AppendLine("wait 1");
        s.AppendLine("click Click_Button_Start").AppendLine("click Click_Button_Mode_Normal").AppendLine("wait 3");
        Fight(s, SkillAt - 3);
        s.AppendLine("click Button_Click_Skill");
        Fight(s, 45);
        s.AppendLine("back").AppendLine("click Click_Button_Yes_Give_Up").AppendLine("wait 2");
        s.AppendLine("click Click_Button_Start").AppendLine("click Click_Button_Mode_Mirror").AppendLine("wait 2");
        Fight(s, 50);
        s.AppendLine("back").AppendLine("click Click_Button_Yes_Give_Up").AppendLine("wait 5");
        return s.ToString();
    }

    // Taps to either side and a hold now and then, about three moves a second, for about as many seconds.
    private static void Fight(StringBuilder s, float seconds)
    {
        for (float t = 0; t < seconds; t += 1.2f)
            s.AppendLine("tap 1.5 0").AppendLine("wait 0.25").AppendLine("tap -1.5 0").AppendLine("wait 0.25")
                .AppendLine("hold 1.2 0.5 0.3").AppendLine("wait 0.2");
    }
}
