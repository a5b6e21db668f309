using MotoDrag.Game.garage;
using MotoDrag.Game.highway;
using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.reel;
using MotoDrag.Game.store;
using MotoDrag.Game.testrun;


namespace MotoDrag.Game;

/// <summary>
/// Marks a static that only memoises what every process computes alike (a formatted string, a synthesised
/// clip); <see cref="ProcessFlags.ResetAll"/> leaves it and the flag test does not ask for it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessCacheAttribute : Attribute;

/// <summary>
/// The process-wide flags of the game's components, one list of them. The flags stay on the components that
/// own them; a new mutable static belongs here too (a class with several may offer its own reset, called from
/// here), and a test fails naming any that a fresh process would hold differently after <see cref="ResetAll"/>.
/// </summary>
public static class ProcessFlags
{
    /// <summary>Puts every flag back as a fresh process has it: for tests and runs that share one process.</summary>
    public static void ResetAll()
    {
        // Race controller.
        control_listen.aceleracion_player1 = 0f;
        control_listen.aceleracion_player2 = 0f;
        control_listen.button_gas_activated = false;
        control_listen.gas_pressed = false;
        control_listen.inicia_aceleracion_aguja = false;
        control_listen.contador_burn_hit = 0f;
        control_listen.slow_sound_on = false;
        control_listen.habilita_swap_moto = false;
        control_listen.player1_perfect_start = false;
        control_listen.perfect_hit_counter = 0;
        control_listen.good_hit_counter = 0;
        control_listen.drag_cronometro = 0f;
        control_listen.time_out = false;
        control_listen.infinite_track_nitro_effect_active = false;
        // The last race scene's engine sound, so nothing keeps playing into a scene that has gone.
        control_listen.Engine_sound_object = null;
        control_listen.Engine_sound = null;

        // Finish line, crashes and contacts.
        Enter_meta.Player_en_meta = false;
        Enter_meta.Player1_win = 0;
        Enter_meta.total = 0;
        Pre_enter_Meta.moto_llego_meta = false;
        Pre_enter_Meta_infinity_track.moto_llego_meta = false;
        Extreme_challenge_Flag.enable_2x_reward = false;
        player_crash.player1_crash = false;
        moto_player1_collider_detection.auto_esquivar = true;
        moto_player1_collider_detection.forzar_auto_esquivar = false;

        // Highway.
        random_enable_parent_obstacles.esquivar_obstaculos_enable = false;
        random_enable_parent_obstacles.habilitar_classic_cam = false;
        random_enable_parent_obstacles.classic_cam_asked = false;

        // Garage.
        wheel_sping.start_rear_wheel = false;
        wheel_sping_delantera.start_front_wheel = false;
        garage_control.moto_selected = "";

        // Map.
        map_control.Actual_level = 0;
        map_control.CrewRaceStarted = false;

        // Test run.
        TestRunSession.Pending = null;

        // Store.
        IAPManager.ResetStatics();
        GameController.ResetStatics();
        Promo_Offers_Control.ResetStatics();
        AdIdentifiers.Current = AdIdentifiers.BuiltIn;
    }
}
