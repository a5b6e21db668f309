/*
 * Runs the map scene step by step and reads back the local position of the physics body that
 * carries the map. The border cases place the body by hand, the drag case feeds mouse positions
 * frame by frame, and the arrow case holds a button down. The view is a UI image whose offset
 * comes from the same body, less the view centre.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

public class MapScrollTests
{
    [Theory]
    [InlineData(1400f, 0f, 1295f, 0f)]
    [InlineData(1300f, 0f, 1295f, 0f)]
    [InlineData(-900f, 0f, -875f, 0f)]
    [InlineData(0f, 600f, 0f, 515f)]
    [InlineData(0f, -900f, 0f, -895f)]
    [InlineData(2000f, -2000f, 1295f, -895f)]
    [InlineData(100f, 100f, 100f, 100f)]
    public void The_map_body_is_set_back_inside_its_borders_each_physics_step(float x, float y, float x2, float y2)
    {
        var f = new MapFixture(2, 3).Open();
        var body = f.Map.rb!;
        // With no velocity, the step can change the position only by setting the body back, so the
        // expected numbers are exact.
        body.Velocity = Vector3.Zero;
        body.Transform.LocalPosition = new Vector3(x, y, 0f);
        f.Game.Step();
        var p = body.Transform.LocalPosition;
        Assert.Equal(x2, p.X, 0.01f);
        Assert.Equal(y2, p.Y, 0.01f);
    }

    [Fact]
    public void Dragging_pushes_the_map_the_way_the_finger_goes_and_the_view_follows()
    {
        var f = new MapFixture(2, 12).Open();
        var body = f.Map.rb!;
        var start = body.Transform.LocalPosition;
        var input = f.Game.Runner.Input;
        input.Mouse = new Vector2(400, 400);
        input.MouseDown = true;
        // The press gets a step of its own, so the first movement falls in a later frame.
        f.Game.Step();
        for (var i = 0; i < 10; i++)
        {
            input.Mouse += new Vector2(12, -8);
            f.Game.Step();
        }
        input.MouseDown = false;
        f.Game.Step(10);
        var moved = body.Transform.LocalPosition - start;
        // The pointer travels 10 x 12 = 120 in X and 10 x -8 = -80 in Y; the limits of 20 and -10
        // check the direction and leave the exact travel open.
        Assert.True(moved.X > 20f, $"moved {moved}");
        Assert.True(moved.Y < -10f, $"moved {moved}");
        var view = f.Game.Find(MapObjects.MapParent).GetComponent<UIImage>()!;
        var p = body.Transform.LocalPosition;
        Assert.Equal(new Vector2(p.X, p.Y) - map_control.ViewCentre, view.Offset);
    }

    [Fact]
    public void Holding_a_scroll_arrow_moves_the_view_toward_it()
    {
        var f = new MapFixture(2, 12).Open();
        var body = f.Map.rb!;
        var start = body.Transform.LocalPosition.X;
        f.Game.Runner.Hold(MapObjects.ButtonScrollRight);
        f.Game.Step(20);
        f.Game.Runner.Release(MapObjects.ButtonScrollRight);
        // A view that goes right means a map body that goes left, so X has to fall.
        Assert.True(body.Transform.LocalPosition.X < start - 10f);
    }
}
