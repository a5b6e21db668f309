using MotoDrag.Game.state;

namespace MotoDrag.Game.garage;

/// <summary>The paint buttons: sixteen swatches and two cycle buttons, each cycle keeping its own place in the palette.</summary>
internal sealed class PaintCycle(garage_control garage)
{
    /// <summary>Palette position the cycle buttons paint next, per paint.</summary>
    private int cycleMain = -1, cycleSecond = -1;

    /// <summary>Every frame; paint works whether or not the bike is owned.</summary>
    public void Tick()
    {
        var input = garage.Engine.Input;
        var swatches = PaintPalette.Swatches;
        for (var i = 0; i < swatches.Length; i++)
        {
            if (input.GetButtonUp(swatches[i].MainButton)) Paint(PaintSlot.Main, swatches[i].Main);
            if (input.GetButtonUp(swatches[i].SecondButton)) Paint(PaintSlot.Second, swatches[i].Second);
        }
        if (input.GetButtonUp(GarageObjects.ButtonCycleMain))
        {
            cycleMain = (cycleMain + 1) % swatches.Length;
            Paint(PaintSlot.Main, swatches[cycleMain].Main);
        }
        if (input.GetButtonUp(GarageObjects.ButtonCycleSecond))
        {
            cycleSecond = (cycleSecond + 1) % swatches.Length;
            Paint(PaintSlot.Second, swatches[cycleSecond].Second);
        }
    }

    private void Paint(PaintSlot slot, Rgb colour)
    {
        var bike = garage_control.moto_selected;
        garage_control.set_material_color(garage.Engine.Materials.Get(slot.MaterialOf(bike)), colour.R, colour.G, colour.B);
        garage.save_actual_color(bike, slot, colour);
    }
}
