using System.Collections;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>
/// The cosmetic progress bar of a scene change: it starts somewhere in the first half, jumps by a growing step
/// every tenth of a second, and the scene is loaded once it passes 97 percent (after two to four jumps).
/// </summary>
public sealed class LoadingBar(float uniform)
{
    private float r = 0.5f * uniform;
    private float step = 0.3f;
    private bool loaded;

    public const float LoadAt = 0.97f;

    /// <summary>The next jump; false once the bar is done.</summary>
    public bool Next(out float slider, out string text, out bool load)
    {
        load = false;
        // Once the scene is asked for, the bar is done: a second load would only repeat the first.
        if (loaded || r >= 0.99f)
        {
            slider = 1f;
            text = "100%";
            return false;
        }
        r += step;
        if (r < LoadAt)
        {
            slider = r;
            text = RaceText.Whole((int)MathF.Round(r * 100f, MidpointRounding.ToEven)) + "%";
        }
        else
        {
            slider = 1f;
            text = "100%";
            load = loaded = true;
        }
        step += 0.01f;
        return true;
    }

    /// <summary>
    /// The bar on screen, as a routine: its start is drawn when the routine starts, each jump shows on
    /// <paramref name="slider"/> and <paramref name="text"/>, <paramref name="wait"/> comes between the jumps, and
    /// <paramref name="scene"/> is asked for once the bar passes 97 percent.
    /// </summary>
    public static IEnumerator Run(Engine engine, int scene, UISlider? slider, UIText? text, Func<object> wait)
    {
        var bar = new LoadingBar(engine.Random.Value());
        while (bar.Next(out var value, out var label, out var load))
        {
            if (slider != null) slider.Value = value;
            if (text != null) text.Text = label;
            if (load)
            {
                engine.LoadScene(scene);
                yield break;
            }
            yield return wait();
        }
    }
}
