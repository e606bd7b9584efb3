using ArenaBrawl.Engine;
using ArenaBrawl.Game.Guide;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>The win and lose panels of a mirror stage: a won stage pays its reward and opens the next one.</summary>
public sealed class End_Game_Mirror : Component
{
    /// <summary>A won stage pays this much, plus <see cref="RewardPerStage"/> for every stage before it.</summary>
    public const int BaseReward = 500;
    public const int RewardPerStage = 100;

    /// <summary>The labels, by <see cref="MirrorResultText"/>.</summary>
    public Label[] Text_obj = Array.Empty<Label>();

    public void common_function()
    {
        var main = Main.In(Scene);
        main.Layer_Panel[Panel.GiveUpDialog].SetActive(false);
        main.Text_obj[TextSlot.Stage].Owner.SetActive(false);
        Text_obj[MirrorResultText.PlayTime].Text = Main.PlayTimeText(main.play_time);
    }

    public void Show_Result_Win()
    {
        common_function();
        var main = Main.In(Scene);
        Text_obj[MirrorResultText.Stage].Text = "Clear Stage : " + main.stage;
        int reward = Main.Saturated((long)Math.Max(main.stage, 0) * RewardPerStage + BaseReward);
        Text_obj[MirrorResultText.Reward].Text = "Reward : " + reward + " +";
        main.money = Main.AddSaturated(main.money, reward);
        main.stage = Main.AddSaturated(main.stage, 1);
        GPGSHelper.In(Scene)?.post_leaderboard(GPGSHelper.Leaderboard_Mirror, main.stage);
    }

    public void Show_Result_Lose()
    {
        common_function();
        Text_obj[MirrorResultText.Stage].Text = "Defeated stage : " + Main.In(Scene).stage;
        GetComponent<Mirror_Loss_Tip>()?.Show();
    }
}
