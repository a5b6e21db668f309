/*
 * Carries out one gear-up press: the needle drops, the green zone moves on, the grade is counted
 * and shown, and the gear rises. The state sits in the shared control_listen, and the grade is
 * read from gauge_hit_level as it stands, not worked out here from the needle. The helpers run
 * before marcha_actual goes up, so they still see the gear being left. gear_up_sound also serves
 * the launch code, which calls it when the burnout ends.
 */
using MotoDrag.Game.highway;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;

namespace MotoDrag.Game.race.listen;

/// <summary>The gear-up press and what a perfect shift shows.</summary>
internal sealed class GearShift(control_listen race, RevGauge gauge)
{
    /// <summary>The gear-up press: drops the needle, moves the zone, grades and applies the shift.</summary>
    public void GearUp_Botton()
    {
        if (race.marcha_actual > 5) return;

        if (race.rotation_speed_count < 3)
        {
            race.rotationSpeed = race.rotationSpeed_base_aguja;
            race.rotationz -= 90f;
        }
        else
        {
            race.rotationz -= 60f;
            // The drop is the random part plus 13: with a random part of 4 the speed falls by 17.
            // Clearing the random part keeps the next shift from taking it off again.
            race.rotationSpeed -= race.rotationSpeed_ramdon + 13f;
            race.rotationSpeed_ramdon = 0f;
        }

        // The launch sets the zone to 145, so one shift from there gives 150.432. The marker also
        // loses 0.1 of its height with each shift.
        race.rotation_green += 5.432f;
        race.ShowGreenZone();
        if (race.green_size != null) race.green_size.Transform.LocalScale.Y -= 0.1f;

        race.rotation_speed_enable = true;

        race.cont_change_cam++;
        if (race.cont_change_cam == 2)
        {
            race.cont_change_cam = 0;
            // Still the gear being left, as the increment comes later. Counting from 0 in first
            // gear, the shift out of second is the one that makes the count 2, and it also ends
            // the launch widening.
            if (race.marcha_actual == 2)
            {
                race.activate_FOV = false;
                race.desactivate_FOV = true;
            }
            if (!random_enable_parent_obstacles.habilitar_classic_cam) race.randon_Cam();
        }

        if (race.gauge_hit_level is GradeTable.Early or GradeTable.Late) control_listen.good_hit_counter++;
        if (race.gauge_hit_level == GradeTable.InZone)
        {
            race.eje_trasero_animacion_caballito?.Play(RaceObjects.States.Wheelie);
            race.incia_acercamiento_all_camaras = true;
            control_listen.perfect_hit_counter++;
        }

        gauge.text_gauge_hit_control();
        gear_up_sound();
        Gui_neon_animation();
        race.marcha_actual++;

        var store = race.Engine.Store;
        var tutorial = GlobalKeys.Tutorial_drag_race_counter.Get(store, 0);
        // Answers a frozen shift hint: step 2 becomes 3 and step 4 becomes 5, and the race runs at
        // normal speed again. At other steps the tutorial is left alone.
        if (tutorial is 2 or 4)
        {
            GlobalKeys.Tutorial_drag_race_counter.Set(store, tutorial == 2 ? 3 : 5);
            control_listen.slow_sound_on = false;
            race.slow_motion_of();
            race.Refs.PlayState(RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRingIdle);
            race.Refs.PlayState(RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialThumbIdle);
        }
    }

    /// <summary>Re-arms the green-zone buzz and puts out the shift light.</summary>
    public void gear_up_sound()
    {
        if (!race.enable_vibration)
        {
            race.enable_vibration = true;
            race.Engine.Services.Vibration.Cancel();
        }
        SceneRefs.SetActive(race.RPM_light_alert, false);
    }

    /// <summary>A perfect shift flashes the neon circle and one of four perfect-shift animations.</summary>
    private void Gui_neon_animation()
    {
        if (race.gauge_hit_level != GradeTable.InZone) return;
        race.gui_neon_circle_animacion?.Play(RaceObjects.States.NeonCircle);
        var k = RaceMath.Roll(race.Engine.Random.Value(), 3);
        // Whatever roll is not 0, 1 or 2 lands on v2, so a perfect shift has an animation chosen
        // for it in each case.
        var anim = k switch
        {
            0 => race.perfect_shift_v1_anim,
            1 => race.perfect_shift_v3_anim,
            2 => race.perfect_shift_v4_anim,
            _ => race.perfect_shift_v2_anim,
        };
        anim?.Play(RaceObjects.States.PerfectShift);
    }
}
