/*
 * Rolls one random number in Start and shows or hides the assigned object by it, with no later
 * re-roll.
 */
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.highway;

/// <summary>An object present in 60 % of the scene starts.</summary>
public sealed class ramdon_enable_object : Component
{
    public GameObject? this_object;
    public float ramdon_value;

    public const float Chance = 0.6f;

    public override void Start()
    {
        ramdon_value = Engine.Random.Value();
        // Strict comparison: a roll of 0.59 shows the object, exactly 0.6 hides it.
        this_object?.SetActive(ramdon_value < Chance);
    }
}
