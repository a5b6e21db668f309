/*
 * Shows what the next purchase of the part numbered moto_extra_count would do to a bike, and how
 * far that part is already upgraded. The preview reads the stored points of the part's chains,
 * puts current stat plus increment on the twin sliders, writes the amount texts and keeps the
 * increments in the future_ fields. The stat sliders and actual_level must already hold the bike's
 * current values, because the preview adds to them. The clean methods put the twins back to 0,
 * which StatBars paints as no change.
 */
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>The preview of the next purchase and the level indicator of the part on show.</summary>
public sealed partial class garage_control
{
    /// <summary>Marks the next bike level in the preview.</summary>
    public const string NextLevelMark = "►";

    /// <summary>Fills the preview twins and texts with what the next purchase of the part on show would add.</summary>
    public void control_parte_actual_futura(string moto)
    {
        var part = UpgradeParts.Find(moto_extra_count);
        if (part == null) return;
        // Only texts are reset here; twins of stats this part does not feed keep their value until
        // a clean method zeroes them.
        ClearPreviewTexts();
        var main = Preview(part.Main, moto);
        var second = part.Second == null ? 0 : Preview(part.Second, moto);
        StoreIncrements(part.Number, main, second);

        // A frame going from -6 to -12 and from -2 to -4 gives increments -6 and -2, so the level
        // moves by 6 - 2 = 4.
        var delta = LevelDelta(part.Main.Stat, main) + (part.Second == null ? 0 : LevelDelta(part.Second.Stat, second));
        SetText(next_level_text, main == 0 ? "" : NextLevelMark + RaceText.Whole(actual_level + delta));
    }

    /// <summary>One chain's share of the preview: its twin slider and its amount text. Returns the increment.</summary>
    private int Preview(PartChain chain, string moto)
    {
        var value = chain.Key.Get(Store, moto, 0);
        var increment = chain.Increment(value);
        // With no increment left the twin equals the current value, so the bar shows neither gain
        // nor loss.
        SetSlider(FutureSlider(chain.Stat), (StatSlider(chain.Stat)?.Value ?? 0f) + increment);
        // The zero test also guards the index: Amounts has four entries, while a top value has
        // index 4 and an unknown one -1. Engine points of 3 have index 1 and show "+40", though
        // the increment is 4.
        SetText(FindText(chain.PreviewText), increment == 0 ? "" : AmountText(chain.Amounts[chain.IndexOf(value)]));
        return increment;
    }

    /// <summary>"+30" for a gain; a plain signed number ("-60") for the frame's losses.</summary>
    public static string AmountText(int amount) => amount > 0 ? "+" + RaceText.Whole(amount) : RaceText.Whole(amount);

    /// <summary>How a stat's increment moves the bike level: weight counts against it.</summary>
    private static int LevelDelta(Stat stat, int increment) => stat == Stat.Weight ? -increment : increment;

    private void StoreIncrements(int part, int main, int second)
    {
        // For the gearbox, main is the adherence share and second the gearbox share.
        switch (part)
        {
            case 1: future_Engine = main; break;
            case 2: future_Wheels = main; break;
            case 3: future_Nitro = main; break;
            case 4: future_Frame = main; future_adherence = second; break;
            case 5: future_Clucth = main; break;
            case 6: future_Gearbox_adherence = main; future_Gearbox = second; break;
            case 7: future_Exaust = main; break;
        }
    }

    private void ClearIncrements() =>
        future_Engine = future_Wheels = future_Nitro = future_Frame = future_adherence =
            future_Clucth = future_Gearbox = future_Gearbox_adherence = future_Exaust = 0;

    /// <summary>Level number (level 5 shows "4"), label, part colours and the top-level badge of the part on show.</summary>
    public void upgrate_text_level_indicator(string moto)
    {
        var part = UpgradeParts.Find(moto_extra_count);
        if (part == null) return;
        var level = part.LevelKey.Get(Store, moto, 1);
        var label = PartLabels.Of(part.Number, level);
        var colours = PartColours.Of(part.Number, level);
        // A stored level outside 1 to 5 leaves the widgets and materials as they were.
        if (label == null || colours == null) return;
        SetText(FindText(GarageObjects.PartLevelNumber), RaceText.Whole(level == UpgradePart.TopLevel ? 4 : level));
        SetText(FindText(GarageObjects.PartLabel), Texts.Translate(Engine, label));
        for (var i = 0; i < colours.Length; i++)
            set_material_color(Engine.Materials.Get(PartMaterialNames[i]), colours[i].R, colours[i].G, colours[i].B);
        Show(max_upgrade_installed, level == UpgradePart.TopLevel);
    }

    private static readonly string[] PartMaterialNames =
        { GarageObjects.PartMaterialPrefix + "1", GarageObjects.PartMaterialPrefix + "2", GarageObjects.PartMaterialPrefix + "3" };

    /// <summary>
    /// Unlike clean_slider_futuro, this blanks the next-level text but leaves the amount texts.
    /// </summary>
    public void clean_all_future_values()
    {
        SetSlider(Power_slider_futuro, 0f);
        SetSlider(Weight_slider_futuro, 0f);
        SetSlider(Adherence_slider_futuro, 0f);
        SetSlider(Gearbox_slider_futuro, 0f);
        SetText(next_level_text, "");
    }

    public void clean_slider_futuro()
    {
        ClearPreviewTexts();
        SetSlider(Power_slider_futuro, 0f);
        SetSlider(Weight_slider_futuro, 0f);
        SetSlider(Adherence_slider_futuro, 0f);
        SetSlider(Gearbox_slider_futuro, 0f);
    }

    private void ClearPreviewTexts()
    {
        foreach (var name in UpgradeParts.PreviewTexts) SetText(FindText(name), "");
    }

    private UISlider? StatSlider(Stat stat) => stat switch
    {
        Stat.Power => Power_slider, Stat.Weight => Weight_slider, Stat.Adherence => Adherence_slider, _ => Gearbox_slider,
    };

    private UISlider? FutureSlider(Stat stat) => stat switch
    {
        Stat.Power => Power_slider_futuro, Stat.Weight => Weight_slider_futuro, Stat.Adherence => Adherence_slider_futuro, _ => Gearbox_slider_futuro,
    };

    private UIText? FindText(string name) => Find(name)?.GetComponent<UIText>();

    private static void SetSlider(UISlider? s, float value)
    {
        if (s != null) s.Value = value;
    }

    /// <summary>
    /// Scales 0 to 255 channels to 0 to 1 at full opacity, so 51 becomes 0.2.
    /// </summary>
    public static void set_material_color(Material material, float r, float g, float b) =>
        material.Color = new Color(r / 255f, g / 255f, b / 255f, 1f);
}
