namespace MotoDrag.Game.state;

/// <summary>Every global profile-store key with its type. Readers pass their own default at each read.</summary>
public static class GlobalKeys
{
    /// <summary>number of the current career map (1, 2, 3 ...)</summary>
    public static readonly IntKey actual_mapa = new("actual_mapa") { Min = 1 };
    /// <summary>level to play next on the current map: 1 to 10 on map 1, 1 to 25 on later maps; 0 or missing means 1; 11 on map 1 or 26 on a later map means the map is finished and rolls over at the next map scene start</summary>
    public static readonly IntKey Level = new("Level") { Min = 0, Max = CareerBounds.LevelMax };
    /// <summary>identifier of the bike the player races with</summary>
    public static readonly StringKey moto_selected = new("moto_selected");
    /// <summary>performance factor of the bike last shown in the garage, owned or not (about 1.0 for the first bike, rising with better bikes and upgrades); scales gauge speed and forces in a race</summary>
    public static readonly FloatKey player1_actual_level = new("player1_actual_level");
    /// <summary>rival strength in percent of the player's performance factor</summary>
    public static readonly FloatKey Ajuste_Player2 = new("Ajuste_Player2");
    /// <summary>copy of "Ajuste_Player2" taken after each drag-race difficulty change</summary>
    public static readonly FloatKey DDA_Min_Ajuste_Player2 = new("DDA_Min_Ajuste_Player2");
    /// <summary>set to 1 when two drag losses in a row lowered the rival</summary>
    public static readonly IntKey DDA_Lose_Drag = new("DDA_Lose_Drag");
    /// <summary>losses since the last chance-based rival reduction</summary>
    public static readonly IntKey Cont_Loses = new("Cont_Loses");
    /// <summary>drag-race wins in a row counted by the difficulty adjustment</summary>
    public static readonly IntKey win_count_DDA_Drag = new("win_count_DDA_Drag");
    /// <summary>drag-race losses and crashes in a row counted by the difficulty adjustment</summary>
    public static readonly IntKey lose_count_DDA_Drag = new("lose_count_DDA_Drag");
    /// <summary>highway crashes in a row counted by the difficulty adjustment</summary>
    public static readonly IntKey lose_count_DDA_infinity_track = new("lose_count_DDA_infinity_track");
    /// <summary>percent chance that traffic obstacles appear on a drag strip</summary>
    public static readonly IntKey Traffic_obstacles_Drag_pct = new("Traffic_obstacles_Drag_%");
    /// <summary>interval between highway traffic spawns (a longer interval means less traffic)</summary>
    public static readonly IntKey Traffic_car_creation_timer = new("Traffic_car_creation_timer");
    /// <summary>extra rival strength points for crew battles: 1, 11, 27, 29, 31 or 33 by rank</summary>
    public static readonly IntKey Crew_Battle_extra_dificulty = new("Crew_Battle_extra_dificulty");
    /// <summary>1 from the moment a crew match is announced until the next map scene start has shown its result</summary>
    public static readonly IntKey Crew_Race_just_happen = new("Crew_Race_just_happen");
    /// <summary>1 from the opening of the extreme challenge panel until the next map scene start has shown its result</summary>
    public static readonly IntKey Extreme_Race_just_happen = new("Extreme_Race_just_happen");
    /// <summary>1 after a gold pack or a bike bundle of "moto6" to "moto8", 2 after a bike bundle of "moto9" (real-money purchases)</summary>
    public static readonly IntKey Flag_Dinero_Real_usado_level = new("Flag_Dinero_Real_usado_level");
    /// <summary>cash balance</summary>
    public static readonly IntKey Dinero_fake_total = new("Dinero_fake_total");
    /// <summary>gold balance</summary>
    public static readonly IntKey Gold_fake_total = new("Gold_fake_total");
    /// <summary>1 after a race awarded a bike, until the garage has shown it</summary>
    public static readonly IntKey Bike_rewarded = new("Bike_rewarded");
    /// <summary>accumulated skill points (a won race adds 350 minus 10 per whole second of race time, a lost race 50)</summary>
    public static readonly IntKey Skill_Points = new("Skill_Points");
    /// <summary>highest rank reached, derived from the skill points; never lowered by the map</summary>
    public static readonly IntKey Skill_Rank = new("Skill_Rank") { Min = 0, Max = CareerBounds.TopRank };
    /// <summary>who of the current crew races next: 1 first challenger, 2 second challenger, 3 the boss</summary>
    public static readonly IntKey Crew_Oponent = new("Crew_Oponent");
    /// <summary>how often the boss of the current crew has been beaten, 0 to 3</summary>
    public static readonly IntKey Crew_Boss_lose_cont = new("Crew_Boss_lose_cont");
    /// <summary>the crew to fight next, 1 to 6; 7 or more means all crews are defeated</summary>
    public static readonly IntKey Next_Crew_team = new("Next_Crew_team");
    /// <summary>written 0 by the progress reset only</summary>
    public static readonly IntKey Enable_Crew_Battle = new("Enable_Crew_Battle");
    /// <summary>which drag strip comes next, 1 to 6 (scene "Drag_Map" + 2)</summary>
    public static readonly IntKey Drag_Map = new("Drag_Map");
    /// <summary>which highway track comes next, 9 to 11 (scene "Infinity_track" + 2)</summary>
    public static readonly IntKey Infinity_track = new("Infinity_track");
    /// <summary>fuel units left; each race costs fuel</summary>
    public static readonly IntKey gasolina_actual = new("gasolina_actual");
    /// <summary>day of month of the last daily reward</summary>
    public static readonly StringKey Reference_date = new("Reference_date");
    /// <summary>spins left on the reel machine</summary>
    public static readonly IntKey Remain_Spins = new("Remain_Spins");
    /// <summary>best drag-strip time in seconds</summary>
    public static readonly FloatKey best_drag_time = new("best_drag_time");
    /// <summary>1 when a race set a new best time that the map has not yet announced</summary>
    public static readonly IntKey new_drag_time_record = new("new_drag_time_record");
    /// <summary>picture index 0 to 5 shown for the map</summary>
    public static readonly IntKey mapa_foto = new("mapa_foto");
    /// <summary>while not 0 the current level button of the map stays inert (tutorial)</summary>
    public static readonly IntKey Disable_boton_race = new("Disable_boton_race");
    /// <summary>1 = no traffic on drag strips (tutorial)</summary>
    public static readonly IntKey Disable_traffic = new("Disable_traffic");
    /// <summary>1 = traffic always present on drag strips (tutorial)</summary>
    public static readonly IntKey Force_traffic = new("Force_traffic");
    /// <summary>the bike bundles whose contents this profile was given, their product identifiers separated by spaces; kept by a progress reset</summary>
    public static readonly StringKey Bundles_granted = new("Bundles_granted");
    /// <summary>1 after a store purchase that gave a bike: closing the success panel then opens the garage</summary>
    public static readonly IntKey Goto_Garage_Flag = new("Goto_Garage_Flag");
    /// <summary>state of the map tutorial, 0 to 15 (77 = finished)</summary>
    public static readonly IntKey Tutorial_Boton_Next = new("Tutorial_Boton_Next");
    /// <summary>step of the garage tutorial (55 = finished)</summary>
    public static readonly IntKey Tutorial_Garage_Next = new("Tutorial_Garage_Next");
    /// <summary>step of the drag-race tutorial (55 = finished)</summary>
    public static readonly IntKey Tutorial_drag_race_counter = new("Tutorial_drag_race_counter");
    /// <summary>0 until the first-run initialisation has run</summary>
    public static readonly IntKey Open_Game_first_time = new("Open_Game_first_time");
    /// <summary>"true" once the garage has written the initial bike colours</summary>
    public static readonly StringKey First_time_run = new("First_time_run");
    /// <summary>stars (1 to 5) the player gave in the rating prompt</summary>
    public static readonly IntKey User_start_rate = new("User_start_rate");
    /// <summary>1 once the player went to the store review</summary>
    public static readonly IntKey User_Already_Rate_App = new("User_Already_Rate_App");
    /// <summary>survey answer: "Easy", "Medium" or "Hard"</summary>
    public static readonly StringKey Opponent_Dificulty_Q1 = new("Opponent_Dificulty_Q1");
    /// <summary>survey answer: "Yes" or "No"</summary>
    public static readonly StringKey Liked_Cam_Angle_Q2 = new("Liked_Cam_Angle_Q2");
    /// <summary>survey answer: "Online_Races", "More_Bikes" or "More_Upgrades"</summary>
    public static readonly StringKey New_feature_Q3 = new("New_feature_Q3");
    /// <summary>written 0 each time the reel machine opens; the name is the reel controller's `diamondString` field (default "totalDiamond")</summary>
    public static readonly IntKey totalDiamond = new("totalDiamond");
}

/// <summary>Per-bike keys: the bike identifier directly followed by the suffix ("moto3" + "_Engine_level").</summary>
public static class BikeKeys
{
    public static readonly BikeStringKey purchased = new("_purchased");
    public static readonly BikeIntKey Precio = new("_Precio");
    public static readonly BikeIntKey power_base = new("_power_base");
    public static readonly BikeIntKey weight_base = new("_weight_base");
    public static readonly BikeIntKey adherence_base = new("_adherence_base");
    public static readonly BikeIntKey gearbox_base = new("_gearbox_base");
    public static readonly BikeIntKey Engine = new("_Engine");
    public static readonly BikeIntKey Nitro = new("_Nitro");
    public static readonly BikeIntKey Exaust = new("_Exaust");
    public static readonly BikeIntKey Frame_weight = new("_Frame_weight");
    public static readonly BikeIntKey adherence = new("_adherence");
    public static readonly BikeIntKey Wheels = new("_Wheels");
    public static readonly BikeIntKey Clutch = new("_Clutch");
    public static readonly BikeIntKey Gearbox_adherence = new("Gearbox_adherence");
    public static readonly BikeIntKey Gearbox_gearbox = new("Gearbox_gearbox");
    public static readonly BikeIntKey Engine_level = new("_Engine_level");
    public static readonly BikeIntKey Wheels_level = new("_Wheels_level");
    public static readonly BikeIntKey Nitro_level = new("_Nitro_level");
    public static readonly BikeIntKey Frame_weight_level = new("_Frame_weight_level");
    public static readonly BikeIntKey Clutch_level = new("_Clutch_level");
    public static readonly BikeIntKey Gearbox_level = new("_Gearbox_level");
    public static readonly BikeIntKey Exaust_level = new("_Exaust_level");
    public static readonly BikeIntKey have_max_upgrade = new("_have_max_upgrade");
    public static readonly BikeIntKey nivel_nitro = new("_nivel_nitro");
    public static readonly BikeFloatKey main_color1 = new("_main_color1");
    public static readonly BikeFloatKey main_color2 = new("_main_color2");
    public static readonly BikeFloatKey main_color3 = new("_main_color3");
    public static readonly BikeFloatKey second_color1 = new("_second_color1");
    public static readonly BikeFloatKey second_color2 = new("_second_color2");
    public static readonly BikeFloatKey second_color3 = new("_second_color3");
}
