namespace MotoDrag.Platform.Raylib;

/// <summary>The shaders the backend draws with: the lit world, particles and the UI.</summary>
internal static class Shaders
{
    /// <summary>Whether a shader compiled: raylib hands back its own default shader when one does not.</summary>
    public static bool Compiled(Raylib_cs.Shader s) => s.Id != 0 && s.Id != Raylib_cs.Rlgl.GetShaderIdDefault();

    // One sun, a sky/ground ambient split, a soft specular and a rim, worked out per vertex: the meshes are
    // low-poly, so this is the look of per-pixel lighting at a fraction of the cost under a software renderer.
    // Fog stays per pixel (a ground quad spans hundreds of metres). Colours are treated as display-ready.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform float twoSided;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        out vec3 toEye;
        out vec3 litColor;
        void main()
        {
            toEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // A mesh's vertex colours tint the material's colour and glow; meshes without them read white.
            vec3 albedo = colDiffuse.rgb * vertexColor.rgb;
            vec3 glow = emission * vertexColor.rgb;
            // Choices are made by selecting, not branching: the software renderer shades vertices eight at a
            // time, and a branch costs it more than the lighting an unlit mesh does not need.
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 v = toEye * inversesqrt(dot(toEye, toEye));
            float nv = dot(n, v);
            // Faces of a two-sided mesh seen from behind are lit from their other side.
            float side = (twoSided > 0.5 && nv < 0.0) ? -1.0 : 1.0;
            n *= side;
            nv *= side;
            // The sun's direction comes normalised; powers are multiplied out, cheaper than pow per vertex.
            vec3 l = -sunDirection;
            float ndl = dot(n, l);
            float diffuse = 0.7 * max(ndl, 0.0) + 0.3 * max((ndl + 0.35) / 1.35, 0.0);
            float s = max(dot(n, normalize(l + v)), 0.0);
            float s4 = (s * s) * (s * s);
            float s8 = s4 * s4;
            float s32 = (s8 * s8) * (s8 * s8);
            float shine = ndl >= 0.0 ? s32 * s8 * 0.35 : 0.0;
            float r = 1.0 - max(nv, 0.0);
            float rim = r * r * r * 0.12;
            vec3 amb = ambient * (0.8 + 0.35 * n.y);
            vec3 lit = albedo * (amb + sunColor * diffuse) + sunColor * shine + ambient * rim + glow;
            litColor = unlit > 0.5 ? albedo + glow : lit;
        }
        """;

    /// <summary>The same, with the matrices read per instance instead of per draw.</summary>
    public static readonly string LitVertexInstanced = LitVertex
        .Replace("uniform mat4 mvp;", "in mat4 mvp;", StringComparison.Ordinal)
        .Replace("uniform mat4 matModel;", "in mat4 matModel;", StringComparison.Ordinal)
        .Replace("uniform mat4 matNormal;", "in mat3 matNormal;", StringComparison.Ordinal);

    public const string LitFragment = """
        #version 330
        in vec3 toEye;
        in vec3 litColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            finalColor = vec4(mix(litColor, fogColor, fog * fog * (3.0 - 2.0 * fog)), colDiffuse.a);
        }
        """;

    public const string UiVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // Shapes come with their edges already soft in the vertex colours, on the white texture; glyphs sample
    // the font atlas with a slight mip bias that keeps small text crisp.
    public const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord, -0.35) * fragColor * colDiffuse;
        }
        """;

    // Kept pictures have no mipmaps, so they are read without the glyphs' bias: a plain read is a cheaper one
    // under a software renderer, and gives the same colours.
    public const string UiPictureFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // Shapes read no texture: under a software renderer a texture read is half of what a pixel costs.
    public const string UiShapeFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    // Particles are camera-facing quads: x and y run from -1 to 1 across each one.
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 across;
        out vec4 tint;
        void main()
        {
            across = vertexTexCoord * 2.0 - 1.0;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A soft disc worked out per pixel, (1 - r)^1.6 to within 0.02, instead of read from a texture: a launch's
    // smoke covers much of the screen many times over, and its filtered texture reads made the slowest frames of
    // a race under a software renderer up to 7 ms longer.
    public const string ParticleFragment = """
        #version 330
        in vec2 across;
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            float x = max(1.0 - sqrt(dot(across, across)), 0.0);
            finalColor = vec4(tint.rgb, tint.a * x * x * (1.6 - 0.6 * x));
        }
        """;
}
