using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// The map scene's controller, the hub of the career: on scene start it brings the progress up to date and shows
/// what the last race calls for; every frame it runs the map's buttons and panels; every physics step it scrolls
/// the map and watches for a rewarded video. The concerns live in the partial files beside this one.
/// </summary>
public sealed partial class map_control : Component
{
    /// <summary>The level being played ("Level" as read on map start); stays valid while a race runs.</summary>
    public static int Actual_level;

    /// <summary>The last race button pressed; a video watched for fuel starts that race.</summary>
    public string boton_nivel_usado = "";

    /// <summary>Set while rolling over to a new map, consumed by <see cref="infinity_Map_counter"/> in the same start.</summary>
    public bool Draw_new_map;

    /// <summary>Step of the crew panel: 0 presented, 1 match announced, 2 result shown.</summary>
    public int Boton_Panel_crew_counter;

    /// <summary>The ad wrapper of the scene's "Ad_manager_clone".</summary>
    public AdMobScript? AdMobScript_clone;

    private SceneRefs? refs;
    internal SceneRefs Refs => refs ??= new SceneRefs(this);

    // Each concern's own working state, with the frame's work on it.
    private readonly MapScrollView scrollView;
    private readonly LevelWaitNote waitNote;
    private readonly HostTutorial tutorial;
    private readonly MapSceneLoad sceneLoad;
    private readonly RecordWait recordWait;

    public map_control()
    {
        scrollView = new MapScrollView(this);
        waitNote = new LevelWaitNote(this);
        tutorial = new HostTutorial(this);
        sceneLoad = new MapSceneLoad(this);
        recordWait = new RecordWait(this);
    }

    public override void Start()
    {
        LookUpSceneObjects();
        waitNote.LookUp();
        Draw_new_map = false;
        if (GlobalKeys.Open_Game_first_time.Get(Store, 0) == 0) FirstRunTable.Apply(Store, Today());
        read_actual_level();
        disable_all_map_levels();
        level_activation_manager(Actual_level);
        Chequeo_general_lines(Actual_level);
        infinity_Map_counter();
        SetText(Texto_cont_mapa, RaceText.Whole(GlobalKeys.actual_mapa.Get(Store, 1)));
        load_mapa_foto();
        Gasoline_Gui_control();
        boton_nivel_usado = "";
        AdMobScript_clone = Refs.On<AdMobScript>(Ad_manager_clone);
        AdMobScript_clone?.RequestRewardBasedVideo();
        Girl_Host_new_drag_record();
        Check_current_Rank();
        Daily_Reward();
        SetText(text_Rank_number2, RaceText.Whole(GlobalKeys.Skill_Rank.Get(Store, 0)));
        update_total_fake_money();
        update_total_fake_Gold();
        Boton_Panel_crew_counter = 0;
        if (GlobalKeys.Crew_Race_just_happen.Get(Store, 0) == 1)
        {
            Crew_Panel_After_Race();
            GlobalKeys.Crew_Race_just_happen.Set(Store, 0);
        }
        if (GlobalKeys.Extreme_Race_just_happen.Get(Store, 0) == 1)
        {
            GlobalKeys.Extreme_Race_just_happen.Set(Store, 0);
            Granpa_Panel_After_Race();
        }
        Enable_Face_Crew_Battle();
        Check_Enable_Crew_Battle();
        map_tuto_traffic_unblocked();
        Ask_for_Rate_App();
        scrollView.Focus(Actual_level);
    }

    public override void Update()
    {
        boton_listener();
        Map_tutorial();
        waitNote.Tick();
        mobile_back_button_exit();
        FeedbackButtons();
        update_total_fake_money_for_purchase();
        RefreshFuelOnRequest();
        Show_InApp_Status_Panels();
        scrollView.Tick();
        recordWait.Tick();
    }

    public override void FixedUpdate()
    {
        map_touch_move();
        Video_Reward_Control();
    }


    private Platform.Store.IProfileStore Store => Engine.Store;

    /// <summary>Today's day of the month as two digits, as "Reference_date" keeps it.</summary>
    private string Today() => TwoDigits[Math.Clamp(Engine.Services.Clock.DayOfMonth, 0, 31)];

    private static readonly string[] TwoDigits = BuildTwoDigits();

    private static string[] BuildTwoDigits()
    {
        var a = new string[32];
        for (var i = 0; i < a.Length; i++) a[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }

    private static void Show(GameObject? o, bool on) => o?.SetActive(on);

    private static void SetText(UIText? t, string text)
    {
        if (t != null) t.Text = text;
    }

    private void SetText(string objectName, string text) => SetText(Refs.Find<UIText>(objectName), text);

    private static void Play(AudioSource? s) => s?.Play();

    private void Play(string soundName) => Refs.PlaySound(soundName);

    internal void Click1() => Play(boton_click_sound1);

    private void Click2() => Play(boton_click_sound2);

    /// <summary>The tap input of a scene object: its own button, or the first button among its children.</summary>
    private static UIButton? TapInput(GameObject? o) => o?.GetComponent<UIButton>() ?? o?.GetComponentInChildren<UIButton>();

    internal static void SetTap(GameObject? o, bool on)
    {
        var b = TapInput(o);
        if (b != null) b.Interactable = on;
    }
}
