/*
 * Turns released virtual buttons into map actions. boton_listener goes through ButtonTable in
 * order and passes this map to each matching row, which shows or hides panels, changes stored
 * progress or loads a scene. The three race buttons share boton_nivel_usado, which
 * Video_Reward_Control reads later to choose the scene once a rewarded video has refilled the
 * tank.
 */
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>The map's button table: rows tested in this order every frame, each acting on its button's release.</summary>
public sealed partial class map_control
{
    /// <summary>
    /// Static rows hold no map of their own, so each action receives the instance as m. Rows that
    /// load a scene straight from here, such as the garage, skip the fuel check.
    /// </summary>
    private static readonly (string Button, Action<map_control> Act)[] ButtonTable =
    {
        (ButtonRace, m => m.RaceButton()),
        (ButtonExtreme, m => m.ExtremeButton()),
        (SharedNames.CleanLevels, m => m.limpia_datos_debug()),
        (SharedNames.Garage, m => { m.Click1(); m.LoadLevel(SceneTable.Garage); }),
        (ButtonTrafficChallenge, m => m.HighwayButton()),
        (ButtonTrafficChallengePanel, m => m.OpenExtremePanel()),
        (SharedNames.CloseShop, m => m.CloseMoneyPanels()),
        (SharedNames.StoreSuccessClose, m => m.CloseInAppSuccess()),
        (SharedNames.StoreErrorClose, m => { m.Click2(); Show(m.InApp_Purchase_Error_Panel, false); }),
        (ButtonFreeRefill, m => m.FreeRefill()),
        (ButtonOpenFuelShop, m => Show(m.Buy_Gas_Panel, true)),
        (SharedNames.OpenGoldShop, m => Show(m.buy_Gold_panel, true)),
        (SharedNames.OpenCashShop, m => Show(m.buy_money_panel, true)),
        (GasWatchAd, m => m.AdMobScript_clone?.ShowVideoRewardAd(store => StoreMath.AddTo(GlobalKeys.gasolina_actual, store, VideoFuel))),
        (SharedNames.ReloadVideo, m => { m.AdMobScript_clone?.RequestRewardBasedVideo(); Show(m.Ad_Error_panel, false); }),
        (ButtonCloseHost, m => { m.Click2(); Show(m.Host_Panel_new_record, false); Show(m.Daily_Reward_Panel, false); }),
        (ButtonCloseRank, m => { m.Click2(); Show(m.Rank_Panel, false); }),
        (ButtonDailySpin, m => { m.Click1(); m.LoadLevel(SceneTable.ReelMachine); }),
        (ButtonCrewPanelInit, m => m.CrewButton()),
        (ButtonCrewNext, m => m.CrewNextStep()),
        (ButtonCrewClose, m => m.CloseCrewPanel()),
        (ButtonExtremeClose, m => m.CloseExtremePanel()),
    };

    /// <summary>The virtual buttons the table answers, in its order.</summary>
    public static IEnumerable<string> TableButtons()
    {
        foreach (var row in ButtonTable) yield return row.Button;
    }

    /// <summary>
    /// Nothing stops the loop after a match, so two buttons released in the same frame both act, in
    /// table order.
    /// </summary>
    public void boton_listener()
    {
        var input = Engine.Input;
        foreach (var (button, act) in ButtonTable)
            if (input.GetButtonUp(button)) act(this);
    }

    private void RaceButton()
    {
        // Recorded before the fuel check, because with an empty tank the method returns and the
        // video reward still needs to know which race was asked for.
        boton_nivel_usado = ButtonRace;
        Click1();
        if (!Gasoline_check()) return;
        var state = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        // The tutorial moves on only once fuel is confirmed, and the store is written only when
        // the state changes.
        var next = TutorialNextTable.OnRaceStart(state);
        if (next != state) GlobalKeys.Tutorial_Boton_Next.Set(Store, next);
        LoadLevel(DragScene());
    }

    private void ExtremeButton()
    {
        // The flag is 1 while a challenge is on offer, set by OpenExtremePanel; with any other
        // value the button just closes the panel.
        if (GlobalKeys.Extreme_Race_just_happen.Get(Store, 0) != 1)
        {
            // The panel's "Continue" after an extreme race.
            Show(Extreme_Race_GranPa_Panel, false);
            return;
        }
        Click2();
        boton_nivel_usado = ButtonExtreme;
        if (Gasoline_check()) LoadLevel(SceneTable.ExtremeRace);
    }

    private void HighwayButton()
    {
        Click2();
        boton_nivel_usado = ButtonTrafficChallenge;
        if (Gasoline_check()) LoadLevel(HighwayScene());
    }

    private void CrewButton()
    {
        // An empty tank is said before the crew steps up: otherwise it came after two taunts and a "Race".
        if (!Gasoline_check()) return;
        // Opening the panel resets its step counter to 0, so the next button starts at the match
        // announcement.
        Crew_Panel_Boton_Init();
        if (GlobalKeys.Tutorial_Boton_Next.Get(Store, 0) == 14) GlobalKeys.Tutorial_Boton_Next.Set(Store, 15);
    }

    /// <summary>The map's career reset: the next map start runs the first-run set-up again.</summary>
    public void limpia_datos_debug() => CareerReset.Apply(Store, ResetVariant.Map);
}
