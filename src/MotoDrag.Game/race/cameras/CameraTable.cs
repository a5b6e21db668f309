namespace MotoDrag.Game.race.cameras;

/// <summary>One camera to switch on and the set of cameras (bit n = camera n) to switch off.</summary>
public readonly record struct CameraChoice(int On, int Off)
{
    public bool TurnsOff(int camera) => (Off & (1 << camera)) != 0;
}

/// <summary>The random camera change of every second shift: a roll of 0 to 8 picks the racing camera.</summary>
public static class CameraTable
{
    private const int All = 0xFF;

    private static int Except(params int[] kept)
    {
        var mask = All;
        foreach (var c in kept) mask &= ~(1 << c);
        return mask;
    }

    /// <summary>
    /// With no obstacles on the strip, rolls 4 and 5 show the wide camera 5; with obstacles they show 7 and 3.
    /// In those two cases the other camera of the pair keeps its state.
    /// </summary>
    public static CameraChoice For(int roll, bool obstacles) => roll switch
    {
        1 or 3 => new(3, Except(3)),
        2 or 6 => new(2, Except(2)),
        4 => new(obstacles ? 7 : 5, Except(5, 7)),
        5 => new(obstacles ? 3 : 5, Except(3, 5)),
        _ => new(7, Except(7)),
    };
}
