using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.race;

// The drag-race tutorial: one stored step, hints that freeze the race until the player acts or confirms.
public sealed partial class control_listen
{
    public const string ButtonTutorialTilt = RaceObjects.Buttons.TutorialTilt;
    public const string ButtonTutorialTiltAgain = RaceObjects.Buttons.TutorialTiltAgain;
    public const string ButtonTutorialBrake = RaceObjects.Buttons.TutorialBrake;

    /// <summary>The tutorial's stored step once it is over.</summary>
    public const int TutorialFinished = 55;

    /// <summary>The bikes have launched: the burnout or the race proper is running.</summary>
    private bool Launched => inicia_oscilacion_aguja || inicia_aceleracion_aguja;

    /// <summary>A shift hint can be answered: gear-up is live and a gear is left.</summary>
    private bool ShiftHintArmed => Launched && marcha_actual <= 5;

    /// <summary>Row 10 of the input loop: what the current step shows and waits for.</summary>
    private void drag_race_tutorial()
    {
        var store = Engine.Store;
        switch (GlobalKeys.Tutorial_drag_race_counter.Get(store, 0))
        {
            case 0:
                SceneRefs.SetActive(Tutorial_panel_Gas, true);
                disable_nitro_botton();
                Refs.PlayState(RaceObjects.Animated.TutorialGasRing, RaceObjects.States.TutorialGasRing);
                Refs.PlayState(RaceObjects.Animated.TutorialGasThumb, RaceObjects.States.TutorialGasThumb);
                break;
            case 1:
                SceneRefs.SetActive(Tutorial_panel_Gas, false);
                SceneRefs.SetActive(Tutorial_panel_Gas2, true);
                disable_nitro_botton();
                Refs.PlayState(RaceObjects.Animated.TutorialGasThumb, RaceObjects.States.TutorialGasThumbIdle);
                break;
            case 2:
                disable_nitro_botton();
                SceneRefs.SetActive(Tutorial_panel_Gas2, false);
                // Waits for a late needle; before the launch gear-up is off, so the hint could never be answered.
                if (gauge_hit_level == GradeTable.Late && ShiftHintArmed) ShiftHint();
                break;
            case 3:
                disable_nitro_botton();
                SceneRefs.SetActive(Tutorial_panel_GearUp, false);
                run_gyro_Drag_mode = true;
                if (gauge_hit_level == GradeTable.InZone && ShiftHintArmed)
                {
                    GlobalKeys.Tutorial_drag_race_counter.Set(store, 4);
                    ShiftHint();
                }
                break;
            case 5:
                SceneRefs.SetActive(Tutorial_panel_GearUp, false);
                run_gyro_Drag_mode = true;
                if (marcha_actual == 4)
                {
                    SceneRefs.SetActive(Tutorial_panel_Nitro, true);
                    hint_on();
                    enable_nitro_botton();
                    disable_marcha_up_botton();
                    Refs.PlayState(RaceObjects.Animated.TutorialNitroRing, RaceObjects.States.TutorialRing);
                    run_gyro_Drag_mode = false;
                    Refs.PlayState(RaceObjects.Animated.TutorialNitroThumb, RaceObjects.States.TutorialNitroThumb);
                }
                break;
            case 6:
                SceneRefs.SetActive(Tutorial_panel_Nitro, false);
                hint_off();
                enable_marcha_up_botton();
                run_gyro_Drag_mode = true;
                GlobalKeys.Tutorial_drag_race_counter.Set(store, 7);
                break;
            case 7:
                run_gyro_Drag_mode = false;
                if (habilita_swap_moto && GlobalKeys.Level.Get(store, 1) == 2)
                {
                    hint_on();
                    ShowTiltHint(ButtonTutorialTilt);
                    run_gyro_Drag_mode = true;
                }
                break;
            case 8:
                hint_off();
                SceneRefs.SetActive(Tutorial_panel_Tilt, false);
                run_gyro_Drag_mode = true;
                GlobalKeys.Tutorial_drag_race_counter.Set(store, 9);
                break;
            case 10:
                hint_on();
                ShowTiltHint(ButtonTutorialTiltAgain);
                break;
            case 11:
                hint_on();
                SceneRefs.SetActive(Tutorial_panel_Tilt, false);
                SceneRefs.SetActive(Tutorial_panel_Brake, true);
                break;
            case 12:
                hint_off();
                SceneRefs.SetActive(Tutorial_panel_Brake, false);
                GlobalKeys.Tutorial_drag_race_counter.Set(store, TutorialFinished);
                break;
            // 4 and 9 wait for a shift and a later race; 55 and anything else do nothing.
        }
    }

    /// <summary>The shift hint: the race freezes and the pointers show the gear-up button.</summary>
    private void ShiftHint()
    {
        SceneRefs.SetActive(Tutorial_panel_GearUp, true);
        hint_on();
        Refs.PlayState(RaceObjects.Animated.TutorialGearUpRing, RaceObjects.States.TutorialRing);
        run_gyro_Drag_mode = false;
        Refs.PlayState(RaceObjects.Animated.TutorialGearUpThumb, RaceObjects.States.TutorialGearThumb);
    }

    /// <summary>The tilt panel with the OK button of its step only, so a key or a tap cannot answer the other step.</summary>
    private void ShowTiltHint(string okButton)
    {
        SceneRefs.SetActive(Tutorial_panel_Tilt, true);
        Refs.SetActive(ButtonTutorialTilt, okButton == ButtonTutorialTilt);
        Refs.SetActive(ButtonTutorialTiltAgain, okButton == ButtonTutorialTiltAgain);
    }

    /// <summary>Row 11: the OK buttons, whatever the step.</summary>
    private void tutorial_ok_buttons()
    {
        var input = Engine.Input;
        var store = Engine.Store;
        if (input.GetButtonUp(ButtonTutorialTilt)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 8);
        else if (input.GetButtonUp(ButtonTutorialTiltAgain)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 11);
        else if (input.GetButtonUp(ButtonTutorialBrake)) GlobalKeys.Tutorial_drag_race_counter.Set(store, 12);
    }

    private void hint_on()
    {
        slow_sound_on = true;
        slow_motion_on();
    }

    private void hint_off()
    {
        slow_sound_on = false;
        slow_motion_of();
    }
}
