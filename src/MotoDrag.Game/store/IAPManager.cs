namespace MotoDrag.Game.store;

/// <summary>
/// The purchase manager's process-wide flags, as the screens that show purchase outcomes read them. The manager
/// itself (catalogue, purchases, fulfilment) sets them; until it runs they stay false and empty.
/// </summary>
public sealed class IAPManager
{
    public static IAPManager? instance;
    /// <summary>Balances changed by a purchase: the map and garage redraw them and clear the flag.</summary>
    public static bool money_gold_update_require;
    public static bool Gas_update_require;
    public static bool InApp_Success_Panel_activar;
    public static bool InApp_Error_Panel_activar;
    public static string InApp_Text = "";

    /// <summary>Starts the purchase of a product by its identifier.</summary>
    public void BuyProductID(string productId) => Requested = productId;

    /// <summary>The last product asked for.</summary>
    public string? Requested { get; private set; }
}
