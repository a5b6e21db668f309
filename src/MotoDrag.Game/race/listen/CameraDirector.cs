using MotoDrag.Game.highway;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race.listen;

/// <summary>Which race camera shows: the random change on shifts, the camera button, the zoom after a perfect shift and the side-by-side classic camera.</summary>
internal sealed class CameraDirector(control_listen race)
{
    /// <summary>Where the camera rig sits at the end of the perfect-shift zoom (local x and y).</summary>
    private const float ZoomX = -0.098f, ZoomY = 0.036f;

    /// <summary>Seconds of zoom travel per unit, in and back out.</summary>
    private const float ZoomInTime = 5.5f, ZoomOutTime = 22.5f;

    /// <summary>How far one bike must lead before the classic camera cuts to its shot.</summary>
    private const float ClassicLead = 0.3f;

    private const float ClassicFov = 60f;

    private Camera?[] cameras = Array.Empty<Camera?>();

    private bool Racing => control_listen.inicia_aceleracion_aguja;

    /// <summary>At race start: the race cameras, camera0 to camera7, of which only the first shows.</summary>
    public void Gather()
    {
        cameras = new[] { race.camera0, race.camera1, race.camera2, race.camera3, race.camera4, race.camera5, race.camera6, race.camera7 };
        EnableOnlyCamera(race.camera0);
    }

    public void EnableOnlyCamera(Camera? on)
    {
        foreach (var c in cameras)
            if (c != null) c.Enabled = c == on;
    }

    /// <summary>Every second shift: a rolled racing camera; the roll also ends any automatic dodging.</summary>
    public void randon_Cam()
    {
        var k = RaceMath.Roll(race.Engine.Random.Value(), 8);
        var choice = CameraTable.For(k, random_enable_parent_obstacles.esquivar_obstaculos_enable);
        for (var i = 0; i < cameras.Length; i++)
            if (choice.TurnsOff(i) && cameras[i] != null) cameras[i]!.Enabled = false;
        if (choice.On < cameras.Length && cameras[choice.On] != null) cameras[choice.On]!.Enabled = true;
        moto_player1_collider_detection.auto_esquivar = false;
    }

    /// <summary>The camera button cycles the chase, head-on and high chase cameras.</summary>
    public void boton_swap_cam()
    {
        if (!race.Engine.Input.GetButtonDown(RaceObjects.Buttons.Camera)) return;
        switch (race.dynamic_cam_count)
        {
            case 0:
                SwapTo(race.camera7, race.camera4, race.camera2);
                race.dynamic_cam_count = 1;
                break;
            case 1:
                SwapTo(race.camera4, race.camera7, race.camera2);
                race.dynamic_cam_count = 2;
                break;
            case 2:
                SwapTo(race.camera2, race.camera4, race.camera7);
                race.dynamic_cam_count = 0;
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
    public void efecto_movimientos_all_camaras()
    {
        if (race.all_camaras == null) return;
        var t = race.StepSeconds;
        var p = race.all_camaras.Transform.LocalPosition;
        if (race.incia_acercamiento_all_camaras)
        {
            p.X = MathUtil.MoveTowards(p.X, ZoomX, t / ZoomInTime);
            p.Y = MathUtil.MoveTowards(p.Y, ZoomY, t / ZoomInTime);
            if (p.X <= ZoomX) race.incia_acercamiento_all_camaras = false;
        }
        else
        {
            p.X = MathUtil.MoveTowards(p.X, 0f, t / ZoomOutTime);
            p.Y = MathUtil.MoveTowards(p.Y, 0f, t / ZoomOutTime);
        }
        p.Z = 0f;
        race.all_camaras.Transform.LocalPosition = p;
    }

    /// <summary>The side-by-side camera: it opens out once racing, then cuts to whichever bike has the lead.</summary>
    public void cam_classic_function()
    {
        if (race.player1 != null) race.player1_xpos = race.player1.Transform.LocalPosition.X;
        if (race.player2 != null) race.player2_xpos = race.player2.Transform.LocalPosition.X;

        if (Racing && !race.stop_executing_fov_classic && race.cam_classic != null)
        {
            race.cam_classic.Enabled = true;
            if (race.camera1 != null) race.camera1.Enabled = false;
            race.cam_classic.MoveFieldOfViewToward(ClassicFov, race.speedFOV * race.StepSeconds);
            if (race.cam_classic.FieldOfView == ClassicFov) race.stop_executing_fov_classic = true;
        }

        // The opening shot counts while it runs; once it has ended the lead shots may cut in.
        race.executing_blanco_anim = race.cam_classic_animation is { CurrentState: RaceObjects.States.ClassicOpening, IsFinished: false };

        // Both bikes drive toward -x: the smaller x leads.
        if (race.player2_xpos < race.player1_xpos - ClassicLead && !race.executed_classic_losing && !race.executing_blanco_anim)
        {
            race.cam_classic_animation?.Play(RaceObjects.States.ClassicLosing);
            race.executed_classic_losing = true;
            race.executed_classic_wining = false;
        }
        else if (race.player1_xpos < race.player2_xpos - ClassicLead && !race.executed_classic_wining)
        {
            race.cam_classic_animation?.Play(RaceObjects.States.ClassicWinning);
            race.executed_classic_wining = true;
            race.executed_classic_losing = false;
        }
    }
}
