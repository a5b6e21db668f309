using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.highway;

/// <summary>
/// An optional obstacle car of a drag strip: present with the drag traffic chance (clamped to 20–90 %), and
/// then keeping pace at 70 % of the player's speed. The tutorial's keys win over the chance: no traffic hides
/// it, forced traffic shows it.
/// </summary>
public sealed class random_enable_car_speed : Component
{
    public GameObject? this_object;
    public float ramdon_value;
    public bool execute_once;
    public Rigidbody? player1_rig, this_object_rig;

    public const int MinChance = 20, MaxChance = 90;
    public const float Pace = 0.7f;

    public override void Start()
    {
        execute_once = false;
        var store = Engine.Store;
        var chance = GlobalKeys.Traffic_obstacles_Drag_pct.Get(store, 60);
        if (chance < MinChance) GlobalKeys.Traffic_obstacles_Drag_pct.Set(store, chance = MinChance);
        if (chance > MaxChance) GlobalKeys.Traffic_obstacles_Drag_pct.Set(store, chance = MaxChance);
        ramdon_value = 100f * Engine.Random.Value();
        var shown = ramdon_value < chance;
        player1_rig = Engine.Find(RaceObjects.Bikes.Player)?.GetComponent<Rigidbody>();
        this_object_rig = this_object?.GetComponent<Rigidbody>();
        // An empty strip for the tutorial means this car too.
        if (GlobalKeys.Disable_traffic.Get(store, 0) == 1) shown = false;
        if (GlobalKeys.Force_traffic.Get(store, 0) == 1) shown = true;
        this_object?.SetActive(shown);
    }

    public override void FixedUpdate()
    {
        if (player1_rig != null && this_object_rig != null) this_object_rig.Velocity = Pace * player1_rig.Velocity;
    }
}
