using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The shaders for plain shapes. A circle or a capsule is one quad around it: its texture coordinates
/// are the point's place in the shape's own frame, in radii from the middle, and the vertex z carries
/// the capsule's half length in radii (0 for a circle); two capsules joined end to end are one quad too
/// (see the fragment shader's <c>Joined</c>), told apart by a z that changes across the quad. The
/// fragment shader cuts the round edge from the distance to the shape, softened over one window pixel: two triangles in place of a ring of them, and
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

        // Two capsules joined end to end, in one colour. The texture coordinates run along the first one
        // from the joint (1 at its far end) and across it in its radii; the z runs along the second one
        // from the joint (1 at its far end), plus its radius in window pixels. How fast each changes from
        // one window pixel to the next gives the lines' lengths, directions and the first one's radius;
        // the rest of the z, the second one's radius. The two are blended as two shapes drawn in turn.
        vec4 Joined(vec2 alongFirst, vec2 acrossFirst, vec2 alongSecond)
        {
            vec2 first = alongFirst / dot(alongFirst, alongFirst);
            vec2 side = acrossFirst / dot(acrossFirst, acrossFirst);
            vec2 second = alongSecond / dot(alongSecond, alongSecond);
            vec2 p = fragTexCoord.x * first + fragTexCoord.y * side;
            float t = dot(p, alongSecond);
            float outFirst = length(p - first * clamp(fragTexCoord.x, 0.0, 1.0)) - length(side);
            float outSecond = length(p - second * clamp(t, 0.0, 1.0)) - (fragHalfLength - t);
            float a = fragColor.a;
            float through = (1.0 - a * clamp(0.5 - outFirst, 0.0, 1.0)) * (1.0 - a * clamp(0.5 - outSecond, 0.0, 1.0));
            return vec4(fragColor.rgb, 1.0 - through);
        }

        void main()
        {
            // Derivatives outside any branch: GL leaves them undefined where neighbouring pixels branch apart.
            vec2 dx = dFdx(fragTexCoord), dy = dFdy(fragTexCoord);
            vec2 dz = vec2(dFdx(fragHalfLength), dFdy(fragHalfLength));
            // Only joined lines have a z that changes across the shape, by far more than rounding would
            // change a z that is the same at every corner.
            if (dot(dz, dz) > 1e-8)
            {
                finalColor = Joined(vec2(dx.x, dy.x), vec2(dx.y, dy.y), dz);
                return;
            }
            // The shape's frame is a turned and scaled copy of the window's: a window pixel is this long in it.
            float pixel = max(length(dx), 1e-6);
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
