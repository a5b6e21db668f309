using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.garage;

/// <summary>
/// Places the garage's cards for the player's interface size. At 100 % the builder's places. Above it the part
/// card and its buy button stand in a column over the buy or owned card at the right, the paint button left of
/// that card and the next arrows under the plaques, so the canvas can grow past the row the cards fill at 100 %.
/// </summary>
public sealed class GarageLayout : Component
{
    public static readonly Vector2 PartCardPlace = new(-20, -242), PartBuyPlace = new(-20, -176), PaintPlace = new(-394, -24);
    /// <summary>Above 100 %: the next arrows' centre from the top right, just under the plaques.</summary>
    public static readonly Vector2 NextArrowPlace = new(-90, 176);
    /// <summary>Above 100 %: the previous arrows' centre, clear of the left column of cards.</summary>
    public static readonly Vector2 PreviousArrowPlace = new(440, 0);
    /// <summary>Above 100 %: the buttons that sit under the stats card at 100 % go over the paint button.</summary>
    public static readonly Vector2 TestRunPlace = new(-394, -96), ResetPlace = new(-394, -170);

    public UIElement? PartCard;
    public UIElement? PartBuy;
    public UIElement? Paint;
    public UIElement[] NextArrows = [];
    public UIElement[] PreviousArrows = [];

    private Place[] built = [];
    private bool? larger;

    private readonly record struct Place(UIElement Element, Vector2 Anchor, Vector2 Pivot, Vector2 Offset);

    public override void Start() => Apply();

    public override void Update() => Apply();

    private void Apply()
    {
        var now = (Engine.Services.PlayerSettings?.InterfaceScale ?? UILayout.SmallestInterfaceScale) > UILayout.SmallestInterfaceScale;
        if (now == larger) return;
        if (larger == null)
            built = new[] { PartCard, PartBuy, Paint, Named(testrun.TestRunNames.Open), Named(GarageObjects.ButtonDebugReset) }.Concat(NextArrows).Concat(PreviousArrows).OfType<UIElement>()
                .Select(e => new Place(e, e.Anchor, e.Pivot, e.Offset)).ToArray();
        larger = now;
        foreach (var p in built)
        {
            p.Element.Anchor = p.Anchor;
            p.Element.Pivot = p.Pivot;
            p.Element.Offset = p.Offset;
        }
        if (now) Arrange();
    }

    private void Arrange()
    {
        Corner(PartCard, At.BottomRight, At.BottomRight, PartCardPlace);
        Corner(PartBuy, At.BottomRight, At.BottomRight, PartBuyPlace);
        Corner(Paint, At.BottomRight, At.BottomRight, PaintPlace);
        // Added by other builders after the garage's own, so found by name.
        Corner(Named(testrun.TestRunNames.Open), At.BottomRight, At.BottomRight, TestRunPlace);
        Corner(Named(GarageObjects.ButtonDebugReset), At.BottomRight, At.BottomRight, ResetPlace);
        foreach (var a in NextArrows) Corner(a, At.TopRight, At.Center, NextArrowPlace);
        foreach (var a in PreviousArrows) Corner(a, At.Left, At.Center, PreviousArrowPlace);
    }

    private UIElement? Named(string name) =>
        GameObject.Children.FirstOrDefault(c => c.Name == name)?.GetComponent<UIElement>();

    private static void Corner(UIElement? e, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        if (e == null) return;
        e.Anchor = anchor;
        e.Pivot = pivot;
        e.Offset = offset;
    }
}
