namespace ArenaBrawl.Boards.Runs;

/// <summary>Re-plays run files with the game's rules, through the game's own verifier.</summary>
public sealed class GameRunChecker : IRunChecker
{
    public string BuildId => "unbuilt";

    public RunCheck Check(byte[] file) => RunCheck.CannotRead("this server has no run file reader yet");
}
