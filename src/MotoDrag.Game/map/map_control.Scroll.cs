using System.Numerics;
using MotoDrag.Platform.UI;
using MotoDrag.Platform.Input;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>Scrolling the map under the finger (or the arrow keys, d-pad and mouse wheel), and the back key's exit panel.</summary>
public sealed partial class map_control
{
    /// <summary>Push per pixel of finger movement.</summary>
    public const float PushPerPixel = 150f;
    /// <summary>The body moves freely strictly inside these borders and is set back just inside them.</summary>
    public const float ScrollMinX = -880f, ScrollMaxX = 1300f, ScrollMinY = -900f, ScrollMaxY = 520f;
    /// <summary>The body's position that puts the map's centre at the screen's centre: the borders leave as much map on each side.</summary>
    public static readonly Vector2 ViewCentre = new((ScrollMinX + ScrollMaxX) * 0.5f, (ScrollMinY + ScrollMaxY) * 0.5f);
    /// <summary>Pixels a held arrow moves the map per physics step, as a finger dragging steadily would.</summary>
    public const float KeyScrollPixels = 6f;
    /// <summary>Pixels one notch of the mouse wheel moves the map.</summary>
    public const float WheelPixels = 30f;
    /// <summary>How much of an arrow shows while a level disc lies under it.</summary>
    public const float ArrowOverDiscAlpha = 0.25f;

    /// <summary>Every physics step: push the map body by the finger's movement, then keep it inside the borders.</summary>
    public void map_touch_move()
    {
        if (rb == null) return;
        var input = Engine.Input;
        if (input.TouchCount > 0 && input.PrimaryTouch.Phase == TouchPhase.Moved) Push(input.PrimaryTouch.DeltaPosition);
        else if (HeldScroll() is { } delta) Push(delta);
        ClampBody();
    }

    private void Push(Vector2 delta)
    {
        touchDeltaPosition = delta;
        var local = rb!.Transform.LocalPosition;
        if (local.X > ScrollMinX && local.X < ScrollMaxX)
            rb.AddRelativeForce(new Vector3(touchDeltaPosition.X * PushPerPixel, forcey, 0f));
        forcey = touchDeltaPosition.Y * PushPerPixel;
        if (local.Y > ScrollMinY && local.Y < ScrollMaxY)
            rb.AddRelativeForce(new Vector3(0f, touchDeltaPosition.Y * PushPerPixel, 0f));
    }

    /// <summary>The movement the scroll arrows and the wheel stand for this step, or null when none is held.</summary>
    private Vector2? HeldScroll()
    {
        var input = Engine.Input;
        var d = Vector2.Zero;
        // An arrow shows where the view goes, so the map itself moves the other way.
        if (input.GetButton(ButtonScrollLeft)) d.X += KeyScrollPixels;
        if (input.GetButton(ButtonScrollRight)) d.X -= KeyScrollPixels;
        if (input.GetButton(ButtonScrollUp)) d.Y += KeyScrollPixels;
        if (input.GetButton(ButtonScrollDown)) d.Y -= KeyScrollPixels;
        d.Y += input.MouseWheel * WheelPixels;
        return d == Vector2.Zero ? null : d;
    }

    private void ClampBody()
    {
        var t = rb!.Transform;
        var p = t.LocalPosition;
        if (p.X >= ScrollMaxX) p.X = ScrollMaxX - 5f;
        if (p.X <= ScrollMinX) p.X = ScrollMinX + 5f;
        if (p.Y >= ScrollMaxY) p.Y = ScrollMaxY - 5f;
        if (p.Y <= ScrollMinY) p.Y = ScrollMinY + 5f;
        if (p != t.LocalPosition) t.LocalPosition = p;
    }

    /// <summary>The back key (or the map's exit control) asks whether to quit.</summary>
    public void mobile_back_button_exit()
    {
        var input = Engine.Input;
        // Only from the bare map: over any panel the back key is that panel's close key and nothing else.
        if ((input.BackPressed || input.GetButtonUp(ButtonMapExit)) && GameObject.Scene?.AnyBackdropShown(exit_panel) != true)
            Show(exit_panel, true);
        if (input.GetButtonUp(ButtonYesExit))
        {
            Show(exit_panel, false);
            Engine.Quit();
        }
        if (input.GetButtonUp(ButtonNoExit))
        {
            Show(exit_panel, false);
            Click1();
        }
    }
}
