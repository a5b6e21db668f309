using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;


namespace MotoDrag.Game.garage;

/// <summary>The button listener, the shop panels, the wall texts and the store outcome panels.</summary>
public sealed partial class garage_control
{
    /// <summary>"best_drag_time" reads this while no record has been set.</summary>
    public const float NoBestTime = 100f;

    public void boton_listener()
    {
        if (Released(GarageObjects.ButtonPaint)) TogglePaintPanels();
        paint.Tick();
        if (Released(GarageObjects.ButtonUpgrades)) ToggleUpgradeView();
        if (Released(SharedNames.OpenCashShop)) show_buy_money_panel();
        if (Released(SharedNames.OpenGoldShop)) show_gold_money_panel();
        if (Released(SharedNames.CloseShop))
        {
            Play(boton_click_sound1);
            hide_buy_money_panel();
            hide_gold_money_panel();
        }
        if (Released(GarageObjects.ButtonCloseReward)) Show(bike_Reward_Panel, false);
        shortfallNotice.Tick();
    }

    /// <summary>A purchase the balance cannot pay says how much is missing, the shop that sells it a press away.</summary>
    public void ShowShortfall(Shortfall currency, long missing) => shortfallNotice.Show(currency, missing);

    public void write_wall_text_score()
    {
        // The sentinel doubles as the read default, so a missing key and a stored 100 both show
        // "0", while 12.5 shows "12.50".
        var best = GlobalKeys.best_drag_time.Get(Store, NoBestTime);
        SetText(wall_text_1_4_score, BestTimeText(best));
        SetText(wall_text_skill_points, RaceText.Whole(GlobalKeys.Skill_Points.Get(Store, 0)));
        SetText(wall_text_skill_rank, RaceText.Whole(GlobalKeys.Skill_Rank.Get(Store, 0)));
    }

    /// <summary>Two decimals in the invariant culture; "0" while there is no record.</summary>
    public static string BestTimeText(float best) => best == NoBestTime ? "0" : RaceText.Fixed(best, 2);

    /// <summary>Shows each store outcome once: the flag is cleared when its panel appears.</summary>
    public void Show_InApp_Status_Panels()
    {
        if (IAPManager.InApp_Success_Panel_activar)
        {
            hide_buy_money_panel();
            hide_gold_money_panel();
            Show(InApp_Purchase_Success_Panel, true);
            SetText(InApp_Text_Box, Texts.Translate(Engine, IAPManager.InApp_Text ?? ""));
            IAPManager.InApp_Success_Panel_activar = false;
        }
        else if (IAPManager.InApp_Error_Panel_activar)
        {
            Show(InApp_Purchase_Error_Panel, true);
            IAPManager.InApp_Error_Panel_activar = false;
        }
        if (Released(SharedNames.StoreSuccessClose))
        {
            Play(boton_click_sound2);
            Show(InApp_Purchase_Success_Panel, false);
        }
        if (Released(SharedNames.StoreErrorClose))
        {
            Play(boton_click_sound2);
            Show(InApp_Purchase_Error_Panel, false);
        }
    }
}
