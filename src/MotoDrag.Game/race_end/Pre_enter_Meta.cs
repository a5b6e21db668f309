using MotoDrag.Game.race;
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

    private SceneRefs? refs;
    private SceneRefs Refs => refs ??= new SceneRefs(this);

    public override void Start()
    {
        Engine.Time.SetTimeScale(1f);
        if (camara_meta1 != null) camara_meta1.Enabled = false;
        moto_llego_meta = false;
        LookUpAnimations();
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
        else if (bike == RaceEndUtil.Rival && !moto_llego_meta && !player_crash.player1_crash)
        {
            // A rival in front takes the slow motion away from the player's later arrival.
            moto_llego_meta = true;
            Refs.SetActive(control_listen.ButtonGearUp, false);
        }
    }

    private void slow_motion_on() => Engine.Time.SetTimeScale(RaceEndUtil.FinishSlowMotion);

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
