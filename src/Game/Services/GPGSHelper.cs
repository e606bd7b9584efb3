using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Services;

/// <summary>
/// The game's one contact with the online game service; every answer is only logged. It makes every request
/// itself, so an answer that comes after its object is gone is dropped.
/// </summary>
public sealed class GPGSHelper : Component
{
    public const string Achievement_Bullet_Block = "Achievement_Bullet_Block";
    public const string Achievement_Air_Kill = "Achievement_Air_Kill";
    public const string Achievement_Score_5000 = "Achievement_Score_5000";
    public const string Achievement_Healing = "Achievement_Healing";
    public const string Achievement_Rank_15 = "Achievement_Rank_15";
    public const string Achievement_Mask_Collect = "Achievement_Mask_Collect";
    public const string Achievement_Skill_Kill = "Achievement_Skill_Kill";
    public const string Leaderboard_Hard = "Leaderboard_Hard";
    public const string Leaderboard_Normal = "Leaderboard_Normal";
    public const string Leaderboard_Mirror = "Leaderboard_Mirror";

    /// <summary>Every achievement of the game, in the order its screen lists them.</summary>
    public static readonly IReadOnlyList<string> Achievements =
    [
        Achievement_Bullet_Block, Achievement_Air_Kill, Achievement_Score_5000, Achievement_Healing,
        Achievement_Rank_15, Achievement_Mask_Collect, Achievement_Skill_Kill,
    ];

    /// <summary>Every leaderboard of the game, in the order its screen lists them.</summary>
    public static readonly IReadOnlyList<string> Leaderboards = [Leaderboard_Normal, Leaderboard_Hard, Leaderboard_Mirror];

    private IGameServiceClient client = new OfflineGameService();
    private Action<bool> signInDone = _ => { };
    private Action<bool> postDone = _ => { };
    private Action<bool> achieveDone = _ => { };
    private Action<bool> incrementDone = _ => { };

    /// <summary>The wrapper of <paramref name="scene"/>, if it has one: what a component reads for its own scene.</summary>
    public static GPGSHelper? In(Scene scene) => scene.Single<GPGSHelper>();

    public override void Awake()
    {
        client = Scene.Services.Get<IGameServiceClient>() ?? new OfflineGameService();
        client.Initialize();
        client.EnableDebugLog(true);
        client.Activate();
        var platform = Scene.Platform;
        signInDone = ok => platform.Log(ok ? "success sign in" : "false sign in");
        postDone = ok => platform.Log(ok ? "success post" : "false post");
        achieveDone = ok => platform.Log(ok ? "success ach" : "false ach");
        incrementDone = ok => platform.Log(ok ? "success incre" : "false incre");
    }

    public void Sign_In() => client.Authenticate(this, signInDone);

    public void post_leaderboard(string code, long score) => client.ReportScore(score, code, this, postDone);

    public void unlock_achieve(string code, double unlock) => client.ReportProgress(code, unlock, this, achieveDone);

    public void Increment_achieve(string code, int steps) => client.IncrementAchievement(code, steps, this, incrementDone);

    public void Show_LeaderBoard()
    {
        if (client.IsAuthenticated) client.ShowLeaderboardScreen();
        else Sign_In();
    }

    public void Show_Achievements()
    {
        if (client.IsAuthenticated) client.ShowAchievementsScreen();
        else Sign_In();
    }
}
