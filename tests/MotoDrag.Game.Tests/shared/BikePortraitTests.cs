/*
 * Checks that a bike's portrait is built once per material library and shared, yet follows later
 * changes to the bike's paint.
 */
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.Tests.shared;

public class BikePortraitTests
{
    [Fact]
    public void A_bike_picture_is_flattened_once_per_engine_and_still_wears_the_bikes_current_paint()
    {
        var lib = new MaterialLibrary();
        var first = BikePortrait.OfPlayerBike(lib, 3);
        // Taken before repainting, because both portraits are one object and could not show a
        // difference afterwards.
        var before = first.ColourKey();
        BikePaint.ForPlayerBike(lib, 3).Main.Color = Color.FromBytes(12, 200, 40);

        var again = BikePortrait.OfPlayerBike(lib, 3);

        Assert.Same(first, again);
        Assert.NotEqual(before, again.ColourKey());
        Assert.NotSame(first, BikePortrait.OfPlayerBike(new MaterialLibrary(), 3));
    }
}
