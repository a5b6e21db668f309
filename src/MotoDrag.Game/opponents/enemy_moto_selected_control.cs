using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.opponents;

/// <summary>Picks the rival's bike model from the player's bike, with a roll within each row.</summary>
public sealed class enemy_moto_selected_control : Component
{
    public GameObject? moto_basica, moto1, moto2, moto3, moto5, moto6, moto7, moto9;
    public int randon_number;

    /// <summary>Per player's bike: the models shown for rolled values 0 to k (k = length − 1); index into <see cref="Models"/>.</summary>
    private static readonly Dictionary<string, string[]> table = new(StringComparer.Ordinal)
    {
        ["moto1"] = new[] { "moto_basica", "moto1" },
        ["moto2"] = new[] { "moto_basica", "moto1", "moto2" },
        ["moto3"] = new[] { "moto_basica", "moto2", "moto2", "moto3" },
        ["moto4"] = new[] { "moto_basica", "moto2", "moto2", "moto3" },
        ["moto5"] = new[] { "moto_basica", "moto2", "moto2", "moto3", "moto5" },
        ["moto6"] = new[] { "moto2", "moto5", "moto3", "moto3", "moto5", "moto6" },
        ["moto7"] = new[] { "moto3", "moto5", "moto6", "moto3", "moto5", "moto6", "moto7" },
        ["moto8"] = new[] { "moto3", "moto5", "moto6", "moto3", "moto5", "moto6", "moto7" },
        ["moto9"] = new[] { "moto5", "moto6", "moto7", "moto9", "moto5", "moto6", "moto7", "moto9" },
    };

    /// <summary>The model name a player's bike and a rolled value give; unknown bikes meet the basic model.</summary>
    public static string ModelFor(string playerBike, int rolled) =>
        table.TryGetValue(playerBike, out var row) ? row[Math.Clamp(rolled, 0, row.Length - 1)] : "moto_basica";

    /// <summary>The k of the roll for a player's bike (0 for bikes without a row).</summary>
    public static int RollRange(string playerBike) => table.TryGetValue(playerBike, out var row) ? row.Length - 1 : 0;

    public override void Start()
    {
        moto_basica?.SetActive(false);
        enemy_bike();
    }

    public void enemy_bike()
    {
        var bike = GlobalKeys.moto_selected.Get(Engine.Store, "moto1");
        string chosen;
        if (table.ContainsKey(bike))
        {
            randon_number = RandomRoll.Roll(Engine.Random, RollRange(bike));
            chosen = ModelFor(bike, randon_number);
        }
        else chosen = "moto_basica";
        foreach (var (name, model) in Models()) model?.SetActive(name == chosen);
    }

    private IEnumerable<(string, GameObject?)> Models()
    {
        yield return ("moto_basica", moto_basica);
        yield return ("moto1", moto1);
        yield return ("moto2", moto2);
        yield return ("moto3", moto3);
        yield return ("moto5", moto5);
        yield return ("moto6", moto6);
        yield return ("moto7", moto7);
        yield return ("moto9", moto9);
    }
}
