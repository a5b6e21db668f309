using MotoDrag.Game.extras;
using MotoDrag.Game.garage;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.garage;

/// <summary>The garage scene, headless, over a store the test fills first; the maps it leads to are empty stand-ins.</summary>
public sealed class GarageFixture
{
    public GarageFixture(Action<IProfileStore>? store = null, ServiceSet? services = null)
    {
        IAPManager.ResetStatics();
        garage_control.moto_selected = "";
        Game = new GameFixture(services: services);
        store?.Invoke(Game.Store);
        foreach (var n in new[] { SceneTable.Map1, SceneTable.MapLater })
            Game.Engine.RegisterScene(n, SceneTable.Name(n), _ => { });
        Game.LoadScene(SceneTable.Garage);
        // The purchase manager's own start asks every screen to redraw its balances.
        Game.Step();
    }

    public GameFixture Game { get; }
    public IProfileStore Store => Game.Store;
    public garage_control Garage => Game.Get<garage_control>(nameof(garage_control));

    public void Press(string button) => Game.Press(button);

    public void Press(string button, int times)
    {
        for (var i = 0; i < times; i++) Game.Press(button);
    }

    public bool Shown(string name) => Game.IsShown(name);
    public string Text(string name) => Game.Get<UIText>(name).Text;
    public float Slider(string name) => Game.Get<UISlider>(name).Value;
    public int Cash => Store.GetInt("Dinero_fake_total", 0);
    public int Gold => Store.GetInt("Gold_fake_total", garage_control.GoldDefault);
    public float Factor => Store.GetFloat("player1_actual_level", -1f);
    public float Rival => Store.GetFloat("Ajuste_Player2", -1f);

    /// <summary>Owns the bike and opens the upgrade view on its part <paramref name="part"/>.</summary>
    public void OpenPart(int part)
    {
        Press(GarageObjects.ButtonUpgrades);
        Press(GarageObjects.ButtonNextPart, part - 1);
    }

    /// <summary>Lets the loading bar run until the garage has left; returns the scene loaded.</summary>
    public int SceneAfterLeaving()
    {
        Press(GarageObjects.ButtonLeave);
        Game.Runner.StepUntil(() => Game.SceneNumber != SceneTable.Garage, 200);
        return Game.SceneNumber;
    }

    public static void Own(IProfileStore s, string moto) => BikeKeys.purchased.Set(s, moto, "yes");
}
