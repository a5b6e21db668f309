using System.Numerics;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using static MotoDrag.Game.race.listen.Widgets;

namespace MotoDrag.Game.race.listen;

/// <summary>Steering by tilt: lane moves and the brake on the highway, weaving and leaning on a drag strip.</summary>
internal sealed class TiltSteering(control_listen race, RevGauge gauge)
{
    /// <summary>Front-axle turn rate in degrees per second.</summary>
    private const float AxleTurnRate = 75f;

    /// <summary>Front-axle lean in degrees when the tilt steers right (negative) or left.</summary>
    private const float AxleLean = 30f;

    /// <summary>ax: the tilt axis, positive to the right.</summary>
    private float TiltAxis => race.Engine.Input.Tilt;

    private bool Racing => control_listen.inicia_aceleracion_aguja;

    /// <summary>Highway steering: brake, distance and time limit, launch speed, speed read-out, lane moves, camera height.</summary>
    public void Giro_drive_moto_left_right()
    {
        boton_break();
        gauge.distancia_actual();
        if (player_crash.player1_crash) return;
        moto_player1_collider_detection.auto_esquivar = false;

        var t = race.StepSeconds;
        if (Racing && !race.execute_once1)
        {
            race.execute_once1 = true;
            DriveAlongX(race.player1_track_velocity, t);
            race.marcha_actual = 6;
            if (race.camera1 != null) race.camera1.Enabled = false;
            if (race.camera2 != null) race.camera2.Enabled = true;
        }

        var speed = race.PlayerSpeed;
        SetText(race.Texto_RPM_infity_track, speed == 0f ? "" : RaceText.Whole(RaceMath.HighwaySpeedReadout(speed)));

        if (!Racing || control_listen.slow_sound_on || control_listen.time_out) return;
        var ax = TiltAxis;
        if (ax > RaceMath.TiltDeadZone || ax < -RaceMath.TiltDeadZone)
        {
            FrontAxleRootMotion();
            var right = ax > 0f;
            MoveLocalZ(race.cube, RaceMath.HighwayLaneStep(ax));
            TurnFrontAxle(right ? -AxleLean : AxleLean, t);
            // The camera rig follows only so far to either side.
            if (race.cube_cam != null && (right ? race.cube_cam.Transform.LocalPosition.Z > -0.28f : race.cube_cam.Transform.LocalPosition.Z < 0.04f))
                MoveLocalZ(race.cube_cam, ax * -0.1f);
        }
        else TurnFrontAxle(0f, t);

        CameraHeight();
    }

    /// <summary>
    /// The highway brake, read while racing. It slows the bike and drops the needle; it does nothing once the
    /// time is out, so a stopped bike stays stopped.
    /// </summary>
    private void boton_break()
    {
        if (Racing) race.brake_pressed = race.Engine.Input.GetButton(RaceObjects.Buttons.Brake);
        var t = race.StepSeconds;
        var riding = Racing && !player_crash.player1_crash && !control_listen.time_out;
        if (race.brake_pressed && riding)
        {
            DriveAlongX(race.player1_brake_velocity, 7f * t);
            race.rotationz += t * race.rotationSpeed * -1.5f;
            if (race.rotationz < 90f) race.rotationz = 95f;
        }
        else if (!race.brake_pressed && riding)
            DriveAlongX(race.player1_track_velocity - 2f + race.infinity_track_nitro_speed, t);

        if (player_crash.player1_crash && !race.execute_once2)
        {
            race.execute_once2 = true;
            race.hide_break_botton();
        }
    }

    /// <summary>Drag tilt: the bike weaves in its lane, the rider swings on a firm tilt and the front axle leans.</summary>
    public void Giro_drive_moto_left_right_Drag_mode()
    {
        if (player_crash.player1_crash || Pre_enter_Meta.moto_llego_meta) return;
        moto_player1_collider_detection.auto_esquivar = false;
        if (!Racing || control_listen.slow_sound_on) return;

        var ax = TiltAxis;
        var a = 0f;
        if (ax > RaceMath.TiltDeadZone)
        {
            FrontAxleRootMotion();
            MoveLocalZ(race.cube, RaceMath.DragLaneStep(ax));
            if (ax >= 0.13f) race.piloto_p1_animacion?.Play(RiderNames.SwingRight);
            a = -AxleLean;
        }
        else if (ax < -RaceMath.TiltDeadZone)
        {
            FrontAxleRootMotion();
            MoveLocalZ(race.cube, RaceMath.DragLaneStep(ax));
            if (ax <= -0.13f) race.piloto_p1_animacion?.Play(RiderNames.SwingLeft);
            a = AxleLean;
        }
        TurnFrontAxle(a, race.StepSeconds);
    }

    /// <summary>The body keeps to the x axis: all sideways motion is a move of the lane offset.</summary>
    private void DriveAlongX(float target, float maxDelta)
    {
        if (race.player1_rig == null) return;
        var x = MathUtil.MoveTowards(-race.player1_rig.Velocity.Length(), target, maxDelta);
        race.player1_rig.Velocity = new Vector3(x, 0f, 0f);
    }

    private static void MoveLocalZ(GameObject? o, float dz)
    {
        if (o != null) o.Transform.LocalPosition.Z += dz;
    }

    private void FrontAxleRootMotion()
    {
        if (race.eje_delantero_animacion_burn != null) race.eje_delantero_animacion_burn.ApplyRootMotion = true;
    }

    /// <summary>Turns the front axle about x toward <paramref name="degrees"/> at the axle's turn rate.</summary>
    private void TurnFrontAxle(float degrees, float t)
    {
        if (race.eje_delantero == null) return;
        var e = race.eje_delantero.Transform.LocalEulerAngles;
        var x = RaceMath.DisplayAngle(e.X);
        if (x > 180f) x -= 360f;
        e.X = MathUtil.MoveTowards(x, degrees, AxleTurnRate * t);
        race.eje_delantero.Transform.LocalEulerAngles = e;
    }

    /// <summary>The camera rig rises a little while it is off to the right, and settles back elsewhere.</summary>
    private void CameraHeight()
    {
        if (race.cube_cam == null) return;
        var p = race.cube_cam.Transform.LocalPosition;
        if (p.Z > -0.168f && p.Z < -0.05f)
        {
            if (p.Y <= 0.032f) p.Y += 0.002f;
        }
        else if (p.Y >= 0.006f) p.Y -= 0.002f;
        race.cube_cam.Transform.LocalPosition = p;
    }
}
