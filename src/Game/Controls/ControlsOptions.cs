using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The controls' rows of the options panel: the move preview's switch, and a switch that shows the keys of
/// every action, read from the key map the host plays with (the settings file can rebind them).
/// </summary>
public static class ControlsOptions
{
    public static readonly OptionRow MovePreviewRow = OptionRow.Switch("MOVE PREVIEW", Icon.Fist, "Click_Button_Move_Preview",
        scene => SwitchOf(scene).On, scene => SwitchOf(scene).Toggle());

    public static readonly OptionRow KeysRow = new("KEYS", Icon.Book, nameof(Key_List.Click_Button_Keys), AttachKeyList);

    /// <summary>The player's switch; made on first use where the host gave none.</summary>
    public static MovePreviewSwitch SwitchOf(Scene scene)
    {
        var toggle = scene.Services.Get<MovePreviewSwitch>();
        if (toggle != null) return toggle;
        toggle = new MovePreviewSwitch(on: true);
        scene.Services.With(toggle);
        return toggle;
    }

    private static Action AttachKeyList(SceneObject o, Main main)
    {
        var list = ControlsOptionsContent.BuildKeyList(o.Parent!);
        var keys = o.AddComponent(new Key_List(list));
        // The list lies over the rows; a press on it puts it away again.
        list.AddComponent(new Button(keys.Click_Button_Keys, nameof(Key_List.Click_Button_Keys)));
        return keys.Click_Button_Keys;
    }
}

/// <summary>The keys row's switch: shows or hides the list of keys over the options card.</summary>
public sealed class Key_List : Component
{
    private readonly SceneObject list;

    public Key_List(SceneObject list) => this.list = list;

    public Label[] KeyLines => list.GetComponent<Key_Lines>()!.Lines;

    public void Click_Button_Keys()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        list.SetActive(!list.ActiveSelf);
    }

    public override void Update()
    {
        var art = GetComponent<SwitchArt>();
        if (art != null) art.Picture = SwitchPicture.Of(list.ActiveSelf);
    }
}

/// <summary>The key list's lines, written from the key map in play when the list is first shown.</summary>
public sealed class Key_Lines : Component
{
    public Label[] Lines = [];

    public override void Start()
    {
        var lines = KeyGuide.Lines(Scene.Services.Get<KeyMap>() ?? KeyMap.Default).ToArray();
        for (int i = 0; i < Lines.Length && i < lines.Length; i++) Lines[i].Text = $"{lines[i].Keys}  -  {lines[i].Does}";
    }
}
