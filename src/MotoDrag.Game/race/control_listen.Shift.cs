/*
 * Carries out one gear-up press in GearUp_Botton, which turns back the needle, shifts the green
 * zone, counts the hit held in gauge_hit_level, then runs the effects through gear_up_sound and
 * Gui_neon_animation. marcha_actual rises only after the camera step, which therefore tests the
 * gear being left. The counters, needle speeds and zone angle it alters get their starting values
 * from Start and ResetRaceState.
 */
using MotoDrag.Game.highway;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.race;

// The gear-up press and what a perfect shift shows.
public sealed partial class control_listen
{
    /// <summary>The gear-up press: drops the needle, moves the zone, grades and applies the shift.</summary>
    public void GearUp_Botton()
    {
        // A press at 5 still shifts to 6; after that a press changes nothing, the same limit
        // ShiftHintArmed uses.
        if (marcha_actual > 5) return;

        if (rotation_speed_count < 3)
        {
            rotationSpeed = rotationSpeed_base_aguja;
            rotationz -= 90f;
        }
        else
        {
            rotationz -= 60f;
            // Clearing the random part below keeps the next press from taking it off again: with 7
            // this press takes off 20, and the next 13 if it stays 0.
            rotationSpeed -= rotationSpeed_ramdon + 13f;
            rotationSpeed_ramdon = 0f;
        }

        // The steps add up: a zone starting at 75 stands at 85.864 after two shifts.
        rotation_green += 5.432f;
        ShowGreenZone();
        if (green_size != null) green_size.Transform.LocalScale.Y -= 0.1f;

        rotation_speed_enable = true;

        cont_change_cam++;
        if (cont_change_cam == 2)
        {
            cont_change_cam = 0;
            if (marcha_actual == 2)
            {
                activate_FOV = false;
                desactivate_FOV = true;
            }
            if (!random_enable_parent_obstacles.habilitar_classic_cam) randon_Cam();
        }

        // Any other level still shifts, but adds to neither count.
        if (gauge_hit_level is GradeTable.Early or GradeTable.Late) good_hit_counter++;
        if (gauge_hit_level == GradeTable.InZone)
        {
            eje_trasero_animacion_caballito?.Play(RaceObjects.States.Wheelie);
            incia_acercamiento_all_camaras = true;
            perfect_hit_counter++;
        }

        text_gauge_hit_control();
        gear_up_sound();
        Gui_neon_animation();
        marcha_actual++;

        var store = Engine.Store;
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        // ShiftHint slows the race at steps 2 and 4, so the press undoes hint_on here;
        // drag_race_tutorial then closes the panel at step 3 or 5.
        if (tutorial is 2 or 4)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, tutorial == 2 ? 3 : 5);
            slow_sound_on = false;
            slow_motion_of();
            Refs.PlayState(RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRingIdle);
            Refs.PlayState(RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialThumbIdle);
        }
    }

    /// <summary>Re-arms the green-zone buzz and puts out the shift light.</summary>
    private void gear_up_sound()
    {
        if (!enable_vibration)
        {
            enable_vibration = true;
            Engine.Services.Vibration.Cancel();
        }
        SceneRefs.SetActive(RPM_light_alert, false);
    }

    /// <summary>A perfect shift flashes the neon circle and one of four perfect-shift animations.</summary>
    private void Gui_neon_animation()
    {
        if (gauge_hit_level != GradeTable.InZone) return;
        gui_neon_circle_animacion?.Play(RaceObjects.States.NeonCircle);
        var k = RaceMath.Roll(Engine.Random.Value(), 3);
        var anim = k switch
        {
            0 => perfect_shift_v1_anim,
            1 => perfect_shift_v3_anim,
            2 => perfect_shift_v4_anim,
            _ => perfect_shift_v2_anim,
        };
        anim?.Play(RaceObjects.States.PerfectShift);
    }
}
