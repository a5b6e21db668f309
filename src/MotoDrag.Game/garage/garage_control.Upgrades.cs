using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>The upgrade view: performance and bike level, part prices, purchases and the rival change they bring.</summary>
public sealed partial class garage_control
{
    /// <summary>Fifteen purchases or more in one visit take this much off the rival.</summary>
    public const float RivalDropCap = -51f;

    /// <summary>Stats, bike level and performance factor of the bike; fills the sliders and the level texts.</summary>
    public void load_actual_Moto_Performace(string moto, int number)
    {
        var power = BikeKeys.power_base.Get(Store, moto, 0) + BikeKeys.Engine.Get(Store, moto, 0)
                    + BikeKeys.Nitro.Get(Store, moto, 0) + BikeKeys.Exaust.Get(Store, moto, 0);
        var weight = BikeKeys.weight_base.Get(Store, moto, 0) + BikeKeys.Frame_weight.Get(Store, moto, 0);
        var adherence = BikeKeys.adherence_base.Get(Store, moto, 0) + BikeKeys.adherence.Get(Store, moto, 0)
                        + BikeKeys.Wheels.Get(Store, moto, 0) + BikeKeys.Clutch.Get(Store, moto, 0)
                        + BikeKeys.Gearbox_adherence.Get(Store, moto, 0);
        var gearbox = BikeKeys.gearbox_base.Get(Store, moto, 0) + BikeKeys.Gearbox_gearbox.Get(Store, moto, 0);
        SetSlider(Power_slider, power);
        SetSlider(Weight_slider, weight);
        SetSlider(Adherence_slider, adherence);
        SetSlider(Gearbox_slider, gearbox);
        if (number is >= 1 and <= KeyCatalogue.BikeCount)
        {
            var bike = BikeCatalogue.Bikes[number - 1];
            ajuste_nivel = bike.LevelOffset;
            SetText(level_text2_max, bike.TopLevelText!);
        }
        actual_level = power - weight + adherence + gearbox + ajuste_nivel;
        GlobalKeys.player1_actual_level.Set(Store, BikeCatalogue.Factor(actual_level));
        var text = RaceText.Whole(actual_level);
        SetText(Player_wall_text, text);
        SetText(level_text, text);
        SetText(level_text2, text);
    }

    /// <summary>Price of the part on show; its buy button is shown only while the part can still advance.</summary>
    public void Set_Precio_Upgrades(string moto)
    {
        var part = UpgradeParts.Find(moto_extra_count);
        if (part == null)
        {
            SetText(Text_upgrade_precio, RaceText.Whole(Precio_upgrade_actual));
            return;
        }
        var level = part.LevelKey.Get(Store, moto, 1);
        Precio_upgrade_actual = UpgradeParts.Price(part, level, GlobalKeys.actual_mapa.Get(Store, 1));
        SetText(Text_upgrade_precio, RaceText.Whole(Precio_upgrade_actual));
        Show(boton_buy_extra_part, level != UpgradePart.TopLevel && CanAdvance(part, moto));
    }

    /// <summary>Whether the part's chain has a next step: a purchase must never take cash for nothing.</summary>
    private bool CanAdvance(UpgradePart part, string moto)
    {
        var i = part.Main.IndexOf(part.Main.Key.Get(Store, moto, 0));
        return i >= 0 && i < part.Main.Values.Length - 1;
    }

    /// <summary>Pays the part on show in cash; false (and the notice says how much is missing) when the cash is short.</summary>
    public bool Check_Precio_upgrade()
    {
        var cash = GlobalKeys.Dinero_fake_total.Get(Store, 0);
        if (cash < Precio_upgrade_actual)
        {
            ShowShortfall(Shortfall.Cash, (long)Precio_upgrade_actual - cash);
            return false;
        }
        GlobalKeys.Dinero_fake_total.Set(Store, cash - Precio_upgrade_actual);
        return true;
    }

    /// <summary>
    /// Moves the part one step along its chain. The stored value decides the step and the level is written
    /// with it, so a level key that disagrees with its value is mended by the purchase.
    /// </summary>
    public void control_parte_actual(string moto)
    {
        var part = UpgradeParts.Find(moto_extra_count);
        if (part == null) return;
        var newIndex = Step(part.Main, moto);
        if (newIndex > 0) part.LevelKey.Set(Store, moto, newIndex + 1);
        if (part.Number == UpgradeParts.Nitro)
        {
            var at = part.Main.IndexOf(part.Main.Key.Get(Store, moto, 0));
            if (at >= 1) BikeKeys.nivel_nitro.Set(Store, moto, UpgradeParts.NitroSeconds[at]);
        }
        if (part.Second != null) Step(part.Second, moto);
    }

    /// <summary>One step of a chain; returns the index reached, or -1 when the value stayed (top or off the chain).</summary>
    private int Step(PartChain chain, string moto)
    {
        var i = chain.IndexOf(chain.Key.Get(Store, moto, 0));
        if (i < 0 || i >= chain.Values.Length - 1) return -1;
        chain.Key.Set(Store, moto, chain.Values[i + 1]);
        return i + 1;
    }

    public void buy_extra_part()
    {
        if (!Released(GarageObjects.ButtonBuyPart)) return;
        var part = UpgradeParts.Find(moto_extra_count);
        if (part == null || !CanAdvance(part, moto_selected)) return;
        if (!Check_Precio_upgrade()) return;
        contador_compras_upgrades++;
        control_parte_actual(moto_selected);
        load_actual_Moto_Performace(moto_selected, moto_count);
        control_parte_actual_futura(moto_selected);
        Play(buy_upgrade_sound);
        upgrade_parts_animation?.Restart(GarageObjects.BuyPartsState);
        // The level and the part's name change with the purchase, not after the animation's delay.
        upgrate_text_level_indicator(moto_selected);
        tiempo1 = GarageObjects.LevelIndicatorDelay;
        inicia_cuentaregresiva1 = true;
        update_total_fake_money();
        Set_Precio_Upgrades(moto_selected);
        Check_moto_is_max_upgraded(moto_selected);
        if (GlobalKeys.Tutorial_Garage_Next.Get(Store, 0) == 4) GlobalKeys.Tutorial_Garage_Next.Set(Store, 5);
    }

    /// <summary>The delayed refresh of the level indicator after a purchase.</summary>
    public void timer1()
    {
        if (!inicia_cuentaregresiva1) return;
        tiempo1 -= Engine.Time.DeltaTime;
        if (tiempo1 >= 0f) return;
        inicia_cuentaregresiva1 = false;
        upgrate_text_level_indicator(moto_selected);
    }

    public void Check_moto_is_max_upgraded(string moto)
    {
        foreach (var part in UpgradeParts.All)
            if (part.LevelKey.Get(Store, moto, 1) != UpgradePart.TopLevel) return;
        BikeKeys.have_max_upgrade.Set(Store, moto, 1);
        Engine.Log.Write(moto + "have Max upgrade");
    }

    /// <summary>Leaving for the map after n purchases weakens the rival by 3 × (n + 1), at most 51.</summary>
    public void Control_Ajuste_Dificultad_Player2_X_Upgrades()
    {
        var n = contador_compras_upgrades;
        if (n == 0) return;
        GlobalKeys.Ajuste_Player2.Set(Store, GlobalKeys.Ajuste_Player2.Get(Store, RivalDefault) + RivalDrop(n));
        contador_compras_upgrades = 0;
    }

    public static float RivalDrop(int purchases) => purchases >= 16 ? RivalDropCap : -3f * (purchases + 1);

    /// <summary>Opens or closes the upgrade view ("Button_engine").</summary>
    private void ToggleUpgradeView()
    {
        Play(boton_click_sound3);
        clean_all_future_values();
        control_parte_actual_futura(moto_selected);
        load_actual_Moto_Performace(moto_selected, moto_count);
        Show(main_color_panel, false);
        Show(sencond_color_panel, false);
        show_specs_Panel();
        if (upgrade_parts_hide)
        {
            show_upgrade_parts();
            upgrade_parts_hide = false;
            Set_Precio_Upgrades(moto_selected);
        }
        else
        {
            hide_upgrade_parts();
            upgrade_parts_hide = true;
            clean_slider_futuro();
        }
        if (GlobalKeys.Tutorial_Garage_Next.Get(Store, 0) == 3) GlobalKeys.Tutorial_Garage_Next.Set(Store, 4);
    }

    public void show_upgrade_parts()
    {
        Show(upgrade_parts, true);
        Show(Button_next_extra, true);
        Show(Button_previous_extra, true);
        Show(boton_buy_extra_part, true);
        Show(part_level, true);
        Show(Button_paint, false);
        Show(Button_next_bike, false);
        Show(Button_previous_bike, false);
        upgrate_text_level_indicator(moto_selected);
        Show(cam_XY_Upgrades, true);
        Show(cam_XY, false);
    }

    public void hide_upgrade_parts()
    {
        Show(upgrade_parts, false);
        Show(Button_next_extra, false);
        Show(Button_previous_extra, false);
        Show(boton_buy_extra_part, false);
        Show(part_level, false);
        Show(Button_paint, true);
        Show(Button_next_bike, true);
        Show(Button_previous_bike, true);
        Show(player1_bikes, true);
        Show(cam_XY, true);
        Show(cam_XY_Upgrades, false);
    }

    public void extra_selector()
    {
        if (Released(GarageObjects.ButtonNextPart))
        {
            Play(boton_click_sound4);
            moto_extra_count = moto_extra_count == UpgradeParts.Count ? 1 : moto_extra_count + 1;
        }
        else if (Released(GarageObjects.ButtonPreviousPart))
        {
            Play(boton_click_sound4);
            moto_extra_count = moto_extra_count == 1 ? UpgradeParts.Count : moto_extra_count - 1;
        }
        else return;
        extra_selector_apendice();
    }

    public void extra_selector_apendice()
    {
        clean_all_future_values();
        control_parte_actual_futura(moto_selected);
        load_actual_Moto_Performace(moto_selected, moto_count);
        upgrate_text_level_indicator(moto_selected);
        Set_Precio_Upgrades(moto_selected);
        foreach (var part in UpgradeParts.All) Show(PartModel(part.Number), part.Number == moto_extra_count);
    }

    private GameObject? PartModel(int number) => number switch
    {
        1 => engine, 2 => wheels, 3 => nitro_object, 4 => frame, 5 => clutch, 6 => gearbox, 7 => exhaust, _ => null,
    };
}
