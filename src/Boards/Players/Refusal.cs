namespace ArenaBrawl.Boards.Players;

/// <summary>Every refused request answers the same way: a short stable code for programs and a sentence for people.</summary>
public static class Refusal
{
    public static IResult Of(int status, string code, string reason) =>
        Results.Json(new RefusalBody(code, reason), statusCode: status);
}

public sealed record RefusalBody(string Code, string Reason);
