/*
 * Fixes the sky, fog, light and surface colours of each highway track, along with the kind of
 * scenery it gets. HighwaySceneBuilder picks an entry of Tracks by scene number minus 11, clamped
 * to the array, so the array's order ties a look to its scene. Name prefixes the road and far-view
 * material names, and its length goes into HighwayRoad's random seed.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.highway;

/// <summary>
/// The numeric value enters HighwayRoad's random seed, so reordering the members moves the scenery.
/// UnderBridge also makes HighwayWorld leave out the distant hills.
/// </summary>
public enum HighwayProps { Summer, Winter, UnderBridge }

/// <summary>The sky, light and colours of one highway track.</summary>
public sealed record HighwayLook(string Name, HighwayProps Props, Color SkyTop, Color SkyHorizon, Color Fog, float FogStart, float FogEnd,
    Color Ambient, Color Sun, Vector3 SunDirection, Color Asphalt, Color Ground, Color Verge) : ISkyLook
{
    /// <summary>Scenes 11 to 13 in order: summer, winter, under the bridge.</summary>
    public static readonly HighwayLook[] Tracks =
    {
        new("hw_summer", HighwayProps.Summer, Color.FromBytes(40, 110, 210), Color.FromBytes(200, 222, 240), Color.FromBytes(196, 216, 232), 12f, 46f,
            Color.FromBytes(105, 110, 120), Color.FromBytes(255, 244, 220), Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)),
            Color.FromBytes(58, 60, 66), Color.FromBytes(84, 140, 60), Color.FromBytes(150, 140, 110)),
        new("hw_winter", HighwayProps.Winter, Color.FromBytes(120, 140, 170), Color.FromBytes(214, 222, 232), Color.FromBytes(214, 220, 230), 8f, 38f,
            Color.FromBytes(140, 146, 160), Color.FromBytes(225, 232, 245), Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.3f)),
            Color.FromBytes(66, 68, 74), Color.FromBytes(236, 240, 246), Color.FromBytes(190, 196, 206)),
        new("hw_bridge", HighwayProps.UnderBridge, Color.FromBytes(22, 26, 44), Color.FromBytes(70, 64, 84), Color.FromBytes(52, 50, 64), 8f, 40f,
            Color.FromBytes(80, 78, 96), Color.FromBytes(255, 200, 140), Vector3.Normalize(new Vector3(0.3f, -1f, -0.2f)),
            Color.FromBytes(46, 46, 52), Color.FromBytes(54, 52, 50), Color.FromBytes(96, 92, 86)),
    };
}
