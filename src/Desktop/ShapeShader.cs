using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The shaders for plain shapes. A circle or a capsule is one quad around it: its texture coordinates
/// are the point's place in the shape's own frame, in radii from the middle, and the vertex z carries
/// the capsule's half length in radii (0 for a circle). The fragment shader cuts the round edge from the
/// distance to the shape, softened over one window pixel: two triangles in place of a ring of them, and
/// smooth edges without multisampling. Every other shape (raylib's, and the polygons the surface
/// builds) reaches it at a depth below 0 and is taken whole, in its vertex colour, so the batch never
/// changes shader between shapes. raylib's own shader samples its 1 x 1 white texture for every pixel of
/// a shape, to the same result; software GL spends a good part of a crowded frame on that sampling.
/// Textured drawing (text, kept pictures) switches back to raylib's shader, and each switch hands GL the
/// shapes batched so far, so the surface switches only when the kind of drawing changes.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out float fragHalfLength;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragHalfLength = vertexPosition.z;
            fragColor = vertexColor;
            // Flat drawing tests no depth: the z is the shape's, not a depth.
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in float fragHalfLength;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            // The shape's frame is a turned and scaled copy of the window's: a window pixel is this long in it.
            float pixel = max(length(dFdx(fragTexCoord)), 1e-6);
            vec2 q = vec2(max(abs(fragTexCoord.x) - fragHalfLength, 0.0), fragTexCoord.y);
            float cover = clamp(0.5 - (length(q) - 1.0) / pixel, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * (fragHalfLength < 0.0 ? 1.0 : cover));
        }
        """;

    private Shader shader;
    private bool loaded;
    private bool on;

    /// <summary>
    /// Whether circles and capsules may be drawn as single quads: the shaders compiled. Without them raylib's
    /// shader would fill the whole quad, so the surface builds round shapes from triangles instead.
    /// </summary>
    public bool CutsRoundEdges
    {
        get
        {
            if (!loaded) Load();
            return shader.Id != 0;
        }
    }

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
        var compiled = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (compiled.Id == 0 || compiled.Id == Rlgl.GetShaderIdDefault()) return;
        // raylib links its own fragment shader in place of one that failed to compile: only that one has a
        // diffuse colour, and with it every round shape's quad would be filled whole.
        if (Raylib.GetShaderLocation(compiled, "colDiffuse") < 0) shader = compiled;
        else Raylib.UnloadShader(compiled);
    }

    public void Dispose()
    {
        Textures();
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
