using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>
/// The garage: the nine bikes on a turntable, their purchase with gold, the upgrade view, paint, the wall texts,
/// the garage tutorial, store outcomes and the way back to the map. This file holds the scene references and
/// the two entry points; each concern lives in its own part of the class.
/// </summary>
public sealed partial class garage_control : Component
{
    /// <summary>Identifier of the bike on show; set again on every garage start.</summary>
    public static string moto_selected = "";

    // Set in the scene: the nine bike models, exactly one shown at a time.
    public GameObject? moto1, moto2, moto3, moto4, moto5, moto6, moto7, moto8, moto9;
    public GameObject? buy_Panel, lower_Panel, buy_money_panel, gold_money_panel, bike_Reward_Panel;
    /// <summary>The notice of a purchase the balance cannot pay, its line and its shop button.</summary>
    public GameObject? Shortfall_Panel;
    public UIText? Bike_Name_text, Bike_Class_text;
    public UIText? Shortfall_Text;
    public UIButton? Shortfall_Shop_Button;
    public UIText? Text_Moto_precio, Bike_Tier_text, Text_total_money, Text_total_Gold;
    public GameObject? Button_next_bike, Button_previous_bike, Button_Engine, Button_paint;
    public AudioSource? boton_click_sound1, boton_click_sound2, boton_click_sound3, boton_click_sound4;
    public AudioSource? boton_buy_moto_sound, buy_upgrade_sound;

    // Upgrade view.
    public UISlider? Power_slider, Weight_slider, Adherence_slider, Gearbox_slider;
    public UISlider? Power_slider_futuro, Weight_slider_futuro, Adherence_slider_futuro, Gearbox_slider_futuro;
    public UIText? level_text, level_text2, level_text2_max, next_level_text, Player_wall_text, Text_upgrade_precio;
    public GameObject? upgrade_parts, engine, wheels, nitro_object, frame, clutch, gearbox, exhaust;
    public GameObject? Button_next_extra, Button_previous_extra, boton_buy_extra_part, part_level, max_upgrade_installed;
    public GameObject? player1_bikes, cam_XY, cam_XY_Upgrades;
    public AnimationPlayer? upgrade_parts_animation;

    // Paint, wall, tutorial, store outcomes, loading.
    public GameObject? main_color_panel, sencond_color_panel, specs_Panel;
    public UIText? wall_text_1_4_score, wall_text_skill_points, wall_text_skill_rank;
    public GameObject? garage_manita_panel1, garage_manita_panel2, garage_manita_panel3, garage_manita_panel4;
    public GameObject? InApp_Purchase_Success_Panel, InApp_Purchase_Error_Panel;
    public UIText? InApp_Text_Box;
    public GameObject? loadingScene;
    public UISlider? slider;
    public UIText? progressText;

    // State of this visit.
    public int moto_count = 1;
    public int Precio_Moto_actual;
    public int moto_extra_count = 1;
    public int actual_level;
    public int ajuste_nivel;
    public int future_Engine, future_Wheels, future_Nitro, future_Frame, future_adherence, future_Clucth, future_Gearbox, future_Gearbox_adherence, future_Exaust;
    public int Precio_upgrade_actual;
    public int contador_compras_upgrades;
    public bool upgrade_parts_hide = true;
    public bool panel_hide = true;
    public bool inicia_cuentaregresiva1;
    public float tiempo1;

    // Each concern's own working state, with the frame's work on it.
    private readonly PaintCycle paint;
    private readonly ShortfallNotice shortfallNotice;
    private readonly GarageExit exit;

    public garage_control()
    {
        paint = new PaintCycle(this);
        shortfallNotice = new ShortfallNotice(this);
        exit = new GarageExit(this);
    }

    private IProfileStore Store => Engine.Store;
    private VirtualInput Input => Engine.Input;

    public override void Start()
    {
        Definicion_Unica_Precios_All_Motos();
        Set_initial_color_values();
        Last_used_bike();
        moto_extra_count = 1;
        panel_hide = true;
        upgrade_parts_hide = true;
        clean_all_future_values();
        load_actual_Moto_Performace(moto_selected, moto_count);
        update_total_fake_money();
        update_total_fake_Gold();
        inicia_cuentaregresiva1 = false;
        tiempo1 = 0f;
        contador_compras_upgrades = 0;
        ClearIncrements();
        Precio_upgrade_actual = 0;
        Precio_Moto_actual = 0;
        check_bike_rewarded();
        write_wall_text_score();
        ApplyOwnership();
        Check_bike_Tier();
    }

    public override void Update()
    {
        moto_selector();
        load_race();
        boton_listener();
        extra_selector();
        buy_extra_part();
        debug_clean_data();
        buy_new_moto();
        timer1();
        tutorial_garage();
        update_total_fake_money_for_purchase();
        Show_InApp_Status_Panels();
    }

    /// <summary>Any way out of the garage: the next race runs on the ridden bike, not on the last one shown.</summary>
    public override void OnDestroy() => WriteRiddenBikeFactor();

    private bool Released(string button) => Input.GetButtonUp(button);

    private static void Show(GameObject? o, bool shown) => o?.SetActive(shown);

    private static void Play(AudioSource? sound) => sound?.Play();
}
