using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Event;

/// <summary>
/// The review reward of the event panel: once the connection check passes, the game's store page opens and
/// 10000 money is paid, once ever. The check runs outside the game; the game keeps going meanwhile, the
/// review button waits greyed out, and the reward is paid on the game thread when the answer comes in. A
/// page the machine could not open still pays, and a line on the panel says so, as one does for a failed check.
/// </summary>
public sealed class Event_Click : Component
{
    public const int ReviewReward = 10000;
    public const int ReviewPaid = 100;

    public const string NotOpenedLine = "The store page could not be opened, but the reward is yours.";
    public const string OfflineLine = "No connection: try again once you are online.";

    /// <summary>The review button, greyed out while its check is in flight.</summary>
    public Button Review_Button = null!;

    /// <summary>Shown while the check is in flight.</summary>
    public SceneObject Checking = null!;

    /// <summary>What went wrong with the last press, if anything.</summary>
    public Label Note = null!;

    private DeploymentSettings Settings => Scene.Services.Get<DeploymentSettings>() ?? DeploymentSettings.Default;

    /// <summary>
    /// Fetches the first 80 characters of <paramref name="resource"/> and hands them to <paramref name="done"/>
    /// on the game thread: the empty string when the page could not be read or answered with a failing status.
    /// </summary>
    public void GetHtmlFromUri(string resource, Action<string> done)
    {
        var pages = Scene.Services.Get<IPageFetch>();
        if (pages == null) done("");
        else pages.Begin(resource, this, done);
    }

    /// <summary>Hands <paramref name="done"/> whether the connectivity-check page could be read and carries its marker.</summary>
    public void IsConnection(Action<bool> done) =>
        GetHtmlFromUri(Settings.ReviewCheckUrl, html => done(PageStart.ShowsConnection(html)));

    public void Click_Button_Review()
    {
        var main = Main.In(Scene);
        // A paid reward needs no check; a press while one is in flight would pay twice.
        if (main.Is_Review == ReviewPaid || !Review_Button.Interactable) return;
        Waiting(true);
        Note.Text = "";
        IsConnection(online =>
        {
            Waiting(false);
            if (main.Is_Review == ReviewPaid) return;
            if (!online)
            {
                Note.Text = OfflineLine;
                return;
            }
            if (!Scene.Platform.OpenUrl(Settings.StorePageUrl)) Note.Text = NotOpenedLine;
            main.money = Main.AddSaturated(main.money, ReviewReward);
            main.Is_Review = ReviewPaid;
            Scene.Prefs.SetInt(SavedLimits.IsReview.Key, ReviewPaid);
            main.Review_Obj.SetActive(false);
        });
    }

    private void Waiting(bool waiting)
    {
        Review_Button.Interactable = !waiting;
        Checking.SetActive(waiting);
    }
}
