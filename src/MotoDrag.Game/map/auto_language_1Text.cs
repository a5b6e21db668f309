using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>Writes one text in the game's language (the device's unless the player picked one) when its object first shows.</summary>
public sealed class auto_language_1Text : Component, ILocalized
{
    private bool written;

    public UIText? text_box1;
    public string? texto_english_1;
    public string? texto_español_1;
    public string? texto_frances_1;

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
    }
}
