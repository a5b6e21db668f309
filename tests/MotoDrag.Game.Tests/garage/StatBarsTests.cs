using MotoDrag.Game.garage;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.garage;

public class StatBarsTests
{
    /// <summary>
    /// The stat's numbers are painted over the right end of the label's line: a label whose box ran under them
    /// ("BOÎTE DE VITESSES", "CAJA DE CAMBIOS") was drawn through the numbers instead of shrinking to fit.
    /// </summary>
    [Theory]
    [InlineData(GarageObjects.PowerSlider)]
    [InlineData(GarageObjects.WeightSlider)]
    [InlineData(GarageObjects.AdherenceSlider)]
    [InlineData(GarageObjects.GearboxSlider)]
    public void A_stat_label_ends_before_the_numbers_painted_over_its_bar(string slider)
    {
        var garage = new GarageFixture();
        UILayout.Layout(garage.Game.Engine.ActiveScene!, 1280, 720, 1f);
        var label = garage.Game.Get<UIText>(slider + StatBars.LabelSuffix).Rect;
        var numbers = StatBars.NumbersLeft(garage.Game.Get<UIImage>(slider + StatBars.BarSuffix).Rect);
        Assert.True(label.X + label.W <= numbers, $"the label's box ends at {label.X + label.W}, the numbers begin at {numbers}");
    }
}
