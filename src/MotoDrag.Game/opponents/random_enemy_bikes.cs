using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.opponents;

/// <summary>Picks one of six rival models, whatever the player rides. The scene holds moto2 to moto6 hidden.</summary>
public sealed class random_enemy_bikes : Component
{
    public GameObject? moto1, moto2, moto3, moto4, moto5, moto6;
    public int randon_number;

    public override void Start()
    {
        moto1?.SetActive(false);
        ramdon_enemy();
    }

    /// <summary>Rolled value 0 to 6 → model number 1 to 6 (5 and 6 both give the sixth).</summary>
    public static int ModelNumber(int rolled) => Math.Min(rolled, 5) + 1;

    public void ramdon_enemy()
    {
        randon_number = RandomRoll.Roll(Engine.Random, 6);
        var chosen = ModelNumber(randon_number) switch
        {
            1 => moto1, 2 => moto2, 3 => moto3, 4 => moto4, 5 => moto5, _ => moto6,
        };
        chosen?.SetActive(true);
    }
}
