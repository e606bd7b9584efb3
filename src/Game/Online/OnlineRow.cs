using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The options panel's ONLINE row, off until the player turns it on: the first time it asks for a name
/// (and the key pair is made); after that it turns the world boards on and off.
/// </summary>
public static class OnlineRow
{
    public static readonly OptionRow Row = OptionRow.Switch("ONLINE", Icon.Trophy, "Click_Button_Online",
        scene => scene.Services.Get<IOnlineBoards>()?.Enabled == true, Toggle);

    private static void Toggle(Scene scene)
    {
        if (scene.Services.Get<IOnlineBoards>() is not { } client) return;
        if (client.Enabled) client.Leave();
        else if (client.PlayerName != null) client.Resume();
        else NameEntry.In(scene)?.Open();
    }
}
