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
}
