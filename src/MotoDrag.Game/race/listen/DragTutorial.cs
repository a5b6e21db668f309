using MotoDrag.Game.shared;
using MotoDrag.Game.state;

namespace MotoDrag.Game.race.listen;

/// <summary>The drag-race tutorial: one stored step, hints that freeze the race until the player acts or confirms.</summary>
internal sealed class DragTutorial(control_listen race)
{
    /// <summary>The bikes have launched: the burnout or the race proper is running.</summary>
    private bool Launched => race.inicia_oscilacion_aguja || control_listen.inicia_aceleracion_aguja;

    /// <summary>A shift hint can be answered: gear-up is live and a gear is left.</summary>
    private bool ShiftHintArmed => Launched && race.marcha_actual <= 5;

    /// <summary>Row 10 of the input loop: what the current step shows and waits for.</summary>
    public void drag_race_tutorial()
    {
        var store = race.Engine.Store;
        switch (GlobalKeys.Tutorial_drag_race_counter.Get(store, 0))
        {
            case 0:
                SceneRefs.SetActive(race.Tutorial_panel_Gas, true);
                race.disable_nitro_botton();
                race.Refs.PlayState(RaceObjects.Animated.TutorialGasRing, RaceObjects.States.TutorialGasRing);
                race.Refs.PlayState(RaceObjects.Animated.TutorialGasThumb, RaceObjects.States.TutorialGasThumb);
                break;
            case 1:
                SceneRefs.SetActive(race.Tutorial_panel_Gas, false);
                SceneRefs.SetActive(race.Tutorial_panel_Gas2, true);
                race.disable_nitro_botton();
                race.Refs.PlayState(RaceObjects.Animated.TutorialGasThumb, RaceObjects.States.TutorialGasThumbIdle);
                break;
            case 2:
                race.disable_nitro_botton();
                SceneRefs.SetActive(race.Tutorial_panel_Gas2, false);
                // Waits for a late needle; before the launch gear-up is off, so the hint could never be answered.
                if (race.gauge_hit_level == GradeTable.Late && ShiftHintArmed) ShiftHint();
                break;
            case 3:
                race.disable_nitro_botton();
                SceneRefs.SetActive(race.Tutorial_panel_GearUp, false);
                race.run_gyro_Drag_mode = true;
                if (race.gauge_hit_level == GradeTable.InZone && ShiftHintArmed)
                {
                    GlobalKeys.Tutorial_drag_race_counter.Set(store, 4);
                    ShiftHint();
                }
                break;
            case 5:
                SceneRefs.SetActive(race.Tutorial_panel_GearUp, false);
                race.run_gyro_Drag_mode = true;
                if (race.marcha_actual == 4)
                {
                    SceneRefs.SetActive(race.Tutorial_panel_Nitro, true);
                    hint_on();
                    race.enable_nitro_botton();
                    race.disable_marcha_up_botton();
                    race.Refs.PlayState(RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRing);
                    race.run_gyro_Drag_mode = false;
                    race.Refs.PlayState(RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialNitroThumb);
                }
                break;
            case 6:
                SceneRefs.SetActive(race.Tutorial_panel_Nitro, false);
                hint_off();
                race.enable_marcha_up_botton();
                race.run_gyro_Drag_mode = true;
                GlobalKeys.Tutorial_drag_race_counter.Set(store, 7);
                break;
            case 7:
                race.run_gyro_Drag_mode = false;
                if (control_listen.habilita_swap_moto && GlobalKeys.Level.Get(store, 1) == 2)
                {
                    hint_on();
                    ShowTiltHint(RaceObjects.Buttons.TutorialTilt);
                    race.run_gyro_Drag_mode = true;
                }
                break;
            case 8:
                hint_off();
                SceneRefs.SetActive(race.Tutorial_panel_Tilt, false);
                race.run_gyro_Drag_mode = true;
                GlobalKeys.Tutorial_drag_race_counter.Set(store, 9);
                break;
            case 10:
                hint_on();
                ShowTiltHint(RaceObjects.Buttons.TutorialTiltAgain);
                break;
            case 11:
                hint_on();
                SceneRefs.SetActive(race.Tutorial_panel_Tilt, false);
                SceneRefs.SetActive(race.Tutorial_panel_Brake, true);
                break;
            case 12:
                hint_off();
                SceneRefs.SetActive(race.Tutorial_panel_Brake, false);
                GlobalKeys.Tutorial_drag_race_counter.Set(store, control_listen.TutorialFinished);
                break;
            // 4 and 9 wait for a shift and a later race; 55 and anything else do nothing.
        }
    }

    /// <summary>The shift hint: the race freezes and the pointers show the gear-up button.</summary>
    private void ShiftHint()
    {
        SceneRefs.SetActive(race.Tutorial_panel_GearUp, true);
        hint_on();
        race.Refs.PlayState(RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRing);
        race.run_gyro_Drag_mode = false;
        race.Refs.PlayState(RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialGearThumb);
    }

    /// <summary>The tilt panel with the OK button of its step only, so a key or a tap cannot answer the other step.</summary>
    private void ShowTiltHint(string okButton)
    {
        SceneRefs.SetActive(race.Tutorial_panel_Tilt, true);
        race.Refs.SetActive(RaceObjects.Buttons.TutorialTilt, okButton == RaceObjects.Buttons.TutorialTilt);
        race.Refs.SetActive(RaceObjects.Buttons.TutorialTiltAgain, okButton == RaceObjects.Buttons.TutorialTiltAgain);
    }

    /// <summary>Row 11: the OK buttons, whatever the step.</summary>
    public void tutorial_ok_buttons()
    {
        var input = race.Engine.Input;
        var store = race.Engine.Store;
        if (input.GetButtonUp(RaceObjects.Buttons.TutorialTilt)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 8);
        else if (input.GetButtonUp(RaceObjects.Buttons.TutorialTiltAgain)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 11);
        else if (input.GetButtonUp(RaceObjects.Buttons.TutorialBrake)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 12);
    }

    private void hint_on()
    {
        control_listen.slow_sound_on = true;
        race.slow_motion_on();
    }

    private void hint_off()
    {
        control_listen.slow_sound_on = false;
        race.slow_motion_of();
    }
}
