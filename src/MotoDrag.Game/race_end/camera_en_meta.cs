using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race_end;

/// <summary>The finish-camera volume: launches a camera that runs alongside the player through the line.</summary>
public sealed class camera_en_meta : Component
{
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

    public override void OnTriggerEnter(Collider other)
    {
    }
}
