using MotoDrag.Game.race;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.access;

/// <summary>
/// For players whom motion on screen makes unwell: while "Reduced motion" is on, the cameras do not zoom in after
/// a perfect shift, the screen does not crack in a crash and the view is not shaken. Runs after the race controller
/// in each frame, so what the race started in that frame is undone before it is drawn.
/// </summary>
public sealed class ReducedMotion : Component
{
    // Scene-set.
    public control_listen? Race;
    public GameObject? CrackedGlass;

    public override void Update()
    {
        if (Race == null || !AccessNames.IsOn(Engine, AccessNames.ReducedMotion)) return;
        Race.incia_acercamiento_all_camaras = false;
        if (CrackedGlass is { ActiveSelf: true }) CrackedGlass.SetActive(false);
        Engine.Services.CameraShake.Exponent = 0f;
    }
}
