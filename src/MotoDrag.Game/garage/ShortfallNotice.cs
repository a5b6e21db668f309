using MotoDrag.Game.shared;

namespace MotoDrag.Game.garage;

/// <summary>A purchase the balance cannot pay says how much is missing, the shop that sells it a press away.</summary>
internal sealed class ShortfallNotice(garage_control garage)
{
    /// <summary>The currency the notice on show is short of: its shop button opens that shop.</summary>
    private Shortfall shortfall;

    public void Show(Shortfall currency, long missing)
    {
        shortfall = currency;
        var gold = currency == Shortfall.Gold;
        if (garage.Shortfall_Text != null)
            garage.Shortfall_Text.Text = Texts.Format(garage.Engine, gold ? TextKey.GarageNotEnoughGold : TextKey.GarageNotEnoughCash, RaceText.Grouped(missing));
        if (garage.Shortfall_Shop_Button != null) garage.Shortfall_Shop_Button.Label = Texts.Of(garage.Engine, gold ? TextKey.ShopGoldShop : TextKey.ShopCashShop);
        garage.Shortfall_Panel?.SetActive(true);
    }

    /// <summary>Every frame: the notice's close and shop buttons.</summary>
    public void Tick()
    {
        var input = garage.Engine.Input;
        if (input.GetButtonUp(GarageObjects.ButtonShortfallClose))
        {
            garage.boton_click_sound1?.Play();
            garage.Shortfall_Panel?.SetActive(false);
        }
        if (!input.GetButtonUp(GarageObjects.ButtonShortfallShop)) return;
        garage.Shortfall_Panel?.SetActive(false);
        if (shortfall == Shortfall.Gold) garage.show_gold_money_panel();
        else garage.show_buy_money_panel();
    }
}
