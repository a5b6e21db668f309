using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.garage;

/// <summary>Paint: the initial colours, the paint panels and the sixteen swatch buttons.</summary>
public sealed partial class garage_control
{
    private const string FirstRunDone = "true";
    private const string FirstRunPending = "false";

    /// <summary>Stores every bike's initial paint once, before the first bike on show is painted.</summary>
    public void Set_initial_color_values()
    {
        if (GlobalKeys.First_time_run.Get(Store, FirstRunPending) != FirstRunPending) return;
        for (var n = 1; n <= KeyCatalogue.BikeCount; n++)
        {
            var id = KeyCatalogue.BikeId(n);
            var (main, second) = PaintPalette.Initial[n - 1];
            save_actual_color(id, PaintSlot.Main, main);
            save_actual_color(id, PaintSlot.Second, second);
        }
        GlobalKeys.First_time_run.Set(Store, FirstRunDone);
    }

    public void save_actual_color(string moto, PaintSlot slot, Rgb colour)
    {
        slot.Red.Set(Store, moto, colour.R);
        slot.Green.Set(Store, moto, colour.G);
        slot.Blue.Set(Store, moto, colour.B);
    }

    /// <summary>Paints the bike's material from its stored colour (black when none is stored).</summary>
    public void Load_actual_color(string moto, PaintSlot slot) =>
        set_material_color(Engine.Materials.Get(slot.MaterialOf(moto)),
            slot.Red.Get(Store, moto, 0f), slot.Green.Get(Store, moto, 0f), slot.Blue.Get(Store, moto, 0f));

    public void show_color_panel()
    {
        Show(main_color_panel, true);
        Show(sencond_color_panel, true);
    }

    public void hide_color_panel()
    {
        Show(main_color_panel, false);
        Show(sencond_color_panel, false);
    }

    public void show_specs_Panel() => Show(specs_Panel, true);
    public void hide_specs_Panel() => Show(specs_Panel, false);

    /// <summary>"boton_paint": opens the paint panels in place of the stats, or closes them again.</summary>
    private void TogglePaintPanels()
    {
        Play(boton_click_sound3);
        var open = panel_hide;
        if (open) show_color_panel(); else hide_color_panel();
        Show(specs_Panel, !open);
        Show(Button_previous_bike, !open);
        Show(Button_next_bike, !open);
        Show(Button_Engine, !open);
        panel_hide = !open;
    }
}
