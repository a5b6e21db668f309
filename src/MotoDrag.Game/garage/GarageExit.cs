using MotoDrag.Game.state;

namespace MotoDrag.Game.garage;

/// <summary>Back to the map behind the loading bar, once: a second press while the bar runs would leave twice.</summary>
internal sealed class GarageExit(garage_control garage)
{
    private bool leaving;

    /// <summary>Every frame: the map button.</summary>
    public void Tick()
    {
        if (leaving || !garage.Engine.Input.GetButtonUp(GarageObjects.ButtonLeave)) return;
        leaving = true;
        garage.boton_click_sound1?.Play();
        var store = garage.Engine.Store;
        var step = GlobalKeys.Tutorial_Garage_Next.Get(store, 0);
        if (step == 2) GlobalKeys.Tutorial_Garage_Next.Set(store, 3);
        else if (step == 10) GlobalKeys.Tutorial_Garage_Next.Set(store, 11);
        garage.Control_Ajuste_Dificultad_Player2_X_Upgrades();
        garage.WriteRiddenBikeFactor();
        garage.StartCoroutine(garage.LoadAsynchrnously(garage.MapSceneToLoad()));
    }
}
