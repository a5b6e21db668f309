namespace MotoDrag.Game.race;

// The race-end buttons; RaceEndFlow runs them.
public sealed partial class control_listen
{
    public const string ButtonContinue = RaceObjects.Buttons.Continue;
    public const string ButtonMap = RaceObjects.Buttons.Map;
    public const string ButtonGarage = RaceObjects.Buttons.ToGarage;
    public const string ButtonWatchVideo = RaceObjects.Buttons.WatchVideo;
    public const string ButtonReloadVideo = RaceObjects.Buttons.ReloadVideo;

    /// <summary>The doubled cash has been paid in this race; a race pays it once.</summary>
    public bool doubled_reward_paid;
}
