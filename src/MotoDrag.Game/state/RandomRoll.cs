using MotoDrag.Platform.Core;

namespace MotoDrag.Game.state;

/// <summary>
/// The game's roll: a uniform value in [0, 1] times k, rounded to the nearest whole number with halves to even,
/// giving 0 to k with the two end values half as likely as the others.
/// </summary>
public static class RandomRoll
{
    public static int Roll(GameRandom random, int k) => Of(random.Value(), k);

    public static int Of(float value, int k) => (int)Math.Round(value * k, MidpointRounding.ToEven);
}
