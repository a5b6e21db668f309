using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>Writes one text in the device's language (Spanish, French, else English) when its object first shows.</summary>
public sealed class auto_language_1Text : Component
{
    public UIText? text_box1;
    public string? texto_english_1;
    public string? texto_español_1;
    public string? texto_frances_1;

    public override void Awake()
    {
        var language = Engine.Services.Language.Language;
        if (text_box1 != null) text_box1.Text = LanguageChoice.Pick(language, texto_english_1, texto_español_1, texto_frances_1);
    }
}
