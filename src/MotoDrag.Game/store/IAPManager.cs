using MotoDrag.Platform.Core;

namespace MotoDrag.Game.store;

/// <summary>
/// The purchase manager's flags that the map polls: raised when a purchase changed a balance or the fuel, or
/// finished well or badly; each reader clears the flag it has acted on.
/// </summary>
public sealed class IAPManager : Component
{
    public static bool money_gold_update_require;
    public static bool Gas_update_require;
    public static bool InApp_Success_Panel_activar;
    public static bool InApp_Error_Panel_activar;
    /// <summary>The success message the map shows.</summary>
    public static string InApp_Text = "";
}
