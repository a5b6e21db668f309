/*
 * Holds the expected store contents for the reset tests as literal values, independent of the code
 * that performs the reset. Career lists a menu and a map value per key, and CareerColumn picks one
 * of the two columns. AfterMenuReset starts from the menu column and lays the bike and currency
 * values over it in the order the resets run, so a later value replaces an earlier one.
 */
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.map;

/// <summary>The reset tables written out key by key, as the game's documents give them.</summary>
internal static class ResetTables
{
    /// <summary>
    /// I, F and S tag a value with its stored type. The type is part of the comparison data, so a
    /// number written as an int where a float belongs is a difference.
    /// </summary>
    private static StoredValue I(int v) => StoredValue.OfInt(v);
    private static StoredValue F(float v) => StoredValue.OfFloat(v);
    private static StoredValue S(string v) => StoredValue.OfString(v);

    //                                             key                               menu      map
    public static readonly (string Key, StoredValue Menu, StoredValue Map)[] Career =
    {
        ("Level",                          I(0),     I(0)),
        ("actual_mapa",                    I(1),     I(1)),
        ("Ajuste_Player2",                 F(50f),   F(60f)),
        ("best_drag_time",                 F(100f),  F(100f)),
        ("Skill_Points",                   I(0),     I(0)),
        ("Skill_Rank",                     I(0),     I(0)),
        ("Crew_Oponent",                   I(1),     I(1)),
        ("Crew_Race_just_happen",          I(0),     I(0)),
        ("Crew_Boss_lose_cont",            I(0),     I(0)),
        ("Next_Crew_team",                 I(1),     I(1)),
        ("Tutorial_Boton_Next",            I(0),     I(0)),
        ("Disable_boton_race",             I(0),     I(0)),
        ("Tutorial_Garage_Next",           I(0),     I(0)),
        ("moto1_purchased",                S("no"),  S("no")),
        ("Tutorial_drag_race_counter",     I(0),     I(0)),
        ("Force_traffic",                  I(0),     I(0)),
        ("Open_Game_first_time",           I(0),     I(0)),
        ("win_count_DDA_Drag",             I(0),     I(0)),
        ("lose_count_DDA_Drag",            I(0),     I(0)),
        ("DDA_Lose_Drag",                  I(0),     I(0)),
        ("DDA_Min_Ajuste_Player2",         F(60f),   F(60f)),
        ("Traffic_obstacles_Drag_%",       I(60),    I(60)),
        ("lose_count_DDA_infinity_track",  I(0),     I(0)),
        ("Traffic_car_creation_timer",     I(145),   I(100)),
    };

    /// <summary>
    /// The two Gearbox suffixes have no leading underscore, giving keys such as
    /// "moto3Gearbox_gearbox". Adding one for neatness would name a different key.
    /// </summary>
    private static readonly string[] bonusSuffixes =
        { "_Engine", "_Nitro", "_Exaust", "_Frame_weight", "_adherence", "_Wheels", "_Clutch", "Gearbox_adherence", "Gearbox_gearbox" };

    private static readonly string[] levelSuffixes =
        { "_Engine_level", "_Wheels_level", "_Nitro_level", "_Frame_weight_level", "_Clutch_level", "_Gearbox_level", "_Exaust_level" };

    /// <summary>
    /// The two columns differ in two rows: Ajuste_Player2 (50 against 60) and
    /// Traffic_car_creation_timer (145 against 100). ToDictionary throws on a repeated key, so a
    /// key can stand in Career once.
    /// </summary>
    public static Dictionary<string, StoredValue> CareerColumn(bool menu) =>
        Career.ToDictionary(r => r.Key, r => menu ? r.Menu : r.Map);

    /// <summary>What the store holds after the menu's reset: the career table, then the nine bike resets over it.</summary>
    public static Dictionary<string, StoredValue> AfterMenuReset()
    {
        // CareerColumn builds a new dictionary on each call, so the overwriting below leaves the
        // Career table untouched.
        var expected = CareerColumn(menu: true);
        // A bike adds 18 keys: nine bonuses at 0, seven levels at 1, the purchase flag and the
        // upgrade flag. For moto3, "moto3_Engine" becomes 0 while "moto3_Engine_level" becomes 1.
        for (var n = 1; n <= 9; n++)
        {
            var m = "moto" + n;
            foreach (var s in bonusSuffixes) expected[m + s] = I(0);
            expected[m + "_purchased"] = S("no");
            foreach (var s in levelSuffixes) expected[m + s] = I(1);
            expected[m + "_have_max_upgrade"] = I(0);
        }
        // This must come after the career column, whose menu value of 50 it replaces with 60.
        expected["Ajuste_Player2"] = F(60f);
        expected["actual_mapa"] = I(1);
        expected["Dinero_fake_total"] = I(0);
        // Gold goes to 10000, unlike the cash, which goes to 0. The result has 187 keys: 24
        // career, 162 bike and 2 currency keys, less moto1_purchased, which is in both tables.
        expected["Gold_fake_total"] = I(10000);
        expected["Open_Game_first_time"] = I(0);
        expected["Tutorial_drag_race_counter"] = I(0);
        return expected;
    }
}
