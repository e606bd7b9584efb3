using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Feel;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Music;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// Builds the game's one scene: the camera, the game controller, the arena with its enemies, the hero
/// and the screens. Every reference is wired before the scene wakes.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        camera.AddComponent<ViewKick>();

        var controller = scene.CreateObject("Game Controller");
        // The service wrapper wakes first: the controller's start-up may already unlock achievements.
        controller.AddComponent<GPGSHelper>();
        var main = controller.AddComponent<Main>();
        controller.AddComponent<AudioSource>();

        var sounds = SoundBank.Shared;
        main.main_sound = sounds.MainSounds;

        var spares = ArenaContent.Build(scene, main, sounds);
        HeroContent.Build(scene, main, sounds);

        var canvasObject = scene.CreateObject("Canvas");
        main.canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent(new UiRect { Size = new Vector2(Canvas.Width, Canvas.Height) });
        LobbyContent.Build(canvasObject, main);
        HeroContent.BuildInPlayUi(canvasObject, main);
        MirrorContent.BuildInPlayUi(main);
        ServiceScreenContent.Build(canvasObject);
        NameEntryContent.Build(canvasObject);

        // The attract show, for a lobby left alone; an attract run has none of its own, and readies no
        // spares for the one short run its throwaway scene lives.
        if (scene.Services.Get<AttractRun>() != null) return;
        main.Layer_Panel[Panel.Play].AddComponent(spares);
        controller.AddComponent<AttractMode>();
        controller.AddComponent<OnlineRuns>();
        scene.CreateObject("Attract Show").AddComponent<AttractArt>();
        scene.CreateObject("Music").AddComponent(new MusicDirector(sounds));
    }
}
