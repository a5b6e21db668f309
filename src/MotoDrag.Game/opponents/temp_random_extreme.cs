using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.opponents;

/// <summary>Picks the extreme race's opponent machine from the map and level, or at random past map 11.</summary>
public sealed class temp_random_extreme : Component
{
    public GameObject? formula1, avioneta, old_car, helicopter, racing, LM_Race, Nascar, f222, spitfore, a7477, military_Heli;
    public int randon_number;
    public float tiempo2;

    /// <summary>Maps 1 to 11: the machine at level 10 and at any other level.</summary>
    private static readonly (string AtLevel10, string Otherwise)[] byMap =
    {
        ("old_car", "avioneta"), ("racing", "Nascar"), ("LM_Race", "a7477"), ("old_car", "helicopter"),
        ("Nascar", "spitfore"), ("racing", "a7477"), ("LM_Race", "formula1"), ("avioneta", "helicopter"),
        ("Nascar", "military_Heli"), ("old_car", "spitfore"), ("LM_Race", "f222"),
    };

    /// <summary>The random choice, rolled value 0 to 10 in order.</summary>
    public static readonly string[] RandomOrder =
        { "avioneta", "formula1", "old_car", "helicopter", "racing", "LM_Race", "Nascar", "f222", "spitfore", "a7477", "military_Heli" };

    /// <summary>The machine for a map and level; null when the map has no entry (a random one is drawn).</summary>
    public static string? MachineFor(int map, int level) =>
        map is >= 1 and <= 11 ? (level == 10 ? byMap[map - 1].AtLevel10 : byMap[map - 1].Otherwise) : null;

    public override void Start() => Preset_Extreme_oponent();

    public void Preset_Extreme_oponent()
    {
        var map = GlobalKeys.actual_mapa.Get(Engine.Store, 1);
        var level = GlobalKeys.Level.Get(Engine.Store, 1);
        var name = MachineFor(map, level);
        if (name == null) ramdon_enemy();
        else Machine(name)?.SetActive(true);
    }

    public void ramdon_enemy()
    {
        randon_number = RandomRoll.Roll(Engine.Random, 10);
        Machine(RandomOrder[randon_number])?.SetActive(true);
    }

    /// <summary>A debug cycle through the machines; nothing in the game calls it.</summary>
    public void timer_debug()
    {
        tiempo2 -= Engine.Time.DeltaTime;
        if (tiempo2 >= 0f) return;
        foreach (var n in RandomOrder) Machine(n)?.SetActive(false);
        ramdon_enemy();
        tiempo2 = 0.8f;
    }

    private GameObject? Machine(string name) => name switch
    {
        "formula1" => formula1, "avioneta" => avioneta, "old_car" => old_car, "helicopter" => helicopter, "racing" => racing,
        "LM_Race" => LM_Race, "Nascar" => Nascar, "f222" => f222, "spitfore" => spitfore, "a7477" => a7477,
        "military_Heli" => military_Heli, _ => null,
    };
}
