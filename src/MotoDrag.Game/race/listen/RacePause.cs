using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;

namespace MotoDrag.Game.race.listen;

/// <summary>Pause, resume and leaving the race from the pause or crash panel.</summary>
internal sealed class RacePause(control_listen race, RaceEndFlow raceEnd)
{
    private bool paused;
    /// <summary>What the pause replaced, so resuming gives back a crash's or a hint's own slow motion.</summary>
    private float time_scale_before_pause = 1f;
    private bool slow_sound_before_pause;
    private bool crashed_before_pause;

    /// <summary>A new race starts unpaused.</summary>
    public void Reset() => paused = false;

    /// <summary>Row 12 of the input loop: pause, else exit, else resume.</summary>
    public void pause_buttons()
    {
        var input = race.Engine.Input;
        if (input.GetButtonUp(RaceObjects.Buttons.Pause)) pause_race();
        else if (input.GetButtonUp(RaceObjects.Buttons.ExitRace))
        {
            SceneRefs.SetActive(race.exit_panel, false);
            SceneRefs.SetActive(race.Exit_Crash_Panel, false);
            paused = false;
            race.slow_motion_of();
            race.LoadLevel(raceEnd.MapScene);
        }
        else if (input.GetButtonUp(RaceObjects.Buttons.ResumeRace))
        {
            SceneRefs.SetActive(race.exit_panel, false);
            resume_race();
        }
        else if (input.GetButtonUp(RaceObjects.Buttons.Retry))
        {
            SceneRefs.SetActive(race.Exit_Crash_Panel, false);
            paused = false;
            race.LoadLevel(RetryScene);
        }
    }

    /// <summary>
    /// The same race again, as a race button on the map starts one: only with fuel in the tank (the finish takes
    /// it); an empty tank goes back to the map, where the fuel offers are.
    /// </summary>
    private int RetryScene => GlobalKeys.gasolina_actual.Get(race.Engine.Store, 10) > 0 && race.Engine.ActiveScene is { } scene
        ? scene.BuildIndex : raceEnd.MapScene;

    private void pause_race()
    {
        var time = race.Engine.Time;
        // A second pause must not take the pause itself for the speed to come back to.
        if (!paused)
        {
            paused = true;
            time_scale_before_pause = time.TimeScale;
            slow_sound_before_pause = control_listen.slow_sound_on;
            crashed_before_pause = player_crash.player1_crash;
        }
        race.slow_motion_on();
        control_listen.slow_sound_on = true;
        SceneRefs.SetActive(race.exit_panel, true);
        // Switched off behind the panel, so the pause key resumes.
        race.Refs.SetInteractable(RaceObjects.Buttons.Pause, false);
    }

    private void resume_race()
    {
        race.Refs.SetInteractable(RaceObjects.Buttons.Pause, true);
        if (!paused) return;
        paused = false;
        // Something else may have set its own speed meanwhile (the finish, a crash); leave that one alone.
        var crashedMeanwhile = player_crash.player1_crash && !crashed_before_pause;
        var time = race.Engine.Time;
        if (time.TimeScale == control_listen.PauseTimeScale && !crashedMeanwhile) time.SetTimeScale(time_scale_before_pause);
        control_listen.slow_sound_on = slow_sound_before_pause || player_crash.player1_crash;
    }
}
