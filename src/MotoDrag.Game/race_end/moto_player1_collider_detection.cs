using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The player's dodge volume: while automatic dodging is on, a car in the volume pushes the bike sideways,
/// and the first such car keeps dodging on (and crashes off) for the rest of the race.
/// </summary>
public sealed class moto_player1_collider_detection : Component
{
    public GameObject? player1;
    public GameObject? eje_delantero;
    public AnimationPlayer? eje_delantero_animacion_burn;

    /// <summary>Automatic dodging: the bike steers around cars by itself and crash objects are ignored.</summary>
    public static bool auto_esquivar = true;
    /// <summary>Automatic dodging forced on by a car met while it was on.</summary>
    public static bool forzar_auto_esquivar;

    /// <summary>Sideways dodge speeds in units per second: away from a car on the right, and on the left.</summary>
    public const float AwayFromRight = 1.5f, AwayFromLeft = 1f;
    public const float DodgeGoal = 2f;

    public override void Start()
    {
        player1 = Engine.Find(RaceObjects.Bikes.Player);
        eje_delantero = Engine.Find(RaceObjects.Animated.FrontAxle);
        eje_delantero_animacion_burn = eje_delantero?.GetComponent<AnimationPlayer>();
        auto_esquivar = true;
        forzar_auto_esquivar = false;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!auto_esquivar && !forzar_auto_esquivar) return;
        var tag = other.Tag;
        // Only a car forces it: the road, the rival or a warning zone in the volume must not make the bike immune.
        if (tag == HighwayObjects.CarRightTag) Dodge(-DodgeGoal, AwayFromRight, CrashObjects.LeanLeft);
        else if (tag == HighwayObjects.CarLeftTag) Dodge(DodgeGoal, AwayFromLeft, CrashObjects.LeanRight);
    }

    private void Dodge(float goal, float speed, string lean)
    {
        forzar_auto_esquivar = true;
        if (player1 == null) return;
        var p = player1.Transform.LocalPosition;
        p.Z = MathUtil.MoveTowards(p.Z, p.Z + goal, speed * Engine.Time.DeltaTime);
        player1.Transform.LocalPosition = p;
        eje_delantero_animacion_burn?.Play(lean);
    }
}
