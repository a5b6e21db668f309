using MotoDrag.Platform.Store;

namespace MotoDrag.Game.state;

/// <summary>
/// Arithmetic on stored balances and counters (cash, gold, skill points, levels, fuel, spins). A balance that
/// has grown to the edge of an int stays there instead of wrapping round to a large negative number, and fuel
/// or any other stock that is spent never drops below 0.
/// </summary>
public static class StoreMath
{
    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held at int's bounds.</summary>
    public static int Add(int value, int amount) => Clamp((long)value + amount);

    /// <summary><paramref name="value"/> − <paramref name="cost"/>, never below 0.</summary>
    public static int Spend(int value, int cost) => Math.Max(0, Clamp((long)value - cost));

    /// <summary>A 64-bit whole number as the nearest int.</summary>
    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Adds to an int key and returns the stored result.</summary>
    public static int AddTo(IntKey key, IProfileStore store, int amount, int defaultValue = 0)
    {
        var result = Add(key.Get(store, defaultValue), amount);
        key.Set(store, result);
        return result;
    }

    /// <summary>Takes <paramref name="cost"/> from an int key, never below 0, and returns the stored result.</summary>
    public static int SpendFrom(IntKey key, IProfileStore store, int cost, int defaultValue = 0)
    {
        var result = Spend(key.Get(store, defaultValue), cost);
        key.Set(store, result);
        return result;
    }
}
