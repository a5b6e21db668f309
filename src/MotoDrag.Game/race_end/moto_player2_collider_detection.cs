using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>The rival's dodge volume: the rival always edges away from cars and from the player's bike.</summary>
public sealed class moto_player2_collider_detection : Component
{
    public GameObject? player2;
    public GameObject? eje_delantero;
    public AnimationPlayer? eje_delantero_animacion_burn;

    /// <summary>How far a dodge aims, and its sideways speed in units per second.</summary>
    public const float Goal = 0.5f, Speed = 0.3f;

    public override void Start()
    {
        player2 = Engine.Find(RaceObjects.Bikes.Rival);
        eje_delantero = Engine.Find(CrashObjects.RivalFrontAxle);
        eje_delantero_animacion_burn = eje_delantero?.GetComponent<AnimationPlayer>();
    }

    public override void OnTriggerStay(Collider other)
    {
        var tag = other.Tag;
        if (tag == HighwayObjects.CarRightTag) Dodge(-Goal, CrashObjects.LeanLeft);
        else if (tag == HighwayObjects.CarLeftTag || tag == RaceObjects.Bikes.Player) Dodge(Goal, CrashObjects.LeanRight);
    }

    private void Dodge(float goal, string lean)
    {
        if (player2 == null) return;
        var p = player2.Transform.LocalPosition;
        p.Z = MathUtil.MoveTowards(p.Z, p.Z + goal, Speed * Engine.Time.DeltaTime);
        player2.Transform.LocalPosition = p;
        eje_delantero_animacion_burn?.Play(lean);
    }
}
