namespace MotoDrag.Game.race;

// The race-end buttons and what the finish, crash and time-out components call; RaceEndFlow runs them.
public sealed partial class control_listen
{
    public const string ButtonContinue = RaceObjects.Buttons.Continue;
    public const string ButtonMap = RaceObjects.Buttons.Map;
    public const string ButtonGarage = RaceObjects.Buttons.ToGarage;
    public const string ButtonWatchVideo = RaceObjects.Buttons.WatchVideo;
    public const string ButtonReloadVideo = RaceObjects.Buttons.ReloadVideo;

    /// <summary>The doubled cash has been paid in this race; a race pays it once.</summary>
    public bool doubled_reward_paid;

    /// <summary>Pays the gold award of the current map and shows the amount.</summary>
    public void Gold_ganado_carrera() => raceEnd.Gold_ganado_carrera();

    /// <summary>The highway time ran out: the race is lost with no finish crossed, and the bike stops.</summary>
    public void time_out_lose() => raceEnd.time_out_lose();

    public void esconde_Gauge() => raceEnd.esconde_Gauge();

    public void esconde_botones() => raceEnd.esconde_botones();

    public void stage_music_off() => raceEnd.stage_music_off();

    public void lose_music() => raceEnd.lose_music();

    /// <summary>Leaves the race for scene <paramref name="Index"/> at normal speed, behind the loading panel.</summary>
    public void LoadLevel(int Index) => raceEnd.LoadLevel(Index);
}
