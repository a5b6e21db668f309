using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.store;

/// <summary>What each delivered product writes to the profile store and which flags it raises.</summary>
public sealed partial class IAPManager
{
    /// <summary>The rival gets this much weaker when a bundle brings a new bike.</summary>
    public const float BundleRivalDrop = 120f;
    /// <summary>What the store reads for a rival strength never written.</summary>
    private const float RivalDefault = 60f;

    internal static void Fulfil(IProfileStore store, Product p)
    {
        switch (p.Grant)
        {
            case ProductGrant.Cash:
                StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, p.Amount);
                Succeeded(p);
                break;
            case ProductGrant.Gold:
                StoreMath.AddTo(GlobalKeys.Gold_fake_total, store, p.Amount);
                Succeeded(p);
                GlobalKeys.Flag_Dinero_Real_usado_level.Set(store, p.RealMoneyLevel);
                break;
            case ProductGrant.Fuel:
                StoreMath.AddTo(GlobalKeys.gasolina_actual, store, p.Amount);
                Gas_update_require = true;
                InApp_Success_Panel_activar = true;
                InApp_Text = p.Text;
                break;
            case ProductGrant.BikeBundle:
                DeliverBundle(store, p);
                break;
        }
    }

    private static void Succeeded(Product p)
    {
        money_gold_update_require = true;
        InApp_Success_Panel_activar = true;
        InApp_Text = p.Text;
    }

    /// <summary>
    /// A bundle whose bike is already owned (a restore, a second delivery of the same purchase) grants nothing again:
    /// it keeps the bike marked owned and shows the panel, so neither the cash nor the rival drop is given twice.
    /// </summary>
    private static void DeliverBundle(IProfileStore store, Product p)
    {
        var bike = p.Bike!;
        var alreadyOwned = BikeKeys.purchased.Get(store, bike, "no") == "yes";
        BikeKeys.purchased.Set(store, bike, "yes");
        if (alreadyOwned)
        {
            InApp_Success_Panel_activar = true;
            InApp_Text = AlreadyOwnedText;
            return;
        }
        GlobalKeys.Ajuste_Player2.Set(store, GlobalKeys.Ajuste_Player2.Get(store, RivalDefault) - BundleRivalDrop);
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, p.Amount);
        GlobalKeys.moto_selected.Set(store, bike);
        Succeeded(p);
        GlobalKeys.Goto_Garage_Flag.Set(store, 1);
        GlobalKeys.Flag_Dinero_Real_usado_level.Set(store, p.RealMoneyLevel);
    }
}
