using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>The catalogue, the bike on show, browsing, ownership, purchase with gold and the currency read-outs.</summary>
public sealed partial class garage_control
{
    /// <summary>Gold a new player holds: the price of the first bike.</summary>
    public const int GoldDefault = 10000;
    public const float RivalDefault = 60f;
    /// <summary>How much weaker the rival gets when a bike is bought outside the tutorial.</summary>
    public const float RivalDropPerBike = 30f;

    /// <summary>Writes the ten prices and the nine bikes' base stats: other scenes read them from the store.</summary>
    public void Definicion_Unica_Precios_All_Motos()
    {
        foreach (var b in BikeCatalogue.Bikes)
        {
            BikeKeys.Precio.Set(Store, b.Id, b.Price);
            if (b.Number > KeyCatalogue.BikeCount) continue;
            BikeKeys.power_base.Set(Store, b.Id, b.PowerBase);
            BikeKeys.weight_base.Set(Store, b.Id, b.WeightBase);
            BikeKeys.adherence_base.Set(Store, b.Id, b.AdherenceBase);
            BikeKeys.gearbox_base.Set(Store, b.Id, b.GearboxBase);
        }
    }

    public void Set_Precio_Moto(string moto)
    {
        Precio_Moto_actual = BikeKeys.Precio.Get(Store, moto, 0);
        SetText(Text_Moto_precio, RaceText.Whole(Precio_Moto_actual));
    }

    /// <summary>Pays the bike on show in gold; false (and the gold shop opens) when the gold is short.</summary>
    public bool Check_Precio_Moto()
    {
        var gold = GlobalKeys.Gold_fake_total.Get(Store, GoldDefault);
        if (gold < Precio_Moto_actual)
        {
            ShowShortfall(Shortfall.Gold, (long)Precio_Moto_actual - gold);
            return false;
        }
        GlobalKeys.Gold_fake_total.Set(Store, gold - Precio_Moto_actual);
        return true;
    }

    public bool check_buy_moto(string moto) => BikeKeys.purchased.Get(Store, moto, "no") == "yes";

    public void save_buy_moto(string moto) => BikeKeys.purchased.Set(Store, moto, "yes");

    public void Check_bike_Tier()
    {
        SetText(Bike_Tier_text, Texts.Translate(Engine, BikeCatalogue.TierText(moto_count)));
        var name = BikeNames.Of(KeyCatalogue.BikeId(moto_count));
        SetText(Bike_Name_text, name?.Title ?? "");
        SetText(Bike_Class_text, name == null ? "" : Texts.Format(Engine, TextKey.GarageBikeClass, name.Class.ToUpperInvariant()));
    }

    /// <summary>Puts the stored selected bike on show; a stored value that is no bike shows the first one.</summary>
    public void Last_used_bike()
    {
        var stored = GlobalKeys.moto_selected.Get(Store, BikeCatalogue.FirstBikeId);
        var bike = BikeCatalogue.Find(stored) ?? BikeCatalogue.Bikes[0];
        moto_selected = bike.Id;
        Load_actual_color(moto_selected, PaintSlot.Main);
        Load_actual_color(moto_selected, PaintSlot.Second);
        Set_Precio_Moto(moto_selected);
        moto_count = bike.Number;
        ShowOnlyModel(moto_count);
    }

    public void moto_selector()
    {
        if (Released(GarageObjects.ButtonNextBike))
        {
            Play(boton_click_sound4);
            moto_count = moto_count == KeyCatalogue.BikeCount ? 1 : moto_count + 1;
        }
        else if (Released(GarageObjects.ButtonPreviousBike))
        {
            Play(boton_click_sound4);
            moto_count = moto_count == 1 ? KeyCatalogue.BikeCount : moto_count - 1;
        }
        else return;
        clean_all_future_values();
        moto_selector_appear();
        Check_bike_Tier();
    }

    public void moto_selector_appear()
    {
        if (moto_count is < 1 or > KeyCatalogue.BikeCount) return;
        moto_selected = KeyCatalogue.BikeId(moto_count);
        Load_actual_color(moto_selected, PaintSlot.Main);
        Load_actual_color(moto_selected, PaintSlot.Second);
        load_actual_Moto_Performace(moto_selected, moto_count);
        Set_Precio_Moto(moto_selected);
        ShowOnlyModel(moto_count);
        ApplyOwnership();
    }

    /// <summary>An owned bike on show becomes the ridden one at once; a bike for sale keeps the last owned one ridden.</summary>
    private void ApplyOwnership()
    {
        if (check_buy_moto(moto_selected))
        {
            GlobalKeys.moto_selected.Set(Store, moto_selected);
            hide_buy_panel();
            show_lower_Panel();
        }
        else
        {
            hide_lower_Panel();
            show_buy_panel();
        }
    }

    public void buy_new_moto()
    {
        if (!Released(GarageObjects.ButtonBuyBike)) return;
        Set_Precio_Moto(moto_selected);
        if (!Check_Precio_Moto()) return;
        Play(boton_buy_moto_sound);
        if (GlobalKeys.Tutorial_Garage_Next.Get(Store, 0) == 1)
        {
            GlobalKeys.Tutorial_Garage_Next.Set(Store, 2);
            GlobalKeys.Ajuste_Player2.Set(Store, GlobalKeys.DDA_Min_Ajuste_Player2.Get(Store, RivalDefault));
        }
        else
        {
            GlobalKeys.Ajuste_Player2.Set(Store, GlobalKeys.Ajuste_Player2.Get(Store, RivalDefault) - RivalDropPerBike);
        }
        save_buy_moto(moto_selected);
        hide_buy_panel();
        show_lower_Panel();
        update_total_fake_Gold();
        GlobalKeys.moto_selected.Set(Store, moto_selected);
    }

    public void check_bike_rewarded()
    {
        if (GlobalKeys.Bike_rewarded.Get(Store, 0) != 1) return;
        Show(bike_Reward_Panel, true);
        GlobalKeys.Bike_rewarded.Set(Store, 0);
    }

    public void update_total_fake_money() => SetText(Text_total_money, RaceText.Whole(GlobalKeys.Dinero_fake_total.Get(Store, 0)));

    public void update_total_fake_Gold() => SetText(Text_total_Gold, RaceText.Whole(GlobalKeys.Gold_fake_total.Get(Store, GoldDefault)));

    /// <summary>A store purchase changed the balances: show the new ones.</summary>
    public void update_total_fake_money_for_purchase()
    {
        if (!IAPManager.money_gold_update_require) return;
        update_total_fake_money();
        update_total_fake_Gold();
        IAPManager.money_gold_update_require = false;
    }

    public void show_buy_panel() => Show(buy_Panel, true);
    public void hide_buy_panel() => Show(buy_Panel, false);
    public void show_lower_Panel() => Show(lower_Panel, true);
    public void hide_lower_Panel() => Show(lower_Panel, false);
    public void show_buy_money_panel() => Show(buy_money_panel, true);
    public void hide_buy_money_panel() => Show(buy_money_panel, false);
    public void show_gold_money_panel() => Show(gold_money_panel, true);
    public void hide_gold_money_panel() => Show(gold_money_panel, false);

    private GameObject? Model(int number) => number switch
    {
        1 => moto1, 2 => moto2, 3 => moto3, 4 => moto4, 5 => moto5, 6 => moto6, 7 => moto7, 8 => moto8, 9 => moto9, _ => null,
    };

    private void ShowOnlyModel(int number)
    {
        for (var n = 1; n <= KeyCatalogue.BikeCount; n++) Show(Model(n), n == number);
    }

    /// <summary>Leaving writes the ridden bike's factor again, since browsing wrote the factor of whatever was on show.</summary>
    internal void WriteRiddenBikeFactor()
    {
        var ridden = GlobalKeys.moto_selected.Get(Store, BikeCatalogue.FirstBikeId);
        if (!BikeCatalogue.WriteFactor(Store, ridden)) BikeCatalogue.WriteFactor(Store, BikeCatalogue.FirstBikeId);
    }

    private static void SetText(MotoDrag.Platform.UI.UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
