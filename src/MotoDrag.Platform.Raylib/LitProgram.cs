using System.Numerics;
using MotoDrag.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// One compiled form of the lit shader with its uniform locations and the values last sent to it: a program keeps
/// its uniforms while another is bound, so only a value that differs from its own last one is sent again.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    private readonly int color, emission, unlit, twoSided, sun, sunColor, ambient, view, fogColor, fogRange;
    private Vector4 lastColor;
    private Vector3 lastEmission;
    private float lastUnlit, lastTwoSided;

    public LitProgram(string vertex, string fragment)
    {
        Shader = LoadShaderFromMemory(vertex, fragment);
        color = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        emission = GetShaderLocation(Shader, "emission");
        unlit = GetShaderLocation(Shader, "unlit");
        twoSided = GetShaderLocation(Shader, "twoSided");
        sun = GetShaderLocation(Shader, "sunDirection");
        sunColor = GetShaderLocation(Shader, "sunColor");
        ambient = GetShaderLocation(Shader, "ambient");
        view = GetShaderLocation(Shader, "viewPosition");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
    }

    public bool Compiled => Shaders.Compiled(Shader);

    public void SetFrame(SceneEnvironment env, Vector3 eye)
    {
        var toSun = env.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(env.SunDirection) : -Vector3.UnitY;
        SetShaderValue(Shader, sun, toSun, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunColor, Rgb(env.SunColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambient, Rgb(env.Ambient), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, view, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogRange, new Vector2(env.FogStart, MathF.Max(env.FogStart + 0.01f, env.FogEnd)), ShaderUniformDataType.Vec2);
    }

    /// <summary>Nothing is known to be sent yet (a new pass).</summary>
    public void Forget()
    {
        lastColor = new Vector4(-1);
        lastEmission = new Vector3(-1);
        lastUnlit = -1;
        lastTwoSided = -1;
    }

    /// <summary>The material's uniforms, on this program while it is bound.</summary>
    public void SetMaterial(Rendering.Material? m, bool doubleSided)
    {
        var c = m?.Color ?? Rendering.Color.White;
        // The albedo colour goes through bytes as DrawMesh sent it, so the picture keeps its exact shades.
        var rl = UiRenderer.ToRl(c, 1);
        var albedo = new Vector4(rl.R, rl.G, rl.B, rl.A) / 255f;
        if (albedo != lastColor)
        {
            Rlgl.SetUniform(color, &albedo, (int)ShaderUniformDataType.Vec4, 1);
            lastColor = albedo;
        }
        var glow = m != null ? Rgb(m.Emission) : Vector3.Zero;
        if (glow != lastEmission)
        {
            Rlgl.SetUniform(emission, &glow, (int)ShaderUniformDataType.Vec3, 1);
            lastEmission = glow;
        }
        var flat = m != null && m.Unlit ? 1f : 0f;
        if (flat != lastUnlit)
        {
            Rlgl.SetUniform(unlit, &flat, (int)ShaderUniformDataType.Float, 1);
            lastUnlit = flat;
        }
        var sides = doubleSided ? 1f : 0f;
        if (sides != lastTwoSided)
        {
            Rlgl.SetUniform(twoSided, &sides, (int)ShaderUniformDataType.Float, 1);
            lastTwoSided = sides;
        }
    }

    private static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
