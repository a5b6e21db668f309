/*
 * Declares, through INeedsSceneObjects, what control_listen expects to find by name in a race
 * scene: the object, for many the component on it, and for animation players the states too. Start
 * passes NeededObjects to Refs.Check as its last step, after its own lookups, so a name looked up
 * there and absent here goes unchecked by that call. The two lists are static and built once;
 * DragStrip copies EveryRace and adds one entry. Static fields are initialised in the order
 * written, so EveryRace must stay above DragStrip, or Append would get null and the type would
 * fail to load.
 */
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

using B = MotoDrag.Game.race.RaceObjects.Buttons;
using A = MotoDrag.Game.race.RaceObjects.Animated;
using S = MotoDrag.Game.race.RaceObjects.States;

namespace MotoDrag.Game.race;

public sealed partial class control_listen : INeedsSceneObjects
{
    /// <summary>What the race looks up by name in every race scene.</summary>
    private static readonly NeededObject[] EveryRace =
    {
        NeededObject.Of<Rigidbody>(RaceObjects.Bikes.Player), NeededObject.Of<ConstantForce>(RaceObjects.Bikes.Player),
        NeededObject.Of<ConstantForce>(RaceObjects.Bikes.Rival),
        NeededObject.Of<UIButton>(B.Gas), NeededObject.Of<UIButton>(B.GearUp), NeededObject.Of<UIButton>(B.Nitro),
        NeededObject.Of<UIButton>(B.Brake), NeededObject.Of<UIButton>(B.Camera), NeededObject.Of<UIButton>(B.Pause),
        NeededObject.Of<UIButton>(SharedNames.Garage), NeededObject.Of<UIButton>(B.TutorialTilt), NeededObject.Of<UIButton>(B.TutorialTiltAgain),
        NeededObject.Of<UIButton>(SharedNames.DoubleWithVideo),
        new(RaceObjects.Gauge.Dial), new(RaceObjects.Gauge.Needle), new(RaceObjects.Gauge.GreenRotation),
        new(RaceObjects.Gauge.GreenSize), new(RaceObjects.Gauge.NitroBar),
        NeededObject.Of<ParticleEffect>(RaceObjects.Particles.SpeedEffect), NeededObject.Of<ParticleEffect>(RaceObjects.Particles.SpeedNormal),
        NeededObject.Of<ParticleEffect>(RaceObjects.Particles.NitroFlame), NeededObject.Of<ParticleEffect>(RaceObjects.Particles.TyreMarks),
        NeededObject.Of<ParticleEffect>(RaceObjects.Particles.TyreSmoke),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.Engine), NeededObject.Of<AudioSource>(RaceObjects.Sounds.RivalEngine),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.Countdown), NeededObject.Of<AudioSource>(RaceObjects.Sounds.GearHit),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.GearMiss), NeededObject.Of<AudioSource>(RaceObjects.Sounds.BurnWheel),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.Nitro), NeededObject.Of<AudioSource>(SharedNames.LoseMusic),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.StageMusic),
        NeededObject.Of<AnimationPlayer>(SharedNames.Rider, RiderNames.StandToSit, RiderNames.SwingLeft, RiderNames.SwingRight),
        NeededObject.Of<AnimationPlayer>(A.RearAxle, S.Wheelie),
        NeededObject.Of<AnimationPlayer>(A.FrontAxle, S.Burnout),
        NeededObject.Of<AnimationPlayer>(A.NeonCircle, S.NeonCircle),
        NeededObject.Of<AnimationPlayer>(A.PerfectShift1, S.PerfectShift), NeededObject.Of<AnimationPlayer>(A.PerfectShift2, S.PerfectShift),
        NeededObject.Of<AnimationPlayer>(A.PerfectShift3, S.PerfectShift), NeededObject.Of<AnimationPlayer>(A.PerfectShift4, S.PerfectShift),
        NeededObject.Of<AnimationPlayer>(A.PerfectStart, S.PerfectShift),
        NeededObject.Of<AnimationPlayer>(A.InitialCounter, S.InitialCounter),
        NeededObject.Of<AnimationPlayer>(A.TutorialGasRing, S.TutorialGasRing),
        NeededObject.Of<AnimationPlayer>(A.TutorialGearUpRing, S.TutorialRing, S.TutorialRingIdle),
        NeededObject.Of<AnimationPlayer>(A.TutorialNitroRing, S.TutorialRing, S.TutorialRingIdle),
        NeededObject.Of<AnimationPlayer>(A.TutorialGasThumb, S.TutorialGasThumb, S.TutorialGasThumbIdle),
        NeededObject.Of<AnimationPlayer>(A.TutorialGearUpThumb, S.TutorialGearThumb, S.TutorialThumbIdle),
        NeededObject.Of<AnimationPlayer>(A.TutorialNitroThumb, S.TutorialNitroThumb, S.TutorialThumbIdle),
    };

    /// <summary>A drag strip adds the classic camera's shots.</summary>
    private static readonly NeededObject[] DragStrip = EveryRace.Append(
        NeededObject.Of<AnimationPlayer>(RaceObjects.Cameras.ClassicShots, S.ClassicOpening, S.ClassicLosing, S.ClassicWinning)).ToArray();

    /// <summary>
    /// The choice is made anew at each read, so it is right only once Start has settled run_gyro:
    /// ResetRaceState clears it, and a highway scene name then sets it to true. Read between those
    /// two steps, a highway would get the drag-strip list and be asked for the classic camera's
    /// shots, which Start looks up only off the highway. The flag is not run_gyro_Drag_mode, which
    /// the tutorial switches on and off during the race without changing the list.
    /// </summary>
    public IEnumerable<NeededObject> NeededObjects => run_gyro ? EveryRace : DragStrip;
}
