using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The controls' rows of the options panel: the move preview's switch, and a button that shows the keys of
/// every action from the key map in play, where each can be bound afresh (as the settings file can).
/// </summary>
public static class ControlsOptions
{
    public static readonly OptionRow MovePreviewRow = OptionRow.Switch("MOVE PREVIEW", Icon.Mirror, "Click_Button_Move_Preview",
        scene => SwitchOf(scene).On, scene => SwitchOf(scene).Toggle());

    public static readonly OptionRow KeysRow = new("KEYS", Icon.Book, nameof(Key_List.Click_Button_Keys), AttachKeyList) { Press = "SHOW" };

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
        Key_List? keys = null;
        var list = ControlsOptionsContent.BuildKeyList(o.Parent!, () => keys!.Click_Button_Keys());
        keys = o.AddComponent(new Key_List(list));
        return keys.Click_Button_Keys;
    }
}

/// <summary>
/// The keys row's button: shows the key list in place of the options card, or the card again (the list's
/// CLOSE, or the back key); hiding the list ends a wait for a key.
/// </summary>
public sealed class Key_List : Component
{
    private readonly SceneObject list;

    public const string ResetHandler = "Click_Button_Reset_Keys";
    public const string CloseHandler = "Click_Button_Close_Keys";

    public Key_List(SceneObject list) => this.list = list;

    public bool IsOpen => list.ActiveInHierarchy;

    public void Click_Button_Keys()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        bool open = !list.ActiveSelf;
        list.SetActive(open);
        Owner.Parent!.SetActive(!open);
        KeyBindings.Of(Scene).Cancel();
    }
}
