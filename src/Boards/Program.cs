using ArenaBrawl.Boards.Hosting;

// dotnet run --project src/Boards [--data DIR] [--database "Host=...;Database=..."] [--urls URL]
try
{
    await using var app = await BoardServer.BuildAsync(args);
    await app.RunAsync();
    return 0;
}
catch (Exception e) when (e is ArenaBrawl.Platform.DataFolderException or InvalidOperationException or FormatException or System.Data.Common.DbException or IOException)
{
    Console.Error.WriteLine($"arena-brawl-boards: {e.Message.ReplaceLineEndings(" ")}");
    return 2;
}
