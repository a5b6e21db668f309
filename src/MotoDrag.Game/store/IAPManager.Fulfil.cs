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

    internal static void Fulfil(IProfileStore store, Product p, bool restoring = false)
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
                DeliverBundle(store, p, restoring);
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
    /// A bundle is a product of its own: bought, it gives what it lists, its bike and cash included, even when that
    /// bike was bought with gold before. Given once per profile: a restore or a second delivery of the same bundle
    /// only hands the bike back, without its cash or the rival's drop again. A restore of a bundle whose bike is
    /// owned and which was given before bundles were recorded counts as given.
    /// </summary>
    private static void DeliverBundle(IProfileStore store, Product p, bool restoring)
    {
        var bike = p.Bike!;
        var bikeOwned = BikeKeys.purchased.Get(store, bike, "no") == "yes";
        var given = BundleGranted(store, p.Id) || (restoring && bikeOwned);
        BikeKeys.purchased.Set(store, bike, "yes");
        RecordGranted(store, p.Id);
        if (given)
        {
            InApp_Success_Panel_activar = true;
            InApp_Text = bikeOwned ? AlreadyOwnedText : RestoredText;
            return;
        }
        GlobalKeys.Ajuste_Player2.Set(store, GlobalKeys.Ajuste_Player2.Get(store, RivalDefault) - BundleRivalDrop);
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, store, p.Amount);
        GlobalKeys.moto_selected.Set(store, bike);
        Succeeded(p);
        GlobalKeys.Goto_Garage_Flag.Set(store, 1);
        GlobalKeys.Flag_Dinero_Real_usado_level.Set(store, p.RealMoneyLevel);
    }

    /// <summary>Whether this profile was given the bundle's contents; the record is a list of identifiers.</summary>
    public static bool BundleGranted(IProfileStore store, string productId)
    {
        var list = GlobalKeys.Bundles_granted.Get(store, "").AsSpan();
        foreach (var range in list.Split(' '))
            if (list[range].SequenceEqual(productId)) return true;
        return false;
    }

    private static void RecordGranted(IProfileStore store, string productId)
    {
        if (BundleGranted(store, productId)) return;
        var list = GlobalKeys.Bundles_granted.Get(store, "");
        GlobalKeys.Bundles_granted.Set(store, list.Length == 0 ? productId : list + " " + productId);
    }
}
