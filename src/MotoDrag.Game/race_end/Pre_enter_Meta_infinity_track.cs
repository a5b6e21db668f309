using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race_end;

/// <summary>The pre-finish volume of a highway track; also starts the finish camera's swoop.</summary>
public sealed class Pre_enter_Meta_infinity_track : Component
{
    public Camera? camara_meta1;
    public GameObject? piloto_p1;
    public AnimationPlayer? piloto_p1_animacion;
    public GameObject? eje_trasero;
    public AnimationPlayer? eje_trasero_animacion_caballito;
    public GameObject? cam_animation_meta;
    public AnimationPlayer? cam_animation_meta_animator;

    /// <summary>A bike has passed the pre-finish volume of the highway track.</summary>
    public static bool moto_llego_meta;

    public override void OnTriggerEnter(Collider other)
    {
    }
}
