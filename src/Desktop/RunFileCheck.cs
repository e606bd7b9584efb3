using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Desktop;

/// <summary>--verify: a run file played again without a window or a save, its verdict printed as one JSON line.</summary>
internal static class RunFileCheck
{
    public static int Verify(string file)
    {
        string path = Path.GetFullPath(file);
        VerifyResult check;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            check = RunVerifier.Verify(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Program.Fail($"The run file {path} cannot be read: {e.Message}");
            return ExitCodes.BadArgument;
        }
        if (check.Verdict == Verdict.Unreadable)
        {
            Program.Fail($"The run file {path} {check.Problem}.");
            return ExitCodes.BadArgument;
        }
        Console.WriteLine(check.ToJson());
        return check.Verified ? ExitCodes.Done : ExitCodes.Failed;
    }
}
