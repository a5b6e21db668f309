using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>
/// A pre-finish volume: when the player's bike reaches it first the race drops into deep slow motion and the
/// rider strikes a random win pose; a rival first takes that away. The drag-strip and highway kinds differ in
/// their own arrival flag and in the hooks below.
/// </summary>
public abstract class PreFinishVolume : Component, INeedsSceneObjects
{
    public Camera? camara_meta1;
    public GameObject? piloto_p1;
    public AnimationPlayer? piloto_p1_animacion;
    public GameObject? eje_trasero;
    public AnimationPlayer? eje_trasero_animacion_caballito;

    private static readonly NeededObject[] Needs =
    {
        NeededObject.Of<UIButton>(RaceObjects.Buttons.GearUp),
        NeededObject.Of<AnimationPlayer>(SharedNames.Rider, RiderNames.WinPose1, RiderNames.WinPose4,
            RiderNames.WinPose6, RiderNames.WinPose7, RiderNames.WinPose8),
        NeededObject.Of<AnimationPlayer>(RaceObjects.Animated.RearAxle, RaceObjects.States.LongWheelie),
    };

    private SceneRefs? refs;
    protected SceneRefs Refs => refs ??= new SceneRefs(this);

    public IEnumerable<NeededObject> NeededObjects => Needs;

    /// <summary>This kind's process-wide flag: a bike has passed the volume in this race.</summary>
    protected abstract bool Arrived { get; set; }

    /// <summary>The rival got here first.</summary>
    protected abstract void RivalArrived();

    /// <summary>More look-ups of this kind at scene start.</summary>
    protected virtual void LookUpMore() { }

    /// <summary>This kind's slow motion as the player arrives.</summary>
    protected virtual void slow_motion_on() => Engine.Time.SetTimeScale(RaceEndUtil.FinishSlowMotion);

    public override void Start()
    {
        Engine.Time.SetTimeScale(1f);
        if (camara_meta1 != null) camara_meta1.Enabled = false;
        Arrived = false;
        LookUpAnimations();
        LookUpMore();
        Refs.Check(Needs);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        if (bike == RaceObjects.Bikes.Player && !Arrived)
        {
            slow_motion_on();
            Arrived = true;
            control_listen.slow_sound_on = true;
            Engine.Services.Vibration.Cancel();
            HideGearUp();
            randon_win_pose();
        }
        else if (bike == RaceObjects.Bikes.Rival && !Arrived)
        {
            RivalArrived();
        }
    }

    protected void HideGearUp() => Refs.SetActive(RaceObjects.Buttons.GearUp, false);

    private void LookUpAnimations()
    {
        piloto_p1 = Refs.Find(SharedNames.Rider);
        piloto_p1_animacion = Refs.On<AnimationPlayer>(piloto_p1);
        eje_trasero = Refs.Find(RaceObjects.Animated.RearAxle);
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
