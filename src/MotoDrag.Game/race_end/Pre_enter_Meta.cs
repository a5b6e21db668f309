using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race_end;

/// <summary>The pre-finish volume of a drag strip: slow motion and a win pose when the player arrives first.</summary>
public sealed class Pre_enter_Meta : Component
{
    public Camera? camara_meta1;
    public GameObject? piloto_p1;
    public AnimationPlayer? piloto_p1_animacion;
    public GameObject? eje_trasero;
    public AnimationPlayer? eje_trasero_animacion_caballito;

    /// <summary>A bike has passed the pre-finish volume in this race.</summary>
    public static bool moto_llego_meta;

    public override void OnTriggerEnter(Collider other)
    {
    }
}
