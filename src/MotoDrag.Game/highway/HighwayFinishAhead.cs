using MotoDrag.Platform.Core;

namespace MotoDrag.Game.highway;

/// <summary>
/// Keeps the highway's finish line hidden and a fixed way ahead of the player's bike, so it appears in front of
/// the bike when the race controller shows it after two miles. Added after the finish components, so they have
/// started before it hides them.
/// </summary>
public sealed class HighwayFinishAhead : Component
{
    public GameObject? finish;
    public GameObject? player1;
    public float Lead = 24f;

    public override void Start()
    {
        finish?.SetActive(false);
        Follow();
    }

    public override void FixedUpdate() => Follow();

    private void Follow()
    {
        if (finish == null || player1 == null || finish.ActiveSelf) return;
        var p = finish.Transform.LocalPosition;
        p.X = player1.Transform.Position.X - Lead;
        finish.Transform.LocalPosition = p;
    }
}
