using MotoDrag.Game.highway;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

// Which race camera shows: the random change on shifts, the camera button, the zoom after a perfect shift
// and the side-by-side classic camera.
public sealed partial class control_listen
{
    public const string ButtonCamera = RaceObjects.Buttons.Camera;

    /// <summary>Where the camera rig sits at the end of the perfect-shift zoom (local x and y).</summary>
    private const float ZoomX = -0.098f, ZoomY = 0.036f;
    /// <summary>Seconds of zoom travel per unit, in and back out.</summary>
    private const float ZoomInTime = 5.5f, ZoomOutTime = 22.5f;
    /// <summary>How far one bike must lead before the classic camera cuts to its shot.</summary>
    private const float ClassicLead = 0.3f;
    private const float ClassicFov = 60f;

    /// <summary>Every second shift: a rolled racing camera; the roll also ends any automatic dodging.</summary>
    public void randon_Cam()
    {
        var k = RaceMath.Roll(Engine.Random.Value(), 8);
        var choice = CameraTable.For(k, random_enable_parent_obstacles.esquivar_obstaculos_enable);
        for (var i = 0; i < cameras.Length; i++)
            if (choice.TurnsOff(i) && cameras[i] != null) cameras[i]!.Enabled = false;
        if (choice.On < cameras.Length && cameras[choice.On] != null) cameras[choice.On]!.Enabled = true;
        moto_player1_collider_detection.auto_esquivar = false;
    }

    /// <summary>The camera button cycles the chase, head-on and high chase cameras.</summary>
    private void boton_swap_cam()
    {
        if (!Engine.Input.GetButtonDown(ButtonCamera)) return;
        switch (dynamic_cam_count)
        {
            case 0:
                SwapTo(camera7, camera4, camera2);
                dynamic_cam_count = 1;
                break;
            case 1:
                SwapTo(camera4, camera7, camera2);
                dynamic_cam_count = 2;
                break;
            case 2:
                SwapTo(camera2, camera4, camera7);
                dynamic_cam_count = 0;
                break;
        }
    }

    private static void SwapTo(Camera? on, Camera? off1, Camera? off2)
    {
        if (on != null) on.Enabled = true;
        if (off1 != null) off1.Enabled = false;
        if (off2 != null) off2.Enabled = false;
    }

    /// <summary>After a perfect shift the camera rig moves in quickly, then drifts back slowly.</summary>
    private void efecto_movimientos_all_camaras()
    {
        if (all_camaras == null) return;
        var t = StepSeconds;
        var p = all_camaras.Transform.LocalPosition;
        if (incia_acercamiento_all_camaras)
        {
            p.X = MathUtil.MoveTowards(p.X, ZoomX, t / ZoomInTime);
            p.Y = MathUtil.MoveTowards(p.Y, ZoomY, t / ZoomInTime);
            if (p.X <= ZoomX) incia_acercamiento_all_camaras = false;
        }
        else
        {
            p.X = MathUtil.MoveTowards(p.X, 0f, t / ZoomOutTime);
            p.Y = MathUtil.MoveTowards(p.Y, 0f, t / ZoomOutTime);
        }
        p.Z = 0f;
        all_camaras.Transform.LocalPosition = p;
    }

    /// <summary>The side-by-side camera: it opens out once racing, then cuts to whichever bike has the lead.</summary>
    private void cam_classic_function()
    {
        if (player1 != null) player1_xpos = player1.Transform.LocalPosition.X;
        if (player2 != null) player2_xpos = player2.Transform.LocalPosition.X;

        if (Racing && !stop_executing_fov_classic && cam_classic != null)
        {
            cam_classic.Enabled = true;
            if (camera1 != null) camera1.Enabled = false;
            cam_classic.MoveFieldOfViewToward(ClassicFov, speedFOV * StepSeconds);
            if (cam_classic.FieldOfView == ClassicFov) stop_executing_fov_classic = true;
        }

        // The opening shot counts while it runs; once it has ended the lead shots may cut in.
        executing_blanco_anim = cam_classic_animation is { CurrentState: RaceObjects.States.ClassicOpening, IsFinished: false };

        // Both bikes drive toward -x: the smaller x leads.
        if (player2_xpos < player1_xpos - ClassicLead && !executed_classic_losing && !executing_blanco_anim)
        {
            cam_classic_animation?.Play(RaceObjects.States.ClassicLosing);
            executed_classic_losing = true;
            executed_classic_wining = false;
        }
        else if (player1_xpos < player2_xpos - ClassicLead && !executed_classic_wining)
        {
            cam_classic_animation?.Play(RaceObjects.States.ClassicWinning);
            executed_classic_wining = true;
            executed_classic_losing = false;
        }
    }
}
