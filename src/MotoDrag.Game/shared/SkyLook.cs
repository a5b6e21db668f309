using System.Numerics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>The sky, fog and light a place's look sets on its scene.</summary>
public interface ISkyLook
{
    Color SkyTop { get; }
    Color SkyHorizon { get; }
    Color Fog { get; }
    float FogStart { get; }
    float FogEnd { get; }
    Color Ambient { get; }
    Color Sun { get; }
    Vector3 SunDirection { get; }
}

public static class SkyLook
{
    public static void Apply(SceneEnvironment env, ISkyLook look)
    {
        env.SkyTop = look.SkyTop;
        env.SkyHorizon = look.SkyHorizon;
        env.FogColor = look.Fog;
        env.FogStart = look.FogStart;
        env.FogEnd = look.FogEnd;
        env.Ambient = look.Ambient;
        env.SunColor = look.Sun;
        env.SunDirection = look.SunDirection;
        // Beyond the fog the clear colour is the horizon, so the far edge of the world never shows.
        env.Background = look.SkyHorizon;
    }
}
