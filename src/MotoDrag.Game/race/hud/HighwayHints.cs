using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// The highway's small read-out helps: the speed box reads 0 while the race leaves its speed text empty (a bike
/// standing still), and a line under the road says how to steer and brake, with the brake's key as bound.
/// </summary>
public sealed class HighwayHints : Component
{
    public UIText? Speed;
    /// <summary>Inside the speed read-out, sized like it.</summary>
    public UIText? StandingStill;
    public UIText? Help;

    public override void Start()
    {
        if (Speed != null && StandingStill != null)
        {
            StandingStill.FontSize = Speed.FontSize;
            StandingStill.Size = Speed.Size;
            StandingStill.Color = Speed.Color;
        }
        if (Help == null) return;
        var brake = Engine.Input.KeyHintFor(RaceObjects.Buttons.Brake);
        Help.Text = brake == null ? Texts.Of(Engine, TextKey.HudSteer) : Texts.Format(Engine, TextKey.HudSteerBrake, brake);
    }

    public override void Update()
    {
        if (Speed == null || StandingStill == null) return;
        var empty = Speed.Text.Length == 0;
        if (StandingStill.GameObject.ActiveSelf != empty) StandingStill.GameObject.SetActive(empty);
    }
}
