using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.map;

/// <summary>The fuel gauge and check, the three refills, the daily reward, the money texts and the store's panels.</summary>
public sealed partial class map_control
{
    public const int FullTank = 10;
    public const int VideoFuel = 10;
    public const int DailySpins = 10;
    /// <summary>The last day paid before any day was ever stored: no reward until the first run has written one.</summary>
    public const string NoDate = "nodate";

    /// <summary>Shows one segment per unit of fuel; a full or overfull tank (or a nonsense value) shows all ten.</summary>
    public void Gasoline_Gui_control()
    {
        var f = GlobalKeys.gasolina_actual.Get(Store, FullTank);
        var shown = f is >= 0 and <= 9 ? f : gas.Length;
        for (var i = 0; i < gas.Length; i++) Show(gas[i], i < shown);
    }

    /// <summary>True while there is fuel; otherwise opens the free refill (first map) or the fuel shop.</summary>
    public bool Gasoline_check()
    {
        if (GlobalKeys.gasolina_actual.Get(Store, FullTank) > 0) return true;
        Show(GlobalKeys.actual_mapa.Get(Store, 1) == 1 ? Free_Gas_Panel : Buy_Gas_Panel, true);
        return false;
    }

    /// <summary>"reward_gasolina": the free refill sets the tank to full, not above.</summary>
    private void FreeRefill()
    {
        Click2();
        GlobalKeys.gasolina_actual.Set(Store, FullTank);
        Gasoline_Gui_control();
        Show(Free_Gas_Panel, false);
        Show(Buy_Gas_Panel, false);
    }

    /// <summary>Every physics step: a watched video fills ten units and starts the race the player asked for.</summary>
    public void Video_Reward_Control()
    {
        var ads = AdMobScript_clone;
        if (ads == null) return;
        if (ads.Video_Reward_Ready)
        {
            ads.Video_Reward_Ready = false;
            StoreMath.AddTo(GlobalKeys.gasolina_actual, Store, VideoFuel);
            Gasoline_Gui_control();
            Show(Free_Gas_Panel, false);
            LoadLevel(boton_nivel_usado switch
            {
                MapObjects.ButtonExtreme => SceneTable.ExtremeRace,
                MapObjects.ButtonTrafficChallenge => HighwayScene(),
                _ => StripScene(),
            });
        }
        else if (ads.Video_Reward_Not_Ready)
        {
            ads.Video_Reward_Not_Ready = false;
            Show(Ad_Error_panel, true);
        }
    }

    /// <summary>Once per new day of the month: cash by map number, and the reel machine's spins back.</summary>
    public void Daily_Reward()
    {
        var today = Today();
        var last = GlobalKeys.Reference_date.Get(Store, NoDate);
        if (today == last || last == NoDate) return;
        GlobalKeys.Reference_date.Set(Store, today);
        var reward = DailyRewardFor(GlobalKeys.actual_mapa.Get(Store, 1));
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, Store, reward);
        SetText(Cash_reward_text, RaceText.Whole(reward));
        Show(Daily_Reward_Panel, true);
        GlobalKeys.Remain_Spins.Set(Store, DailySpins);
        update_total_fake_money();
    }

    public static int DailyRewardFor(int mapa) => mapa * 300 + 1000;

    public void update_total_fake_money() => SetText(Text_total_money, RaceText.Whole(GlobalKeys.Dinero_fake_total.Get(Store, 0)));

    public void update_total_fake_Gold() => SetText(Text_total_Gold, RaceText.Whole(GlobalKeys.Gold_fake_total.Get(Store, 10000)));

    public void update_total_fake_money_for_purchase()
    {
        if (!IAPManager.money_gold_update_require) return;
        update_total_fake_money();
        update_total_fake_Gold();
        IAPManager.money_gold_update_require = false;
    }

    private void RefreshFuelOnRequest()
    {
        if (!IAPManager.Gas_update_require) return;
        Gasoline_Gui_control();
        IAPManager.Gas_update_require = false;
    }

    public void Show_InApp_Status_Panels()
    {
        if (IAPManager.InApp_Success_Panel_activar)
        {
            Show(buy_money_panel, false);
            Show(buy_Gold_panel, false);
            Show(Buy_Gas_Panel, false);
            foreach (var p in Promo_Pack_panel) Show(p, false);
            Show(InApp_Purchase_Success_Panel, true);
            SetText(InApp_Text_Box, Texts.Translate(Engine, IAPManager.InApp_Text ?? ""));
            IAPManager.InApp_Success_Panel_activar = false;
        }
        else if (IAPManager.InApp_Error_Panel_activar)
        {
            Show(InApp_Purchase_Error_Panel, true);
            IAPManager.InApp_Error_Panel_activar = false;
        }
    }

    private void CloseMoneyPanels()
    {
        Click1();
        Show(Free_Gas_Panel, false);
        Show(Buy_Gas_Panel, false);
        Show(buy_Gold_panel, false);
        Show(buy_money_panel, false);
    }

    private void CloseInAppSuccess()
    {
        Click2();
        Show(InApp_Purchase_Success_Panel, false);
        if (GlobalKeys.Goto_Garage_Flag.Get(Store, 0) != 1) return;
        GlobalKeys.Goto_Garage_Flag.Set(Store, 0);
        LoadLevel(SceneTable.Garage);
    }
}
