/*
 * Checks what a label draws by rendering the scene to a recording surface and reading back the
 * texts it received. Drawn renders afresh on each call, so a change to the label shows without
 * another step.
 */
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
        // Passes just the 12 characters written, not the whole buffer of 16.
        label.Write(line[..12]);
        line.Clear(); // the label keeps its own copy
        Assert.Equal(["Score : 1200"], Drawn());
        Assert.Equal("Score : 1200", label.Text);

        label.Write("Score : 35");
        Assert.Equal(["Score : 35"], Drawn());

        label.Text = "Game\nOver";
        Assert.Equal(["Game", "Over"], Drawn());

        // An empty text draws nothing at all, not one empty string.
        label.Write("");
        Assert.Empty(Drawn());
        Assert.Equal("", label.Text);
    }

    // The recording surface measures 6 units a character at size 10: a 62-wide label holds 10 characters.
    [Theory]
    [InlineData("fits well", 3, new[] { "fits well" })]
    [InlineData("refused: the run was played elsewhere", 0, new[] { "refused: the run was played elsewhere" })]
    [InlineData("refused: the run was played elsewhere", 4, new[] { "refused:", "the run", "was played", "elsewhere" })]
    [InlineData("refused: the run was played elsewhere", 2, new[] { "refused:", "the run", "…" })]
    [InlineData("a\nunbreakable-word here", 3, new[] { "a", "unbreakable-word", "here" })]
    [InlineData("two  spaces   between", 3, new[] { "two", "spaces", "between" })]
    public void A_wrapped_label_breaks_its_long_lines_at_spaces_and_cuts_what_is_left(string text, int lines, string[] shown)
    {
        var o = scene.CreateObject("reason");
        o.AddComponent(new UiRect { Size = new(62, 20) });
        o.AddComponent(new Label { Text = text, FontSize = 10, WrapLines = lines });
        scene.StepFrames(1);

        // "was played" is 10 characters, 60 units, and fits; "the run was" would need 66. Zero
        // lines means no wrapping, a word wider than the label stays whole on its own line, and
        // with a limit of 2 the remainder becomes a third entry, "…".
        Assert.Equal(shown, Drawn());
    }

    private List<string> Drawn()
    {
        // A new surface for each call keeps texts of earlier draws out of the result.
        var surface = new RecordingSurface();
        new Renderer().Render(scene, surface);
        return surface.Texts;
    }
}
