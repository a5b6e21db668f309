/*
 * Hands the view over to a moving finish camera when the player's bike enters this trigger. Start
 * resolves the bodies and the animation player; OnTriggerEnter then plays the swoop, launches the
 * camera body and switches the other cameras off, once per race. The same handler halts the camera
 * body when the stop collider comes in.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>The finish-camera volume: launches a camera that runs alongside the player through the line.</summary>
public sealed class camera_en_meta : Component, INeedsSceneObjects
{
    private static readonly NeededObject[] Needs =
    {
        NeededObject.Of<Rigidbody>(RaceObjects.Bikes.Player), NeededObject.Of<Collider>(RaceObjects.Cameras.FinishCameraStop),
    };

    public IEnumerable<NeededObject> NeededObjects => Needs;

    public GameObject? meta_cam;
    public Collider? m_Collider;
    public Rigidbody? meta_cam_ridig;
    public GameObject? cam_animation_meta;
    public AnimationPlayer? cam_animation_meta_animator;
    public GameObject? player1;
    public Rigidbody? player1_rig;
    public bool activa_can_once;
    public GameObject? all_cameras;
    public GameObject? cam_xy_v0;
    public GameObject? cam_xy_v7;

    /// <summary>The camera overtakes the bike slightly.</summary>
    public const float OvertakeFactor = 1.08f;

    private SceneRefs? refs;
    /// <summary>
    /// Built on first use because a field initialiser cannot pass this.
    /// </summary>
    private SceneRefs Refs => refs ??= new SceneRefs(this);

    public override void Start()
    {
        m_Collider = Refs.On<Collider>(meta_cam);
        meta_cam_ridig = Refs.On<Rigidbody>(meta_cam);
        player1 ??= Refs.Find(RaceObjects.Bikes.Player);
        player1_rig = Refs.On<Rigidbody>(player1);
        cam_animation_meta_animator = Refs.On<AnimationPlayer>(cam_animation_meta);
        activa_can_once = false;
        Refs.Check(Needs);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // Tested before the once-only guard, since the stop is met after the launch has set
        // activa_can_once.
        if (other.Name == RaceObjects.Cameras.FinishCameraStop)
        {
            if (meta_cam_ridig != null) meta_cam_ridig.Velocity = System.Numerics.Vector3.Zero;
            return;
        }
        if (RaceEndUtil.BikeName(other) != RaceObjects.Bikes.Player || activa_can_once) return;
        SceneRefs.SetActive(cam_animation_meta, true);
        cam_animation_meta_animator?.Play(RaceObjects.States.FinishSwoop);
        activa_can_once = true;
        // The bike's velocity is read only here, so later braking does not slow the camera: at 50
        // units per second it leaves at 54. If either body is missing it stays put, yet the views
        // still switch.
        if (meta_cam_ridig != null && player1_rig != null) meta_cam_ridig.Velocity = player1_rig.Velocity * OvertakeFactor;
        SceneRefs.SetActive(all_cameras, false);
        SceneRefs.SetActive(cam_xy_v0, false);
        SceneRefs.SetActive(cam_xy_v7, false);
    }
}
