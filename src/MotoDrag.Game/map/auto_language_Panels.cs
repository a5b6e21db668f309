using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>Writes three texts of a panel in the device's language when the panel first shows.</summary>
public sealed class auto_language_Panels : Component, ILocalized
{
    private bool written;

    public UIText? text_box1;
    public UIText? text_box2;
    public UIText? text_box3;
    public string? texto_english_1;
    public string? texto_español_1;
    public string? texto_frances_1;
    public string? texto_english_2;
    public string? texto_español_2;
    public string? texto_frances_2;
    public string? texto_english_3;
    public string? texto_español_3;
    public string? texto_frances_3;

    public override void Awake() => Write();

    /// <summary>Only once written: a text still hidden is written when it first shows, as always.</summary>
    public void Relocalize()
    {
        if (written) Write();
    }

    private void Write()
    {
        written = true;
        var language = Texts.LanguageOf(Engine.Services);
        if (text_box1 != null) text_box1.Text = LanguageChoice.Pick(language, texto_english_1, texto_español_1, texto_frances_1);
        if (text_box2 != null) text_box2.Text = LanguageChoice.Pick(language, texto_english_2, texto_español_2, texto_frances_2);
        if (text_box3 != null) text_box3.Text = LanguageChoice.Pick(language, texto_english_3, texto_español_3, texto_frances_3);
    }
}
