using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// A fragment shader for plain shapes that takes the vertex colour as it is. raylib's own shader samples
/// its 1 x 1 white texture for every pixel of a shape, to the same result; software GL spends a good
/// part of a crowded frame on that sampling. Textured drawing (text, kept pictures) switches back to
/// raylib's shader, and each switch hands GL the shapes batched so far, so the surface switches only
/// when the kind of drawing changes.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Shader shader;
    private bool loaded;
    private bool on;

    /// <summary>Plain shapes come next.</summary>
    public void Shapes()
    {
        if (on) return;
        if (!loaded) Load();
        if (shader.Id == 0) return;
        Raylib.BeginShaderMode(shader);
        on = true;
    }

    /// <summary>Textured drawing comes next, or none: back to raylib's shader.</summary>
    public void Textures()
    {
        if (!on) return;
        Raylib.EndShaderMode();
        on = false;
    }

    // Loaded with the first frame, once GL is there; a GL that will not compile it keeps raylib's shader.
    private void Load()
    {
        loaded = true;
        var compiled = Raylib.LoadShaderFromMemory(null, Source);
        if (compiled.Id != 0 && compiled.Id != Rlgl.GetShaderIdDefault()) shader = compiled;
    }

    public void Dispose()
    {
        Textures();
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
