/*
 * Seeds a fresh profile from one table of key and value pairs. Apply walks Rows from top to bottom
 * and lets each row write itself through its own typed key, so int, float, text and per-bike
 * values share a single loop. Nothing here checks whether the profile was seeded before: a call
 * overwrites whatever is stored under these keys, so the caller decides when it runs. The table is
 * built once and holds no profile data; the store and today's text arrive with the call.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.map;

/// <summary>
/// What the map writes the first time it opens on a profile, row by row in table order. "Reference_date" takes
/// today's day of the month, so the daily reward waits for another day.
/// </summary>
public static class FirstRunTable
{
    /// <summary>One key and the value written under it.</summary>
    public abstract record Row(string Key)
    {
        /// <summary>
        /// Each row gets today's text so that Apply can treat them alike; only TodayRow uses it.
        /// </summary>
        public abstract void Write(IProfileStore store, string today);
    }

    private sealed record IntRow(IntKey Name, int Value) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, Value);
    }

    private sealed record FloatRow(FloatKey Name, float Value) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, Value);
    }

    private sealed record TextRow(StringKey Name, string Value) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, Value);
    }

    /// <summary>
    /// Carries no value because Rows is built once when the type initialises, while the day is
    /// known only when Apply is called.
    /// </summary>
    private sealed record TodayRow(StringKey Name) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, today);
    }

    /// <summary>
    /// The row's Key comes from the bike id as well as the key, so main_color1 for "moto6" and for
    /// "moto1" are separate entries.
    /// </summary>
    private sealed record BikeFloatRow(BikeFloatKey Name, string Moto, float Value) : Row(Name.For(Moto))
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, Moto, Value);
    }

    private sealed record BikeTextRow(BikeStringKey Name, string Moto, string Value) : Row(Name.For(Moto))
    {
        public override void Write(IProfileStore store, string today) => Name.Set(store, Moto, Value);
    }

    /// <summary>
    /// The key's type picks the overload: Ajuste_Player2 with 50f becomes a FloatRow, actual_mapa
    /// with 1 an IntRow. Returning Row rather than the concrete record lets the array in Rows take
    /// Row as its element type.
    /// </summary>
    private static Row R(IntKey key, int value) => new IntRow(key, value);
    private static Row R(FloatKey key, float value) => new FloatRow(key, value);
    private static Row R(StringKey key, string value) => new TextRow(key, value);
    private static Row R(BikeFloatKey key, string moto, float value) => new BikeFloatRow(key, moto, value);

    public static readonly IReadOnlyList<Row> Rows = new[]
    {
        R(GlobalKeys.Ajuste_Player2, 50f),
        R(GlobalKeys.actual_mapa, 1),
        R(GlobalKeys.Dinero_fake_total, 0),
        new TodayRow(GlobalKeys.Reference_date),
        R(GlobalKeys.Open_Game_first_time, 1),
        R(GlobalKeys.Crew_Oponent, 1),
        R(GlobalKeys.Crew_Boss_lose_cont, 0),
        R(GlobalKeys.Crew_Race_just_happen, 0),
        R(GlobalKeys.Next_Crew_team, 1),
        R(GlobalKeys.Tutorial_Boton_Next, 0),
        R(GlobalKeys.Disable_boton_race, 0),
        R(GlobalKeys.Tutorial_Garage_Next, 0),
        R(GlobalKeys.Tutorial_drag_race_counter, 0),
        new BikeTextRow(BikeKeys.purchased, "moto1", "no"),
        R(GlobalKeys.First_time_run, "false"),
        R(GlobalKeys.win_count_DDA_Drag, 0),
        R(GlobalKeys.lose_count_DDA_Drag, 0),
        R(GlobalKeys.DDA_Lose_Drag, 0),
        R(GlobalKeys.DDA_Min_Ajuste_Player2, 50f),
        R(GlobalKeys.Traffic_obstacles_Drag_pct, 60),
        R(GlobalKeys.lose_count_DDA_infinity_track, 0),
        R(GlobalKeys.Traffic_car_creation_timer, 145),
        R(BikeKeys.main_color1, "moto6", 253f), R(BikeKeys.main_color2, "moto6", 0f), R(BikeKeys.main_color3, "moto6", 0f),
        R(BikeKeys.second_color1, "moto6", 255f), R(BikeKeys.second_color2, "moto6", 255f), R(BikeKeys.second_color3, "moto6", 255f),
        R(BikeKeys.main_color1, "moto1", 253f), R(BikeKeys.main_color2, "moto1", 0f), R(BikeKeys.main_color3, "moto1", 0f),
        R(BikeKeys.second_color1, "moto1", 255f), R(BikeKeys.second_color2, "moto1", 255f), R(BikeKeys.second_color3, "moto1", 255f),
        R(GlobalKeys.Crew_Battle_extra_dificulty, 0),
        R(GlobalKeys.Force_traffic, 0),
    };

    /// <summary>
    /// The menu's reset, debug_clean_data, writes some of the same keys with other values:
    /// Ajuste_Player2 is 60 there and 50 here, Open_Game_first_time 0 there and 1 here.
    /// </summary>
    public static void Apply(IProfileStore store, string today)
    {
        foreach (var row in Rows) row.Write(store, today);
    }
}
