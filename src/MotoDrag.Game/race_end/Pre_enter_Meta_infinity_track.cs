using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race_end;

/// <summary>The pre-finish volume of a highway track; its slow motion also starts the finish camera's swoop.</summary>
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

    private SceneRefs? refs;
    private SceneRefs Refs => refs ??= new SceneRefs(this);

    public override void Start()
    {
        Engine.Time.SetTimeScale(1f);
        if (camara_meta1 != null) camara_meta1.Enabled = false;
        moto_llego_meta = false;
        LookUpAnimations();
        cam_animation_meta_animator = Refs.On<AnimationPlayer>(cam_animation_meta);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        if (bike == RaceEndUtil.Player && !moto_llego_meta)
        {
            slow_motion_on();
            moto_llego_meta = true;
            control_listen.slow_sound_on = true;
            Engine.Services.Vibration.Cancel();
            Refs.SetActive(control_listen.ButtonGearUp, false);
            randon_win_pose();
        }
        else if (bike == RaceEndUtil.Rival && !moto_llego_meta)
        {
            moto_llego_meta = true;
        }
    }

    private void slow_motion_on()
    {
        Engine.Time.SetTimeScale(RaceEndUtil.FinishSlowMotion);
        if (camara_meta1 != null) camara_meta1.Enabled = true;
        cam_animation_meta_animator?.Play("cam_meta_infinity_track");
    }

    private void LookUpAnimations()
    {
        piloto_p1 = Refs.Find("piloto2");
        piloto_p1_animacion = Refs.On<AnimationPlayer>(piloto_p1);
        eje_trasero = Refs.Find("eje_trasero_animacion_caballito_objeto");
        eje_trasero_animacion_caballito = Refs.On<AnimationPlayer>(eje_trasero);
    }

    private void randon_win_pose()
    {
        LookUpAnimations();
        var (wheelie, rider) = WinPose.For(RaceMath.Roll(Engine.Random.Value(), 7));
        if (wheelie != null) eje_trasero_animacion_caballito?.Play(wheelie);
        piloto_p1_animacion?.Play(rider);
    }
}
