using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.race_end;

/// <summary>The pre-finish volume of a highway track; its slow motion also starts the finish camera's swoop.</summary>
public sealed class Pre_enter_Meta_infinity_track : PreFinishVolume
{
    public GameObject? cam_animation_meta;
    public AnimationPlayer? cam_animation_meta_animator;

    /// <summary>A bike has passed the pre-finish volume of the highway track.</summary>
    public static bool moto_llego_meta;

    protected override bool Arrived { get => moto_llego_meta; set => moto_llego_meta = value; }

    protected override void RivalArrived() => moto_llego_meta = true;

    protected override void LookUpMore() => cam_animation_meta_animator = Refs.On<AnimationPlayer>(cam_animation_meta);

    protected override void slow_motion_on()
    {
        base.slow_motion_on();
        if (camara_meta1 != null) camara_meta1.Enabled = true;
        cam_animation_meta_animator?.Play(RaceObjects.HighwayOnly.FinishSwoop);
    }
}
