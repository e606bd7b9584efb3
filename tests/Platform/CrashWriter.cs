using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// The child process of the crash test. When this test assembly is started as a program with
/// ARENA_BRAWL_CRASH_WRITER naming a folder, it saves values into that folder's store as fast as it can
/// and prints the number of every round whose sets have returned, until it is killed. In a test run the
/// variable is unset and nothing happens.
/// </summary>
internal static class CrashWriter
{
    public const string FolderVariable = "ARENA_BRAWL_CRASH_WRITER";

    public const int Slots = 20;

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (folder is null)
            return;

        using var store = Protected_Prefs.Open(folder, DeploymentSettings.DefaultIntegrityKeys, Console.Error.WriteLine);
        for (var round = store.GetInt("round") + 1; ; round++)
        {
            store.SetInt("round", round);
            store.SetFloat("half", round * 0.5f);
            store.SetInt($"slot{round % Slots}", round);
            Console.Out.WriteLine(round);
        }
    }
}
