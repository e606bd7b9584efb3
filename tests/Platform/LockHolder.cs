using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// Another program holding the save's write lock, as a database browser does. When this test assembly is
/// started as a program with ARENA_BRAWL_LOCK_HOLDER naming a save file, it takes the lock, prints
/// "locked", and lets go when a line arrives on its input.
/// </summary>
internal static class LockHolder
{
    private const string FileVariable = "ARENA_BRAWL_LOCK_HOLDER";

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        var file = Environment.GetEnvironmentVariable(FileVariable);
        if (file is null)
            return;

        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using (var begin = new SqliteCommand("BEGIN IMMEDIATE", connection))
            begin.ExecuteNonQuery();
        Console.Out.WriteLine("locked");
        Console.In.ReadLine();
        Environment.Exit(0);
    }

    /// <summary>Starts the holder on <paramref name="saveFile"/> and returns once it holds the lock; a line on its input ends it.</summary>
    public static Process Start(string saveFile)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", ["exec", typeof(LockHolder).Assembly.Location])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment[FileVariable] = saveFile;
        var holder = Process.Start(start)!;
        Assert.Equal("locked", holder.StandardOutput.ReadLine());
        return holder;
    }
}
