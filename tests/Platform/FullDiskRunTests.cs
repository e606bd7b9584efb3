using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// A run that ends while the data folder takes no writes, as the desktop plays it: the save store and the
/// debug log (the game service's lines at the result screen among them) in one folder. The game plays on,
/// and once the folder takes writes again the money and experience the result credited are in the save.
/// </summary>
public sealed class FullDiskRunTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> problems = [];

    public void Dispose() => folder.Dispose();

    [SmallDiskFact]
    public void A_run_ended_on_a_full_disk_keeps_its_money_and_experience_once_room_is_freed()
    {
        using var disk = SmallDisk.MountOn(folder.Path);

        PlayARunWhileWritesAreRefused(refuse: disk.Fill, allow: disk.Free);

        Assert.Contains(problems, line => line.Contains("keeping the values in memory"));
    }

    // Where no small disk can be mounted: a log that takes no line (a device that is always full) and a
    // save another program holds locked until the run is over.
    [Fact]
    public void A_run_ended_while_the_save_is_locked_and_the_log_refused_keeps_its_money_and_experience_once_the_lock_goes()
    {
        File.CreateSymbolicLink(folder.File(LogFile.FileName), "/dev/full");
        System.Diagnostics.Process? locker = null;

        PlayARunWhileWritesAreRefused(
            refuse: () => locker = LockHolder.Start(folder.File(Protected_Prefs.FileName)),
            allow: () =>
            {
                locker!.StandardInput.WriteLine("release");
                locker.WaitForExit();
            });

        Assert.Contains(problems, line => line.Contains(LogFile.FileName));
        Assert.Contains(problems, line => line.Contains("keeping the values in memory"));
    }

    private void PlayARunWhileWritesAreRefused(Action refuse, Action allow)
    {
        int money, experience;
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, problems.Add))
        using (var log = LogFile.Open(folder.Path, null, problems.Add))
        {
            store.SetInt("money", 1000);
            store.SetInt("experience", 2200);
            // No heart to continue with: the fall ends the run.
            store.SetInt("heart", 0);
            var service = new LocalGameService(store, GPGSHelper.Achievements, GPGSHelper.Leaderboards, true, () => DateTime.Now, log.Write);
            var host = new GameHost(new SceneServices(new HeadlessPlatform(), store)
                .With<IGameServiceClient>(service).With<IGameServiceRecords>(service));
            host.Seconds(1.1f);
            host.Click(nameof(Button_Manager.Click_Button_Start));
            host.Click(nameof(Mode_Click.Click_Button_Mode_Normal));
            host.Main.score = 400;
            host.Main.earn_money = 250;
            refuse();

            using (host.Scene.Enter())
                host.Hero.hp = 0;
            host.Seconds(1f);

            Assert.True(host.Main.IsShown(Panel.Result));
            money = host.Main.money;
            experience = host.Main.experience;
            Assert.Equal(1250, money);
            Assert.Equal(2600, experience);
            allow();
            host.Scene.Quit();
        }

        using var reopened = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, problems.Add);
        Assert.Equal(money, reopened.GetInt("money"));
        Assert.Equal(experience, reopened.GetInt("experience"));
    }
}
