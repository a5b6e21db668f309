using MotoDrag.Game.map;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>The finish-line volume: the first bike in decides the race, pays out and shows the result panel.</summary>
public sealed class Enter_meta : Component, INeedsSceneObjects
{
    private static readonly NeededObject[] Needs =
    {
        new(RaceObjects.Gauge.Dial),
        NeededObject.Of<UIButton>(RaceObjects.Buttons.Nitro), NeededObject.Of<UIButton>(SharedNames.Garage),
        NeededObject.Of<UIButton>(RaceObjects.Buttons.Brake), NeededObject.Of<UIButton>(RaceObjects.Buttons.Camera),
        NeededObject.Of<AudioSource>(RaceObjects.Sounds.Nitro), NeededObject.Of<AudioSource>(SharedNames.WinMusic),
        NeededObject.Of<AudioSource>(SharedNames.LoseMusic), NeededObject.Of<AudioSource>(RaceObjects.Sounds.StageMusic),
        new(RaceObjects.Cameras.FinishCamera),
    };

    public IEnumerable<NeededObject> NeededObjects => Needs;

    public UIText? Texto_Win_lose;
    public GameObject? Win_Lose_Text;
    public GameObject? RPM_light_alert;
    public GameObject? Money_Panel;
    public UIText? tdinero_prize;
    public UIText? tdinero_start;
    public UIText? tdinero_perfect;
    public UIText? tdinero_good;
    public UIText? tdinero_total;
    public UIText? tskill_points;
    public UIText? X2_reward_text;

    /// <summary>Seconds of game time left before the result panel shows.</summary>
    public float tiempo1;
    public bool inicia_cuentaregresiva1;
    public int Skill_Points;
    /// <summary>Prize multiplier of a win.</summary>
    public float Ajuste_Ganacias = 0.5f;

    /// <summary>A bike has crossed the finish line in the current race.</summary>
    public static bool Player_en_meta;
    /// <summary>Result of the last race: 0 none yet, 1 the player won, 2 the rival won.</summary>
    public static int Player1_win;
    /// <summary>Cash paid for the race just finished.</summary>
    public static int total;

    /// <summary>Game seconds between the finish and the result panel.</summary>
    public const float PanelDelay = 1.5f;

    private SceneRefs? refs;
    private SceneRefs Refs => refs ??= new SceneRefs(this);

    public override void Start()
    {
        Player_en_meta = false;
        Player1_win = 0;
        inicia_cuentaregresiva1 = false;
        tiempo1 = 0f;
        Skill_Points = 0;
        Ajuste_Ganacias = 0.5f;
        Refs.Check(Needs);
    }

    public override void Update() => timer1();

    public override void OnTriggerEnter(Collider other)
    {
        var bike = RaceEndUtil.BikeName(other);
        if (bike is not (RaceObjects.Bikes.Player or RaceObjects.Bikes.Rival)) return;
        // A crashed bike sliding over the line has not won anything.
        if (bike == RaceObjects.Bikes.Player && player_crash.player1_crash) return;
        var store = Engine.Store;
        var tutorialStep = GlobalKeys.Tutorial_Boton_Next.Get(store, 0);
        // Only the first bike to enter decides the race.
        if (Player_en_meta) return;
        Player_en_meta = true;
        tiempo1 = PanelDelay;
        inicia_cuentaregresiva1 = true;

        if (!player_crash.player1_crash)
        {
            esconde_Gauge();
            esconde_botones();
        }
        nitro_sound_off();

        if (bike == RaceObjects.Bikes.Player)
        {
            ShowCaption(Texts.Of(Engine, TextKey.EndYouWin));
            win_music();
            Player1_win = 1;
            Desgaste_Gasolina();
            Preset_Drag_Map();
            Check_save_Best_drag_time();
            Save_Skill_points_win();
            if (tutorialStep is 9 or 4) GlobalKeys.Disable_boton_race.Set(store, 1);
            guarda_siguiente_level();
        }
        else
        {
            ShowCaption(Texts.Of(Engine, TextKey.EndYouLose));
            lose_music();
            Player1_win = 2;
            Desgaste_Gasolina();
            Save_Skill_points_lose();
            if (tutorialStep == 4) GlobalKeys.Disable_boton_race.Set(store, 0);
        }
        Dinero_ganado_carrera();
    }

    private void ShowCaption(string caption)
    {
        SceneRefs.SetActive(Win_Lose_Text, true);
        if (Texto_Win_lose != null) Texto_Win_lose.Text = caption;
    }

    private void esconde_Gauge() => Refs.SetActive(RaceObjects.Gauge.Dial, false);

    private void esconde_botones()
    {
        Refs.SetActive(RaceObjects.Buttons.Nitro, false);
        Refs.SetActive(SharedNames.Garage, false);
        SceneRefs.SetActive(RPM_light_alert, false);
        Refs.SetActive(RaceObjects.Buttons.Brake, false);
        Refs.SetActive(RaceObjects.Buttons.Camera, false);
    }

    private void nitro_sound_off() => Refs.StopSound(RaceObjects.Sounds.Nitro);
    private void win_music() => Refs.PlaySound(SharedNames.WinMusic);
    private void lose_music() => Refs.PlaySound(SharedNames.LoseMusic);

    /// <summary>Every finished race costs one unit of fuel; the map refuses a race without fuel.</summary>
    private void Desgaste_Gasolina()
    {
        var store = Engine.Store;
        StoreMath.SpendFrom(GlobalKeys.gasolina_actual, store, 1, 10);
    }

    /// <summary>Picks the next drag strip and highway track for the map.</summary>
    private void Preset_Drag_Map()
    {
        var store = Engine.Store;
        var v = 100f * Engine.Random.Value();
        var (drag, highway) = NextTrack.For(GlobalKeys.actual_mapa.Get(store, 1), v);
        GlobalKeys.Drag_Map.Set(store, drag);
        if (highway is int h) GlobalKeys.Infinity_track.Set(store, h);
    }

    /// <summary>A drag time beats the record: store it and let the map announce it.</summary>
    private void Check_save_Best_drag_time()
    {
        var store = Engine.Store;
        var t = control_listen.drag_cronometro;
        var best = GlobalKeys.best_drag_time.Get(store, 100f);
        // A best time of 0, below 0 or not a number is no record at all (an edited or damaged file): any time beats it.
        var hasRecord = float.IsFinite(best) && best > 0f;
        if (t == 0f || (hasRecord && best <= t)) return;
        GlobalKeys.best_drag_time.Set(store, t);
        GlobalKeys.new_drag_time_record.Set(store, 1);
    }

    private void Save_Skill_points_win()
    {
        Skill_Points = RaceMath.WinSkillPoints(control_listen.drag_cronometro);
        AddSkillPoints(Skill_Points);
    }

    private void Save_Skill_points_lose()
    {
        Skill_Points = 50;
        AddSkillPoints(Skill_Points);
    }

    private void AddSkillPoints(int points)
    {
        var store = Engine.Store;
        StoreMath.AddTo(GlobalKeys.Skill_Points, store, points);
    }

    /// <summary>A won race advances the level; a crew battle instead counts the boss's defeats.</summary>
    private void guarda_siguiente_level()
    {
        var store = Engine.Store;
        if (GlobalKeys.Crew_Race_just_happen.Get(store, 0) != 1)
        {
            GlobalKeys.Level.Set(store, StoreMath.Add(map_control.Actual_level, 1));
            return;
        }
        if (GlobalKeys.Crew_Oponent.Get(store, 1) == 3)
            StoreMath.AddTo(GlobalKeys.Crew_Boss_lose_cont, store, 1);
    }

    /// <summary>The cash of the race: prize, launch bonus and shift bonuses, written to the panel and paid.</summary>
    private void Dinero_ganado_carrera()
    {
        var store = Engine.Store;
        var map = GlobalKeys.actual_mapa.Get(store, 1);
        var payout = Payout.For(Player1_win == 1, map, Ajuste_Ganacias, control_listen.player1_perfect_start,
            control_listen.perfect_hit_counter, control_listen.good_hit_counter);
        total = payout.Total;
        SetText(tdinero_prize, payout.Prize);
        SetText(tdinero_start, payout.LaunchBonus);
        SetText(tdinero_perfect, payout.PerfectBonus);
        SetText(tdinero_good, payout.GoodBonus);
        SetText(tdinero_total, total);
        SetText(X2_reward_text, total);
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, total);
        SetText(tskill_points, Skill_Points);
    }

    private static void SetText(UIText? text, int value)
    {
        if (text != null) text.Text = RaceText.Whole(value);
    }

    /// <summary>Counts down on game time, so slow motion delays the panel too.</summary>
    private void timer1()
    {
        if (!inicia_cuentaregresiva1) return;
        tiempo1 -= Engine.Time.DeltaTime;
        if (tiempo1 >= 0f) return;
        inicia_cuentaregresiva1 = false;
        SceneRefs.SetActive(Money_Panel, true);
    }

    /// <summary>For the scene's animations: silences the stage music.</summary>
    public void stage_music_off() => Refs.StopSound(RaceObjects.Sounds.StageMusic);

    /// <summary>For the scene's animations. The desktop mixer has one listener, so there is nothing to move.</summary>
    public void set_audio_listener_to_meta() => Refs.Find(RaceObjects.Cameras.FinishCamera);
}
