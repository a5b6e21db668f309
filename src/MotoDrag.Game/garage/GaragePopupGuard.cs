using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>
/// While a pop-up is up (a shop, a notice, a store outcome, the loading bar), the buttons of the screen behind it
/// are switched off, so a key or a click meant for the pop-up cannot also browse, buy or leave behind it.
/// </summary>
public sealed class GaragePopupGuard : Component
{
    public GameObject[] Popups = System.Array.Empty<GameObject>();
    public UIButton[] Behind = System.Array.Empty<UIButton>();

    private bool blocked;

    public override void Update()
    {
        var up = false;
        for (var i = 0; i < Popups.Length; i++)
            if (Popups[i].ActiveSelf) up = true;
        if (up == blocked) return;
        blocked = up;
        for (var i = 0; i < Behind.Length; i++) Behind[i].Interactable = !up;
    }
}
