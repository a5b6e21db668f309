using MotoDrag.Game.race;

namespace MotoDrag.Game.highway;

/// <summary>Tags and object names the highway's road objects and the contact volumes rely on.</summary>
public static class HighwayObjects
{
    /// <summary>A traffic car: re-timed by the generator, removed by the despawn volume; also the side a bike dodges toward -z from.</summary>
    public const string CarRightTag = "carro_derecha";
    /// <summary>The side of a traffic car a bike dodges toward +z from.</summary>
    public const string CarLeftTag = "carro_izquierda";
    public const string CrashObjectTag = "crash_object";
    public const string NitroStreetTag = "nitro_street";
    public const string ObstacleZoneTag = "zona_esquivar_manual";
    public const string DangerZoneTag = "zona_esquivar_manual_hacia_derecha";
    public const string RivalTag = "moto_player2";
    /// <summary>The traffic's sounds: their holder, the horn of a forced dodge and a car swept past.</summary>
    public const string TrafficSounds = "traffic_sounds", HornSound = "car_horn_sound", CarPassSound = "car_pass_sound";
}
