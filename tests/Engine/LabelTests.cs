using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>A label shows what it was last given, whether a text or characters written into its buffer.</summary>
public class LabelTests
{
    private readonly Scene scene = EngineFixture.NewScene();

    [Fact]
    public void Written_characters_and_texts_take_turns_and_the_last_one_is_shown()
    {
        var o = scene.CreateObject("score");
        o.AddComponent(new UiRect { Size = new(300, 40) });
        var label = o.AddComponent(new Label { Text = "Score : 0" });
        scene.StepFrames(1);

        Span<char> line = stackalloc char[16];
        "Score : 1200".AsSpan().CopyTo(line);
        label.Write(line[..12]);
        line.Clear(); // the label keeps its own copy
        Assert.Equal(["Score : 1200"], Drawn());
        Assert.Equal("Score : 1200", label.Text);

        label.Write("Score : 35");
        Assert.Equal(["Score : 35"], Drawn());

        label.Text = "Game\nOver";
        Assert.Equal(["Game", "Over"], Drawn());

        label.Write("");
        Assert.Empty(Drawn());
        Assert.Equal("", label.Text);
    }

    private List<string> Drawn()
    {
        var surface = new RecordingSurface();
        new Renderer().Render(scene, surface);
        return surface.Texts;
    }
}
