using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.shared;
using MotoDrag.Game.store;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

using G = MotoDrag.Game.garage.GarageObjects;

namespace MotoDrag.Game.garage;

/// <summary>
/// Builds the garage (scene 9): the room, the nine player bikes (the race's own models) with the rider on a
/// lit turntable, the seven part models on the workbench, the bike and part cameras, the sounds, the screen and
/// its pop-ups, then the controller and the guard that keeps the screen behind a pop-up still.
/// </summary>
/// <remarks>
/// Turntable: mass 0.02 and angular drag 1.6 per second, so a drag of 10 pixels a frame spins it at about
/// 15 degrees a second more and a flick settles within two seconds; a steady torque of 0.32 keeps it turning
/// at 10 degrees a second when nobody touches it. The bikes are the strip models scaled by 2.4 (strip units
/// are about 2.4 m), so the room is in metres.
/// </remarks>
public static class GarageSceneBuilder
{
    public const float BikeScale = 2.4f;
    public const float TurntableMass = 0.02f;
    public const float TurntableDrag = 1.6f;
    public const float IdleTorque = 0.32f;
    private static readonly Vector3 Seat = new(0.13f, 0.44f, 0f);

    public static void Build(Scene scene)
    {
        var lib = scene.Engine.Materials;
        Environment(scene.Environment);
        var g = new garage_control();
        Bikes(scene, lib, g);
        Parts(scene, lib, g);
        GarageRoom.Build(scene, lib);
        Cameras(scene, g);
        Sounds(scene, g);
        var hud = GarageHud.Build(scene, g);
        var popups = GaragePopups.Build(scene, g);
        // The first purchase manager of the run stays for the whole run; a later copy removes itself.
        scene.CreateObject(StoreObjects.Manager).AddComponent(new IAPManager());
        scene.CreateObject(nameof(garage_control)).AddComponent(g);
        var guard = scene.CreateObject(nameof(GaragePopupGuard)).AddComponent(new GaragePopupGuard { Popups = popups });
        var behind = new List<UIButton>();
        Collect(hud, behind);
        guard.Behind = behind.ToArray();
        DebugReset(hud);
    }

    private static void Environment(SceneEnvironment env)
    {
        env.SkyTop = Color.FromBytes(20, 22, 30);
        env.SkyHorizon = Color.FromBytes(40, 42, 52);
        env.FogColor = Color.FromBytes(28, 28, 36);
        env.FogStart = 18f;
        env.FogEnd = 60f;
        env.Ambient = Color.FromBytes(92, 90, 104);
        env.SunColor = Color.FromBytes(255, 240, 220);
        env.SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        env.Background = Color.FromBytes(18, 18, 24);
    }

    private static void Bikes(Scene scene, MaterialLibrary lib, garage_control g)
    {
        var table = scene.CreateObject(G.Turntable);
        table.AddComponent(new Rigidbody { Mass = TurntableMass, Drag = 0f, AngularDrag = TurntableDrag });
        table.AddComponent(new ConstantForce { Torque = new Vector3(0f, IdleTorque, 0f) });
        table.AddComponent(new girar_touch());
        table.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        GarageRoom.Deck(table, lib);

        var holder = table.AddChild(G.PlayerBikes);
        holder.Transform.LocalPosition = new Vector3(0f, GarageRoom.DeckHeight, 0f);
        holder.Transform.LocalScale = new Vector3(BikeScale);
        var models = new GameObject[9];
        for (var n = 1; n <= 9; n++)
        {
            models[n - 1] = BikeBuilder.BuildPlayerBike(holder, lib, n);
            models[n - 1].SetActive(n == 1);
            Spin(models[n - 1]);
        }
        (g.moto1, g.moto2, g.moto3, g.moto4, g.moto5) = (models[0], models[1], models[2], models[3], models[4]);
        (g.moto6, g.moto7, g.moto8, g.moto9) = (models[5], models[6], models[7], models[8]);
        g.player1_bikes = holder;
        var rider = RiderBuilder.Build(holder, SharedNames.Rider, Seat, lib, RiderBuilder.PlayerLook, SharedNames.RiderTag);
        rider.GameObject.AddComponent(new piloto_hands());
    }

    /// <summary>The wheels spin when the race says so; the models here roll about z.</summary>
    private static void Spin(GameObject model)
    {
        model.FindInChildren(BikeBuilder.RearWheelName)?.AddComponent(new wheel_sping { Axle = Vector3.UnitZ });
        model.FindInChildren(BikeBuilder.FrontWheelName)?.AddComponent(new wheel_sping_delantera { Axle = Vector3.UnitZ });
    }

    private static void Parts(Scene scene, MaterialLibrary lib, garage_control g)
    {
        var stand = scene.CreateObject(G.UpgradePartsAnimation);
        stand.Transform.LocalPosition = GarageRoom.PartStand;
        var anim = stand.AddComponent(new AnimationPlayer());
        var t = stand.Transform;
        anim.AddState(G.BuyPartsState, 0.9f, false, (_, s) =>
        {
            // A hop and a full turn: the new part is fitted.
            var u = Math.Clamp(s / 0.9f, 0f, 1f);
            t.LocalPosition = GarageRoom.PartStand + new Vector3(0f, 0.35f * MathF.Sin(u * MathF.PI), 0f);
            t.LocalEulerAngles = new Vector3(0f, 360f * u * u * (3f - 2f * u), 0f);
        });
        var turn = stand.AddChild("upgrade_parts_turn");
        turn.AddComponent(new RotorSpin { DegreesPerSecond = new Vector3(0f, 14f, 0f) });
        var set = GaragePartModels.Build(turn, lib);
        set.Root.Transform.LocalScale = new Vector3(1.4f);
        set.Root.SetActive(false);
        g.upgrade_parts = set.Root;
        g.upgrade_parts_animation = anim;
        var m = set.Models;
        (g.engine, g.wheels, g.nitro_object, g.frame, g.clutch, g.gearbox, g.exhaust) = (m[0], m[1], m[2], m[3], m[4], m[5], m[6]);
    }

    private static void Cameras(Scene scene, garage_control g)
    {
        var bike = scene.CreateObject(G.BikeCamera);
        // Aimed left of the bike so it stands right of the stats panel.
        RaceCameras.Place(bike, G.BikeCamera + "_view", new RaceCameras.Shot(new(-1.0f, 2.3f, -7.8f), new(-1.75f, 0.85f, 0f), 40f));
        g.cam_XY = bike;
        var parts = scene.CreateObject(G.PartCamera);
        RaceCameras.Place(parts, G.PartCamera + "_view", new RaceCameras.Shot(GarageRoom.PartStand + new Vector3(-0.5f, 1.6f, -5.2f),
            GarageRoom.PartStand + new Vector3(-1.0f, 0.35f, 0f), 38f));
        parts.SetActive(false);
        g.cam_XY_Upgrades = parts;
    }

    private static void Sounds(Scene scene, garage_control g)
    {
        var root = scene.CreateObject("Sounds");
        AudioSource S(string name, SoundClip clip, float volume) =>
            root.AddChild(name).AddComponent(new AudioSource { Clip = clip, Volume = volume });
        g.boton_click_sound1 = S(SharedNames.ClickSound1, SoundBank.CountdownBeep, 0.5f);
        g.boton_click_sound2 = S(SharedNames.ClickSound2, SoundBank.CountdownBeep, 0.5f);
        g.boton_click_sound3 = S(G.Click3, SoundBank.GearHit, 0.7f);
        g.boton_click_sound4 = S(G.Click4, SoundBank.GearHit, 0.6f);
        g.boton_buy_moto_sound = S(G.BuyBikeSound, SoundBank.CountdownGo, 0.8f);
        g.buy_upgrade_sound = S(G.BuyUpgradeSound, SoundBank.BlowOffValve, 0.8f);
    }

    /// <summary>The developer's reset exists but stays hidden: a player must never wipe the wallet by accident.</summary>
    private static void DebugReset(GameObject hud) =>
        PanelStyle.Button(hud, G.ButtonDebugReset, TextKey.GarageResetBike, At.BottomLeft, new(20, -20), new(160, 44), Palette.Danger, 20)
            .GameObject.SetActive(false);

    private static void Collect(GameObject o, List<UIButton> into)
    {
        var b = o.GetComponent<UIButton>();
        if (b != null) into.Add(b);
        foreach (var c in o.Children) Collect(c, into);
    }
}
