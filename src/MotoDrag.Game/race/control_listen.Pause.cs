using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.race;

// Pause, resume and leaving the race from the pause or crash panel.
public sealed partial class control_listen
{
    public const string ButtonPause = RaceObjects.Buttons.Pause;
    public const string ButtonExitRace = RaceObjects.Buttons.ExitRace;
    public const string ButtonResumeRace = RaceObjects.Buttons.ResumeRace;
    public const string ButtonRetry = RaceObjects.Buttons.Retry;

    /// <summary>Time scale of the pause: the race all but stops behind the panel.</summary>
    public const float PauseTimeScale = 0.005f;

    private bool paused;
    /// <summary>What the pause replaced, so resuming gives back a crash's or a hint's own slow motion.</summary>
    private float time_scale_before_pause = 1f;
    private bool slow_sound_before_pause;
    private bool crashed_before_pause;

    /// <summary>Row 12 of the input loop: pause, else exit, else resume.</summary>
    private void pause_buttons()
    {
        var input = Engine.Input;
        if (input.GetButtonUp(ButtonPause)) pause_race();
        else if (input.GetButtonUp(ButtonExitRace))
        {
            SceneRefs.SetActive(exit_panel, false);
            SceneRefs.SetActive(Exit_Crash_Panel, false);
            paused = false;
            slow_motion_of();
            LoadLevel(MapScene);
        }
        else if (input.GetButtonUp(ButtonResumeRace))
        {
            SceneRefs.SetActive(exit_panel, false);
            resume_race();
        }
        else if (input.GetButtonUp(ButtonRetry))
        {
            SceneRefs.SetActive(Exit_Crash_Panel, false);
            paused = false;
            LoadLevel(RetryScene);
        }
    }

    /// <summary>
    /// The same race again, as a race button on the map starts one: only with fuel in the tank (the finish takes
    /// it); an empty tank goes back to the map, where the fuel offers are.
    /// </summary>
    private int RetryScene => GlobalKeys.gasolina_actual.Get(Engine.Store, 10) > 0 && Engine.ActiveScene is { } scene
        ? scene.BuildIndex : MapScene;

    private void pause_race()
    {
        // A second pause must not take the pause itself for the speed to come back to.
        if (!paused)
        {
            paused = true;
            time_scale_before_pause = Engine.Time.TimeScale;
            slow_sound_before_pause = slow_sound_on;
            crashed_before_pause = player_crash.player1_crash;
        }
        slow_motion_on();
        slow_sound_on = true;
        SceneRefs.SetActive(exit_panel, true);
        // Switched off behind the panel, so the pause key resumes.
        Refs.SetInteractable(ButtonPause, false);
    }

    private void resume_race()
    {
        Refs.SetInteractable(ButtonPause, true);
        if (!paused) return;
        paused = false;
        // Something else may have set its own speed meanwhile (the finish, a crash); leave that one alone.
        var crashedMeanwhile = player_crash.player1_crash && !crashed_before_pause;
        if (Engine.Time.TimeScale == PauseTimeScale && !crashedMeanwhile) Engine.Time.SetTimeScale(time_scale_before_pause);
        slow_sound_on = slow_sound_before_pause || player_crash.player1_crash;
    }
}
