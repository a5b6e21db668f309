using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.highway;

/// <summary>
/// An optional obstacle group of a drag strip, present in 60 % of the races unless the tutorial empties the
/// strip. A strip may hold several groups: the obstacle flag is up when any group is shown, and the classic
/// camera, which an empty group may ask for, is used only while none is.
/// </summary>
public sealed class random_enable_parent_obstacles : Component
{
    public GameObject? this_object;
    public float ramdon_value, ramdon_value2;
    public bool execute_once;

    /// <summary>Traffic obstacles are active on this drag strip.</summary>
    public static bool esquivar_obstaculos_enable;
    /// <summary>This drag strip uses the side-by-side classic camera.</summary>
    public static bool habilitar_classic_cam;
    /// <summary>Some empty group of this scene asked for the classic camera.</summary>
    internal static bool classic_cam_asked;

    public const float Chance = 0.6f;

    // Every group wakes before any starts, so the groups of a new scene begin from clear flags.
    public override void Awake()
    {
        esquivar_obstaculos_enable = false;
        habilitar_classic_cam = false;
        classic_cam_asked = false;
    }

    public override void Start()
    {
        execute_once = false;
        var store = Engine.Store;
        var disabled = GlobalKeys.Disable_traffic.Get(store, 0) == 1;
        ramdon_value = Engine.Random.Value();
        var shown = ramdon_value < Chance && !disabled;
        if (!shown)
        {
            ramdon_value2 = Engine.Random.Value();
            if (ramdon_value2 < Chance) classic_cam_asked = true;
        }
        if (GlobalKeys.Force_traffic.Get(store, 0) == 1) shown = true;
        this_object?.SetActive(shown);
        if (shown) esquivar_obstaculos_enable = true;
        habilitar_classic_cam = !esquivar_obstaculos_enable && classic_cam_asked;
    }
}
