using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.map;

/// <summary>Which screen runs the career reset: the two differ in the rival strength and the traffic interval.</summary>
public enum ResetVariant { Menu, Map }

/// <summary>
/// The career reset (`limpia_datos_debug`) of the menu and the map as one table: every row is a key with the value
/// each screen stores. Rows are written in table order.
/// </summary>
public static class CareerReset
{
    /// <summary>One key and the value the menu and the map each write under it.</summary>
    public abstract record Row(string Key)
    {
        public abstract void Write(IProfileStore store, ResetVariant variant);
    }

    private sealed record IntRow(IntKey Name, int Menu, int Map) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, ResetVariant variant) =>
            Name.Set(store, variant == ResetVariant.Menu ? Menu : Map);
    }

    private sealed record FloatRow(FloatKey Name, float Menu, float Map) : Row(Name.Name)
    {
        public override void Write(IProfileStore store, ResetVariant variant) =>
            Name.Set(store, variant == ResetVariant.Menu ? Menu : Map);
    }

    private sealed record BikeTextRow(BikeStringKey Name, string Moto, string Menu, string Map) : Row(Name.For(Moto))
    {
        public override void Write(IProfileStore store, ResetVariant variant) =>
            Name.Set(store, Moto, variant == ResetVariant.Menu ? Menu : Map);
    }

    private static Row R(IntKey key, int menu, int map) => new IntRow(key, menu, map);
    private static Row R(FloatKey key, float menu, float map) => new FloatRow(key, menu, map);
    private static Row R(BikeStringKey key, string moto, string menu, string map) => new BikeTextRow(key, moto, menu, map);

    //                                                       menu     map
    public static readonly IReadOnlyList<Row> Rows = new[]
    {
        R(GlobalKeys.Level,                                  0,       0),
        R(GlobalKeys.actual_mapa,                            1,       1),
        R(GlobalKeys.Ajuste_Player2,                         50f,     60f),
        R(GlobalKeys.best_drag_time,                         100f,    100f),
        R(GlobalKeys.Skill_Points,                           0,       0),
        R(GlobalKeys.Skill_Rank,                             0,       0),
        R(GlobalKeys.Crew_Oponent,                           1,       1),
        R(GlobalKeys.Crew_Race_just_happen,                  0,       0),
        R(GlobalKeys.Crew_Boss_lose_cont,                    0,       0),
        R(GlobalKeys.Next_Crew_team,                         1,       1),
        R(GlobalKeys.Tutorial_Boton_Next,                    0,       0),
        R(GlobalKeys.Disable_boton_race,                     0,       0),
        R(GlobalKeys.Tutorial_Garage_Next,                   0,       0),
        R(BikeKeys.purchased, "moto1",                       "no",    "no"),
        R(GlobalKeys.Tutorial_drag_race_counter,             0,       0),
        R(GlobalKeys.Force_traffic,                          0,       0),
        R(GlobalKeys.Open_Game_first_time,                   0,       0),
        R(GlobalKeys.win_count_DDA_Drag,                     0,       0),
        R(GlobalKeys.lose_count_DDA_Drag,                    0,       0),
        R(GlobalKeys.DDA_Lose_Drag,                          0,       0),
        R(GlobalKeys.DDA_Min_Ajuste_Player2,                 60f,     60f),
        R(GlobalKeys.Traffic_obstacles_Drag_pct,             60,      60),
        R(GlobalKeys.lose_count_DDA_infinity_track,          0,       0),
        R(GlobalKeys.Traffic_car_creation_timer,             145,     100),
    };

    /// <summary>Writes the whole table for one screen.</summary>
    public static void Apply(IProfileStore store, ResetVariant variant)
    {
        foreach (var row in Rows) row.Write(store, variant);
    }
}
