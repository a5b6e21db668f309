using MotoDrag.Game.garage;
using MotoDrag.Game.menu;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>
/// The built-in player between races: taps the title screen; on the map closes the announcements, answers the host,
/// refuels, walks through crew and extreme panels, and presses the lit level's race button (or the garage or crew
/// button when the host points there); in the garage follows the tutorial's pointers and goes back to the map.
/// One tap at a time, as a finger would; nothing in the race scenes, which have their own player.
/// </summary>
public sealed class MapAutoPlayer
{
    /// <summary>Seconds of game time to wait for a video's reward before closing it anyway.</summary>
    private const float VideoPatience = 20f;
    /// <summary>Seconds of game time to let a video load before asking for it regardless.</summary>
    private const float VideoLoadPatience = 6f;
    /// <summary>When the last panel button was pressed, so a video asked for or reloaded gets time to arrive.</summary>
    private float askedAt = -100f;

    /// <summary>Panels and the button that answers each, first match wins.</summary>
    private static readonly (string Panel, string Button)[] Answers =
    {
        (SharedNames.ExitPanel, ButtonNoExit),
        (RankPanel, ButtonCloseRank),
        (HostPanelNewRecord, ButtonCloseHost),
        (DailyRewardPanel, ButtonCloseHost),
        (SharedNames.StoreSuccessPanel, SharedNames.StoreSuccessClose),
        (SharedNames.StoreErrorPanel, SharedNames.StoreErrorClose),
        (SharedNames.AdErrorPanel, SharedNames.ReloadVideo),
        (FreeGasPanel, ButtonFreeRefill),
        (BuyGasPanel, GasWatchAd),
        (BuyGoldPanel, SharedNames.CloseShop),
        (SharedNames.CashShopPanel, SharedNames.CloseShop),
        (GrandpaPanel, ButtonExtreme),
        (GirlHostPanel, ButtonHostNext),
    };

    /// <summary>In the garage: the tutorial's pointers and what each asks for, then the way back to the map.</summary>
    private static readonly (string Shown, string Button)[] GarageSteps =
    {
        (SharedNames.BikeRewardPanel, garage.GarageObjects.ButtonCloseReward),
        (SharedNames.StoreSuccessPanel, SharedNames.StoreSuccessClose),
        (SharedNames.StoreErrorPanel, SharedNames.StoreErrorClose),
        (SharedNames.CashShopPanel, SharedNames.CloseShop),
        (garage.GarageObjects.GoldShopPanel, SharedNames.CloseShop),
        (garage.GarageObjects.PointerPanelPrefix + "1", garage.GarageObjects.ButtonBuyBike),
        (garage.GarageObjects.PointerPanelPrefix + "3", garage.GarageObjects.ButtonUpgrades),
        (garage.GarageObjects.PointerPanelPrefix + "4", garage.GarageObjects.ButtonBuyPart),
    };

    private Scene? scene;
    private map_control? map;
    private bool menu, inGarage;
    private string? tapped;
    private float videoSeenAt = -1f;
    /// <summary>Frames to let a new scene start and settle before looking at it, as a player's eye would.</summary>
    private const int SettleFrames = 5;
    private int settle;

    /// <summary>Call once before every engine frame.</summary>
    public void Drive(Engine engine)
    {
        if (!InScene(engine)) return;
        if (settle > 0)
        {
            settle--;
            return;
        }
        if (tapped != null)
        {
            engine.Input.ScriptHold(tapped, false);
            tapped = null;
            return;
        }
        if (menu)
        {
            Tap(engine, Main_parallax_menu.TapScreenButton);
            return;
        }
        if (inGarage)
        {
            Garage(engine);
            return;
        }
        if (map == null || Shown(engine, SharedNames.LoadingPanel)) return;
        if (Video(engine)) return;
        if (AnyCrewPanel(engine))
        {
            Tap(engine, ButtonCrewNext);
            return;
        }
        foreach (var (panel, button) in Answers)
            if (Shown(engine, panel))
            {
                if (button == GasWatchAd && !VideoWorthAsking(engine)) return;
                if (Tap(engine, button)) askedAt = engine.Time.TimeSinceStart;
                return;
            }
        Career(engine);
    }

    /// <summary>With nothing on screen: where the host points, else the lit level.</summary>
    private void Career(Engine engine)
    {
        var state = GlobalKeys.Tutorial_Boton_Next.Get(engine.Store, 0);
        if (state is 5 or 10 && Tap(engine, SharedNames.Garage)) return;
        if (state == 14 && Tap(engine, ButtonCrewPanelInit)) return;
        if (Tap(engine, ButtonRace)) return;
        Tap(engine, ButtonCrewPanelInit);
    }

    /// <summary>Follows the garage tutorial's pointers, then goes back to the map.</summary>
    private void Garage(Engine engine)
    {
        if (Shown(engine, SharedNames.LoadingPanel)) return;
        foreach (var (shown, button) in GarageSteps)
            if (Shown(engine, shown) && Tap(engine, button)) return;
        Tap(engine, garage.GarageObjects.ButtonLeave);
    }

    /// <summary>Asks for the video once it has loaded, or after a while anyway (the error panel then offers a reload).</summary>
    private bool VideoWorthAsking(Engine engine)
    {
        if (engine.Time.TimeSinceStart - askedAt < 0.5f) return false;
        var loaded = map!.AdMobScript_clone?.rewardBasedVideo?.IsRewardedLoaded == true;
        return loaded || engine.Time.TimeSinceStart - askedAt > VideoLoadPatience;
    }

    /// <summary>The sandbox video: watched to its reward, then closed.</summary>
    private bool Video(Engine engine)
    {
        if (engine.Find(SandboxAdOverlay.CloseButton) is not { ActiveInHierarchy: true }) return false;
        if (videoSeenAt < 0f) videoSeenAt = engine.Time.TimeSinceStart;
        var rewarded = GlobalKeys.gasolina_actual.Get(engine.Store, 10) > 0;
        if (rewarded || engine.Time.TimeSinceStart - videoSeenAt > VideoPatience)
        {
            Tap(engine, SandboxAdOverlay.CloseButton);
            videoSeenAt = -1f;
        }
        return true;
    }

    private bool AnyCrewPanel(Engine engine)
    {
        foreach (var p in map!.Crew_Battle_Panel)
            if (p is { ActiveInHierarchy: true }) return true;
        return false;
    }

    private bool InScene(Engine engine)
    {
        var active = engine.ActiveScene;
        if (active == scene) return map != null || menu || inGarage;
        scene = active;
        map = null;
        menu = inGarage = false;
        if (tapped != null) engine.Input.ScriptHold(tapped, false);
        tapped = null;
        videoSeenAt = -1f;
        askedAt = -100f;
        settle = SettleFrames;
        if (active == null) return false;
        foreach (var root in active.Roots)
        {
            map ??= root.GetComponentInChildren<map_control>();
            menu |= root.GetComponentInChildren<Main_parallax_menu>() != null;
            inGarage |= root.GetComponentInChildren<garage.garage_control>() != null;
        }
        return map != null || menu || inGarage;
    }

    private static bool Shown(Engine engine, string name) => engine.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Presses a button for one frame if a finger could press it now.</summary>
    private bool Tap(Engine engine, string button)
    {
        if (!ButtonLookup.Pressable(engine, button)) return false;
        engine.Input.ScriptHold(button, true);
        tapped = button;
        return true;
    }

}
