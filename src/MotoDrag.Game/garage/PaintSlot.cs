using MotoDrag.Game.state;


namespace MotoDrag.Game.garage;

/// <summary>
/// One of a bike's two paints: its material (the bike identifier followed by the suffix) and the three keys
/// holding red, green and blue from 0 to 255.
/// </summary>
public sealed record PaintSlot(string MaterialSuffix, BikeFloatKey Red, BikeFloatKey Green, BikeFloatKey Blue)
{
    public static readonly PaintSlot Main = new(GarageObjects.MainColor, BikeKeys.main_color1, BikeKeys.main_color2, BikeKeys.main_color3);
    public static readonly PaintSlot Second = new(GarageObjects.SecondColor, BikeKeys.second_color1, BikeKeys.second_color2, BikeKeys.second_color3);

    public string MaterialOf(string moto) => moto + MaterialSuffix;
}
