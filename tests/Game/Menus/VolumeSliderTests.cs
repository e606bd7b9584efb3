using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Music;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using static ArenaBrawl.Tests.Sound.MixMeasure;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The options' volume sliders, moved by keys and by the mouse, measured in what the mixer sends out.</summary>
public class VolumeSliderTests
{
    /// <summary>The game on a real mixer, at the options panel, with the lobby's theme playing.</summary>
    private sealed class HeardKit : GameKit<HeardKit>
    {
        public HeardKit(Mixer mixer, VolumeLevels? start) : base(sounds: new RecordingAudio(mixer))
        {
            Mixer = mixer;
            if (start is { } levels) Scene.Services.With(new Volume(levels));
            _ = Themes.Lobby.Stems; // the render is done before the test listens
            PastStartUp();
            Click(nameof(Button_Manager.Click_Button_Option));
            Mix(mixer, 2f); // past the theme's fade-in
        }

        public Mixer Mixer { get; }

        public Volume Volume => Volume.Of(Scene);

        /// <summary>The music heard over exactly one loop, where its level is the same from wherever it starts.</summary>
        public float MusicLevel()
        {
            Host.Frames();
            Mix(Mixer, 0.5f); // the levels settle, the clicks die away
            return Rms(Mix(Mixer, Themes.Lobby.Stems[0].Length / (float)Mixer.SampleRate));
        }

        /// <summary>The level of the game's click, heard on its own (the music is off).</summary>
        public float ClickLevel()
        {
            Host.Frames();
            Mix(Mixer, 0.5f);
            Mixer.BeginFrame(); // as the desktop opens each frame's budget
            Main.PlaySound(MainSound.Click);
            return Rms(Mix(Mixer, 0.04f));
        }

        public Button Slider(string handler) => Scene.FindButton(handler)!;

        /// <summary>Left or right, pressed and let go, on the keyboard or the pad.</summary>
        public void Tap(ControlAction key)
        {
            Host.Keys(new ControlState(key, key));
            Host.Keys(default);
        }

        /// <summary>Moves the keys' focus onto <paramref name="handler"/>'s button: up the column, then down it.</summary>
        public void FocusOn(string handler)
        {
            Tap(ControlAction.Down);
            for (int i = 0; i < 4 && Host.MenuFocus.Focused?.HandlerName != handler; i++) Tap(ControlAction.Up);
            for (int i = 0; i < 8 && Host.MenuFocus.Focused?.HandlerName != handler; i++) Tap(ControlAction.Down);
            Assert.Equal(handler, Host.MenuFocus.Focused?.HandlerName);
        }

        /// <summary>The mouse pressed on the slider's track at <paramref name="from"/>, dragged to <paramref name="to"/> and let go.</summary>
        public void Drag(string handler, float from, float to)
        {
            var slider = Slider(handler).GetComponent<VolumeSlider>()!;
            var (left, right) = slider.Track;
            float y = Slider(handler).Rect.CanvasPosition.Y;
            Vector2 At(float fraction) => MainTestKit.CanvasToWorld(new Vector2(left + (right - left) * fraction, y));
            Host.Press(At(from));
            Host.Frames();
            Host.Move(At((from + to) * 0.5f));
            Host.Frames();
            Host.Move(At(to));
            Host.Frames();
            Host.Release();
            Host.Frames();
        }
    }

    private const string Master = "Click_Button_Master_Volume";
    private const string Music = "Click_Button_Music_Volume";
    private const string Effects = "Click_Button_Effects_Volume";

    [Theory]
    [InlineData(Master, 0.25f)]
    [InlineData(Music, 0.25f)]
    [InlineData(Effects, 1f)]
    public void Five_presses_of_left_on_a_focused_slider_set_it_to_half_and_the_music_heard_follows(string handler, float heard)
    {
        var game = new HeardKit(new Mixer(), start: null);
        float full = game.MusicLevel();
        Assert.True(full > 0.02f);

        game.FocusOn(handler);
        for (int i = 0; i < 5; i++) game.Tap(ControlAction.Left);

        Assert.Equal(heard, game.MusicLevel() / full, 0.02f);
        // Up and down still move the focus on; left and right never did.
        Assert.Equal(handler, game.Host.MenuFocus.Focused?.HandlerName);
        game.Tap(ControlAction.Right);
        Assert.Equal(handler, game.Host.MenuFocus.Focused?.HandlerName);
    }

    [Theory]
    [InlineData(Master)]
    [InlineData(Effects)]
    public void Dragging_a_slider_to_its_middle_with_the_mouse_quarters_a_clicks_level_and_keeps_it_once(string handler)
    {
        var game = new HeardKit(new Mixer(), start: new VolumeLevels(100, 0, 100));
        var kept = new List<VolumeLevels>();
        game.Volume.Changed += kept.Add;
        float full = game.ClickLevel();
        Assert.True(full > 0.05f);

        game.Drag(handler, from: 1f, to: 0.5f);

        Assert.Equal(0.25f, game.ClickLevel() / full, 0.03f);
        Assert.Single(kept);
        Assert.Equal(50, handler == Master ? kept[0].Master : kept[0].Effects);
    }

    [Fact]
    public void A_slider_dragged_off_its_end_stops_there_and_silences_the_music()
    {
        var game = new HeardKit(new Mixer(), start: null);
        game.Drag(Music, from: 0.8f, to: -0.5f);
        Assert.Equal(0, game.Volume.Levels.Music);
        Assert.True(game.MusicLevel() < 1e-4f);
    }
}
