using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The player's name for the world boards, asked when ONLINE is first turned on: typed on the keyboard, or
/// put together on the screen's keys with the mouse or the pad (their focus moves over the keys). OK checks
/// the name against the server's rules, then registers it; each refusal is said in words.
/// </summary>
public sealed class NameEntry : Component
{
    public SceneObject Screen = null!;
    public Label Name_Text = null!;
    public Label Problem_Text = null!;
    public Label Server_Text = null!;

    /// <summary>The letter keys' pictures, whose captions follow the case.</summary>
    public ButtonArt[] Letters = [];

    private string name = "";
    private bool lower;
    private bool joining;

    public static NameEntry? In(Scene scene) => scene.Single<NameEntry>();

    public string Typed => name;

    public bool IsOpen => Screen.ActiveSelf;

    public void Open()
    {
        name = "";
        joining = false;
        Problem_Text.Text = "";
        Server_Text.Text = "Server: " + (Scene.Services.Get<IOnlineBoards>()?.Server is { Length: > 0 } server ? server : "none set in settings.json");
        Screen.SetActive(true);
        Show();
    }

    /// <summary>Adds typed text to the name; a delete takes the last character off.</summary>
    public void Type(string text)
    {
        if (joining) return;
        foreach (char c in text)
        {
            if (c == TypedText.Delete) name = name.Length > 0 ? name[..^1] : "";
            else if (!char.IsControl(c) && name.Length < PlayerNameRules.MaxLength * 2) name += c;
        }
        Show();
    }

    public void Key(char c) => Type((lower ? char.ToLowerInvariant(c) : c).ToString());

    public void Click_Button_Name_Delete() => Type(TypedText.Delete.ToString());

    public void Click_Button_Name_Case()
    {
        lower = !lower;
        foreach (var art in Letters) art.Caption = lower ? art.Caption.ToLowerInvariant() : art.Caption.ToUpperInvariant();
    }

    public void Click_Button_Name_Cancel()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        Screen.SetActive(false);
    }

    public void Click_Button_Name_Ok()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        if (joining || Scene.Services.Get<IOnlineBoards>() is not { } client) return;
        if (PlayerNameRules.Problem(name) is { } problem)
        {
            Problem_Text.Text = problem;
            return;
        }
        joining = true;
        Problem_Text.Text = "Joining...";
        client.Join(name, this, refused =>
        {
            joining = false;
            Problem_Text.Text = refused ?? "";
            if (refused == null) Screen.SetActive(false);
        });
    }

    public override void Update()
    {
        string typed = Scene.Services.Get<TypedText>()?.Take() ?? "";
        if (IsOpen && typed.Length > 0) Type(typed);
    }

    private void Show() => Name_Text.Text = name + "_";
}
