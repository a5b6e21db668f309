namespace MotoDrag.Platform.Raylib;

/// <summary>The two shaders the backend draws with: the lit world and the anti-aliased UI.</summary>
internal static class Shaders
{
    // One sun, a sky/ground ambient split, a soft specular and a rim, worked out per vertex: the meshes are
    // low-poly, so this is the look of per-pixel lighting at a fraction of the cost under a software renderer.
    // Fog stays per pixel (a ground quad spans hundreds of metres). Colours are treated as display-ready.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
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
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            toEye = viewPosition - position;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            if (unlit > 0.5)
            {
                litColor = colDiffuse.rgb + emission;
                return;
            }
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 v = normalize(toEye);
            // Faces of a two-sided mesh seen from behind are lit from their other side.
            if (twoSided > 0.5 && dot(n, v) < 0.0) n = -n;
            vec3 l = normalize(-sunDirection);
            float ndl = dot(n, l);
            float diffuse = mix(max(ndl, 0.0), max((ndl + 0.35) / 1.35, 0.0), 0.3);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 40.0) * 0.35 * step(0.0, ndl);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
            vec3 amb = ambient * (0.8 + 0.35 * n.y);
            litColor = colDiffuse.rgb * (amb + sunColor * diffuse) + sunColor * spec + ambient * rim + emission;
        }
        """;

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

    /// <summary>Shapes one UI batch can hold: each takes three entries of the shape table.</summary>
    public const int UiShapes = 64;

    // A shape's vertices carry its table slot + 1 in z; glyph vertices come with raylib's own depth, below zero.
    public const string UiVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int shape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            shape = vertexPosition.z > 0.5 ? int(vertexPosition.z + 0.5) - 1 : -1;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // Shapes are drawn as signed distances in the quad's own pixels (texcoords carry them), so every
    // edge is smooth whatever the window's multisampling, rotation or scale. Their parameters sit in a
    // uniform table, so a whole screen of panels and buttons goes out in a few draw calls.
    public const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int shape;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        // Per shape: [0] kind (1 box, 2 ring sector, 3 tapered bar, 4 triangle), border width, blur, clip x;
        // [1] box: half size, corner radius | ring: inner, outer, start, end (radians) | bar: a, b | triangle: p0, p1;
        // [2] box: border colour | bar: radius at a, at b | triangle: p2.
        uniform vec4 table[192];
        out vec4 finalColor;

        float sdBox(vec2 p, vec2 b, float r)
        {
            r = min(r, min(b.x, b.y));
            vec2 q = abs(p) - b + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float sdTaper(vec2 p, vec2 a, vec2 b, float ra, float rb)
        {
            vec2 pa = p - a, ba = b - a;
            float h = clamp(dot(pa, ba) / max(dot(ba, ba), 1e-6), 0.0, 1.0);
            return length(pa - ba * h) - mix(ra, rb, h);
        }

        float sdTriangle(vec2 p, vec2 p0, vec2 p1, vec2 p2)
        {
            vec2 e0 = p1 - p0, e1 = p2 - p1, e2 = p0 - p2;
            vec2 v0 = p - p0, v1 = p - p1, v2 = p - p2;
            vec2 pq0 = v0 - e0 * clamp(dot(v0, e0) / dot(e0, e0), 0.0, 1.0);
            vec2 pq1 = v1 - e1 * clamp(dot(v1, e1) / dot(e1, e1), 0.0, 1.0);
            vec2 pq2 = v2 - e2 * clamp(dot(v2, e2) / dot(e2, e2), 0.0, 1.0);
            float s = sign(e0.x * e2.y - e0.y * e2.x);
            vec2 d = min(min(vec2(dot(pq0, pq0), s * (v0.x * e0.y - v0.y * e0.x)),
                             vec2(dot(pq1, pq1), s * (v1.x * e1.y - v1.y * e1.x))),
                             vec2(dot(pq2, pq2), s * (v2.x * e2.y - v2.y * e2.x)));
            return -sqrt(d.x) * sign(d.y);
        }

        void main()
        {
            if (shape < 0)
            {
                // Glyphs: a slight mip bias keeps small text crisp.
                finalColor = texture(texture0, fragTexCoord, -0.35) * fragColor * colDiffuse;
                return;
            }
            vec4 head = table[shape * 3];
            vec4 a = table[shape * 3 + 1];
            vec4 b = table[shape * 3 + 2];
            int kind = int(head.x + 0.5);
            vec2 p = fragTexCoord;
            float d;
            if (kind == 1) d = sdBox(p, a.xy, a.z);
            else if (kind == 2)
            {
                float r = length(p);
                d = max(r - a.y, a.x - r);
                float span = a.w - a.z;
                if (span < 6.2831)
                {
                    float mid = 0.5 * (a.z + a.w);
                    float ang = atan(p.y, p.x) - mid;
                    ang = mod(ang + 3.14159265, 6.2831853) - 3.14159265;
                    d = max(d, (abs(ang) - 0.5 * span) * max(r, 1.0));
                }
            }
            else if (kind == 3) d = sdTaper(p, a.xy, a.zw, b.x, b.y);
            else d = sdTriangle(p, a.xy, a.zw, b.xy);

            float aa = max(fwidth(d), 1e-4);
            float blur = max(head.z, aa);
            float cover = 1.0 - smoothstep(-blur * 0.5, blur * 0.5, d);
            vec4 c = fragColor;
            if (kind == 1 && head.y > 0.0)
            {
                float inner = smoothstep(-aa * 0.5, aa * 0.5, d + head.y);
                c.rgb = mix(c.rgb, b.rgb, inner * b.a);
                c.a = mix(c.a, b.a, inner);
            }
            float clipAa = max(fwidth(p.x), 1e-4);
            cover *= clamp((head.w - p.x) / clipAa + 0.5, 0.0, 1.0);
            finalColor = vec4(c.rgb, c.a * cover) * colDiffuse;
        }
        """;
}
