using MotoDrag.Game.shared;
using MotoDrag.Game.state;

namespace MotoDrag.Game.map;

/// <summary>What the level to race waits for, if anything.</summary>
public enum LevelWait { None, BikeFromGarage, UpgradesFromGarage, Fuel }

/// <summary>The wait in force for the level to race, and the line that names it.</summary>
public sealed partial class map_control
{
    /// <summary>The wait in force: the tutorial's trip to the garage first, then an empty tank.</summary>
    public LevelWait CurrentWait()
    {
        var state = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        if (GlobalKeys.Disable_boton_race.Get(Store, 0) != 0)
        {
            if (state == 5) return LevelWait.BikeFromGarage;
            if (state == 10) return LevelWait.UpgradesFromGarage;
        }
        return GlobalKeys.gasolina_actual.Get(Store, FullTank) <= 0 ? LevelWait.Fuel : LevelWait.None;
    }

    /// <summary>The line the map shows for a wait at <paramref name="level"/>; empty for none.</summary>
    public static string WaitLine(LevelWait wait, int level, GameLanguage language = GameLanguage.English) => wait switch
    {
        LevelWait.BikeFromGarage => Texts.Format(language, TextKey.MapWaitBike, RaceText.Whole(level)),
        LevelWait.UpgradesFromGarage => Texts.Format(language, TextKey.MapWaitUpgrades, RaceText.Whole(level)),
        LevelWait.Fuel => Texts.Format(language, TextKey.MapWaitFuel, RaceText.Whole(level)),
        _ => "",
    };
}
