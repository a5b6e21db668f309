/*
 * Picks one of three animation names at random on start and plays it on the camera object's
 * AnimationPlayer, doing nothing without one.
 */
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.extras;

/// <summary>Plays one of three camera animations, chosen on start.</summary>
public sealed class random_cam_animation : Component
{
    public GameObject? cam_objeto;
    public string nombre_animacion1 = "";
    public string nombre_animacion2 = "";
    public string nombre_animacion3 = "";

    public override void Start()
    {
        var player = cam_objeto?.GetComponent<AnimationPlayer>();
        if (player == null) return;
        // For values spread evenly over 0 to 1, rounding favours the middle animation: about half
        // the picks, against a quarter for each outer one.
        var r = (int)Math.Round(2f * Engine.Random.Value(), MidpointRounding.ToEven);
        player.Play(r switch { 0 => nombre_animacion1, 1 => nombre_animacion2, _ => nombre_animacion3 });
    }
}
