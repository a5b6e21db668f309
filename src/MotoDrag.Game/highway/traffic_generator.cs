using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.highway;

/// <summary>
/// Keeps the highway busy: once the race runs, a group of three cars every period, in one of nine lane
/// patterns, ahead of the reference point; each group re-times all traffic to 50–70 % of the player's speed.
/// </summary>
public sealed class traffic_generator : Component
{
    public GameObject? car1, car2, car3, car4;
    public GameObject? reference_Object_posicion;
    public GameObject? selected_car;
    public float PosicionX1, PosicionX2, PosicionX3;
    public int ramdon_selector;
    /// <summary>Seconds left until the next group.</summary>
    public float tiempo;
    /// <summary>Base spawn period in seconds.</summary>
    public float creation_timer;
    public float fixedPos0, fixedPos1, fixedPos1v2, fixedPos2, fixedPos3, fixedPos4;
    public Rigidbody? player1_rig;
    /// <summary>Ready copies of the templates; without one every spawn copies a template.</summary>
    public CarPool? pool;

    private readonly List<GameObject> traffic = new();

    public override void Start()
    {
        PosicionX1 = PosicionX2 = PosicionX3 = 0f;
        fixedPos0 = TrafficLanes.fixedPos0;
        fixedPos1 = TrafficLanes.fixedPos1;
        fixedPos1v2 = TrafficLanes.fixedPos1v2;
        fixedPos2 = TrafficLanes.fixedPos2;
        fixedPos3 = TrafficLanes.fixedPos3;
        fixedPos4 = TrafficLanes.fixedPos4;
        var store = Engine.Store;
        creation_timer = TrafficLanes.CreationTimer(GlobalKeys.player1_actual_level.Get(store, 1f));
        if (GlobalKeys.Traffic_car_creation_timer.Get(store, 100) > TrafficLanes.MaxCreationPercent)
            GlobalKeys.Traffic_car_creation_timer.Set(store, TrafficLanes.MaxCreationPercent);
        tiempo = Period();
        player1_rig = Engine.Find(RaceObjects.Bikes.Player)?.GetComponent<Rigidbody>();
    }

    public override void Update()
    {
        if (control_listen.time_out || Enter_meta.Player_en_meta || player_crash.player1_crash) return;
        timer();
    }

    /// <summary>The period with the thinning key as it stands now, so a change applies from the next group.</summary>
    private float Period() => creation_timer * GlobalKeys.Traffic_car_creation_timer.Get(Engine.Store, 100) / 100f;

    public void timer()
    {
        if (!control_listen.inicia_aceleracion_aguja) return;
        tiempo -= Engine.Time.DeltaTime;
        if (tiempo >= 0f) return;
        tiempo = Period();
        Object_Randon_location();
        Object_creator();
        moto_player1_collider_detection.auto_esquivar = false;
    }

    /// <summary>Rolls one of the nine lane patterns.</summary>
    public void Object_Randon_location()
    {
        ramdon_selector = RandomRoll.Roll(Engine.Random, TrafficLanes.Patterns.Length - 1);
        (PosicionX1, PosicionX2, PosicionX3) = TrafficLanes.Patterns[ramdon_selector];
    }

    /// <summary>Rolls a template: the second and third are twice as likely as the first and the fourth.</summary>
    public void Random_car()
    {
        selected_car = RandomRoll.Roll(Engine.Random, 3) switch { 0 => car1, 1 => car2, 2 => car3, _ => car4 };
    }

    /// <summary>The group of three, then every car on the road re-timed to the player's current speed.</summary>
    public void Object_creator()
    {
        var random = Engine.Random;
        var u1 = random.Value();
        var u2 = random.Value();
        var u3 = random.Value();
        var x = (reference_Object_posicion?.Transform.Position.X ?? 0f) - TrafficLanes.SpawnAhead;
        Spawn(x, PosicionX1 + TrafficLanes.LaneJitter * u1);
        Spawn(x, PosicionX2 + TrafficLanes.LaneJitter * u2);
        Spawn(x, PosicionX3 + TrafficLanes.LaneJitter * u3);

        if (player_crash.player1_crash || player1_rig == null) return;
        traffic.Clear();
        Engine.FindAllWithTag(HighwayObjects.CarRightTag, traffic);
        var v = player1_rig.Velocity;
        // A copy resting in the pool stands for a car destroyed at the despawn volume or not made yet, so it takes
        // no draw; the hidden templates are scene objects and keep theirs.
        foreach (var car in traffic)
            if (pool == null || !pool.Owns(car)) Retime(car, v, random);
        // Pooled cars in spawn order, as fresh copies would be found, so the draws never depend on the pool's size.
        if (pool != null)
            for (var i = 0; i < pool.OnRoad.Count; i++) Retime(pool.OnRoad[i], v, random);
        traffic.Clear();
    }

    private static void Retime(GameObject car, Vector3 playerVelocity, GameRandom random)
    {
        var body = car.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = playerVelocity * (0.5f + 0.2f * random.Value());
    }

    private static readonly Vector3 Facing = new(0f, 90f, 0f);

    private void Spawn(float x, float z)
    {
        Random_car();
        if (selected_car == null) return;
        var at = new Vector3(x, TrafficLanes.SpawnY, z);
        if (pool?.Take(selected_car, at, Facing) != null) return;
        var copy = Engine.Instantiate(selected_car, at, Facing);
        copy.SetActive(true);
    }
}
