using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>
/// A player in the lobby of a real scene, past the start-up lock, with a save set up beforehand: starts
/// runs through the menu's buttons, meets enemies from the spawner's own templates, dies, and reads
/// what the screens show.
/// </summary>
internal sealed class RunKit : GameKit<RunKit>
{
    public const float BannerWait = 0.67f;

    public RunKit(Action<MemoryPrefs>? save = null, int seed = 3) : base(seed, Saved(save)) => PastStartUp();

    public End_Game Results => Main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!;

    public Pause_Click Pause => Results.pause_button.GetComponent<Pause_Click>()!;

    public PausePicture PausePictureShown => Results.pause_button.GetComponent<PauseButtonArt>()!.Picture;

    public float TimeScale => Scene.Time.TimeScale;

    /// <summary>The indices of the panels on screen, in table order.</summary>
    public int[] Panels => Enumerable.Range(0, Main.Layer_Panel.Length).Where(Shown).ToArray();

    public string ResultLabel(int index) => Results.Text_obj[index].Text;

    /// <summary>The hero falls; the continue dialog or the game-over banner follows, as the run allows.</summary>
    public void HeroFalls()
    {
        // The fall stops the hero's motion, class-wide values among it: game code, run in this game's scene.
        using (Scene.Enter()) Hero.hp = 0;
        Host.Frames();
    }

    /// <summary>The hero falls with no continue to offer and the result screen comes up after its banner.</summary>
    public void RunEnds()
    {
        HeroFalls();
        Host.Seconds(BannerWait + 0.1f);
    }

    private static MemoryPrefs Saved(Action<MemoryPrefs>? save)
    {
        var prefs = new MemoryPrefs();
        save?.Invoke(prefs);
        return prefs;
    }
}
