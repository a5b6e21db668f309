using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>The garage tutorial: the hand-over from the map tutorial and the pointer panel of each step.</summary>
public sealed partial class garage_control
{
    /// <summary>The garage tutorial's step that points at the part's buy button.</summary>
    private const int PartBuyStep = 4;

    public void tutorial_garage()
    {
        var map = GlobalKeys.Tutorial_Boton_Next.Get(Store, 0);
        var step = GlobalKeys.Tutorial_Garage_Next.Get(Store, 0);
        if (map == 5 && step == 0) GlobalKeys.Tutorial_Garage_Next.Set(Store, step = 1);
        else if (map == 10 && step == 2) GlobalKeys.Tutorial_Garage_Next.Set(Store, step = 3);
        // The part's buy button lives in the upgrade view: with the view closed (a garage entered again after a
        // quit, or the view shut) the pointer goes back to the upgrade button, or it would point at nothing.
        else if (step == PartBuyStep && upgrade_parts_hide) GlobalKeys.Tutorial_Garage_Next.Set(Store, step = PartBuyStep - 1);

        var row = GarageTutorial.Find(step);
        if (row == null) return;
        if (row.Hide != 0) Show(PointerPanel(row.Hide), false);
        Show(PointerPanel(row.Show), true);
        if (row.BotonNext is { } next) GlobalKeys.Tutorial_Boton_Next.Set(Store, next);
        if (row.DisableRace is { } disable) GlobalKeys.Disable_boton_race.Set(Store, disable);
    }

    private GameObject? PointerPanel(int n) => n switch
    {
        1 => garage_manita_panel1, 2 => garage_manita_panel2, 3 => garage_manita_panel3, 4 => garage_manita_panel4, _ => null,
    };
}
