using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// WATCH: plays a kept run again in the window, the run just finished on the result screen or a board's
/// best on the ranking. The button shows only while there is such a run, on a host that keeps runs.
/// </summary>
public sealed class Watch_Click : Component
{
    /// <summary>The run this button plays, asked for when it is shown and when it is pressed.</summary>
    public Func<IRunArchive, KeptRun?> Run = archive => archive.Last;

    public void Click_Button_Watch()
    {
        if (Scene.Services.Get<IRunArchive>() is not { } archive || Run(archive) is not { } run) return;
        Main.In(Scene).PlaySound(MainSound.Click);
        archive.Watch(run);
    }

    /// <summary>
    /// A WATCH button on <paramref name="parent"/> playing the run <paramref name="run"/> picks, shown while
    /// there is one; the parent, which stays shown, keeps it up to date.
    /// </summary>
    public static void Add(SceneObject parent, float x, float y, float width, float height, Func<IRunArchive, KeptRun?>? run = null)
    {
        var watch = new Watch_Click();
        if (run != null) watch.Run = run;
        var button = Ui.Button(parent, "Watch", "WATCH", x, y, width, height, watch.Click_Button_Watch, nameof(Click_Button_Watch), height * 0.45f,
            ButtonStyle.Secondary);
        button.Owner.AddComponent(watch);
        button.Owner.SetActive(false);
        parent.AddComponent(new StateWatch(
            () => parent.Scene.Services.Get<IRunArchive>() is { } archive && watch.Run(archive) != null ? 1 : 0,
            shown => button.Owner.SetActive(shown == 1)));
    }
}
