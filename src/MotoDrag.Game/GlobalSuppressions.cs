using System.Diagnostics.CodeAnalysis;

// The process-wide flags of these components are public static fields by the game's own documents, which name
// them and the components that read and write them; everywhere else a mutable static stays hidden.
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.garage.garage_control", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.garage.wheel_sping", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.garage.wheel_sping_delantera", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.highway.random_enable_parent_obstacles", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.map.map_control", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race.control_listen", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.Enter_meta", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.Extreme_challenge_Flag", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.Pre_enter_Meta", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.Pre_enter_Meta_infinity_track", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.moto_player1_collider_detection", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.race_end.player_crash", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.reel.GameController", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.store.IAPManager", Justification = "process-wide flags")]
[assembly: SuppressMessage("Usage", "CA2211", Scope = "type", Target = "~T:MotoDrag.Game.store.Promo_Offers_Control", Justification = "process-wide flags")]
