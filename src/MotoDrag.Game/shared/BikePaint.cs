using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.shared;

/// <summary>The two paint materials of a bike and the shared ones every bike is made of.</summary>
public sealed record BikePaint(Material Main, Material Second)
{
    /// <summary>The paint of player bike N: the materials "motoN_main_color" and "motoN_second_color".</summary>
    public static BikePaint ForPlayerBike(MaterialLibrary materials, int number)
    {
        var (main, second) = DefaultColours[(number - 1) % DefaultColours.Length];
        return new BikePaint(
            materials.Get($"moto{number}_main_color", main),
            materials.Get($"moto{number}_second_color", second));
    }

    // Shown until the race start paints the bike from the profile (and in scenes that never do).
    private static readonly (Color, Color)[] DefaultColours =
    {
        (Color.FromBytes(253, 0, 0), Color.FromBytes(255, 255, 255)),
        (Color.FromBytes(30, 90, 200), Color.FromBytes(240, 240, 240)),
        (Color.FromBytes(20, 110, 60), Color.FromBytes(230, 200, 60)),
        (Color.FromBytes(250, 120, 0), Color.FromBytes(30, 30, 30)),
        (Color.FromBytes(240, 240, 245), Color.FromBytes(200, 20, 30)),
        (Color.FromBytes(253, 0, 0), Color.FromBytes(255, 255, 255)),
        (Color.FromBytes(20, 20, 25), Color.FromBytes(255, 200, 0)),
        (Color.FromBytes(120, 0, 160), Color.FromBytes(0, 220, 255)),
        (Color.FromBytes(250, 220, 0), Color.FromBytes(20, 20, 20)),
    };
}
