using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The win and lose panels of a mirror stage: a won stage pays its reward and opens the next one.</summary>
public sealed class End_Game_Mirror : Component
{
    private const int GiveUpDialog = 10;
    private const int StageLabel = 26;

    /// <summary>A won stage pays this much, plus <see cref="RewardPerStage"/> for every stage before it.</summary>
    public const int BaseReward = 500;
    public const int RewardPerStage = 100;

    /// <summary>0 play time, 1 the stage line, 2 the reward (on the win panel only).</summary>
    public Label[] Text_obj = Array.Empty<Label>();

    public void common_function()
    {
        var main = Main.Instance;
        main.Layer_Panel[GiveUpDialog].SetActive(false);
        main.Text_obj[StageLabel].Owner.SetActive(false);
        Text_obj[0].Text = Main.PlayTimeText(main.play_time);
    }

    public void Show_Result_Win()
    {
        common_function();
        var main = Main.Instance;
        Text_obj[1].Text = "Clear Stage : " + main.stage;
        int reward = Main.Saturated((long)Math.Max(main.stage, 0) * RewardPerStage + BaseReward);
        Text_obj[2].Text = "Reward : " + reward + " +";
        main.money = Main.AddSaturated(main.money, reward);
        main.stage = Main.AddSaturated(main.stage, 1);
        GPGSHelper.Instance?.post_leaderboard(GPGSHelper.Leaderboard_Mirror, main.stage);
    }

    public void Show_Result_Lose()
    {
        common_function();
        Text_obj[1].Text = "Defeated stage : " + Main.Instance.stage;
    }
}
