/*
 * Drives the engine's virtual buttons, tilt and text fields with simulated keys, mouse and
 * scripted input, and checks what a game would read in each frame. Raw state is set on the
 * headless runner's input, a step turns it into button state, and the test reads that from
 * Engine.Input, so the order is set, step, read. Many tests start from SceneWithGas, a single
 * corner button bound to Space; ModalOverlayInputTests covers presses cut short by an overlay.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Tests.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Tests.Input;

public class VirtualInputTests
{
    private static EngineFixture SceneWithGas(out UIButton gas)
    {
        // A lambda cannot capture an out parameter, so the button goes through a local. The scene
        // callback must have run by the time the fixture's constructor returns, or gas would be
        // null.
        UIButton? made = null;
        var f = new EngineFixture(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent(new UICanvas());
            // Bottom-right corner button of 200×200 reference pixels.
            made = canvas.AddChild("Button_gas").AddComponent(new UIButton
            {
                Anchor = new Vector2(1, 1), Pivot = new Vector2(1, 1), Size = new Vector2(200, 200),
            });
        });
        f.Engine.Input.BindKey(Key.Space, "Button_gas");
        gas = made!;
        return f;
    }

    /// <summary>
    /// Reads the three states of one frame together: a press gives (true, true, false), holding
    /// gives (false, true, false), and the release frame gives (false, false, true), with Held
    /// already off.
    /// </summary>
    private static (bool Down, bool Held, bool Up) Read(EngineFixture f) =>
        (f.Engine.Input.GetButtonDown("Button_gas"), f.Engine.Input.GetButton("Button_gas"), f.Engine.Input.GetButtonUp("Button_gas"));

    [Fact]
    public void A_key_presses_holds_and_releases_its_button_frame_by_frame()
    {
        var f = SceneWithGas(out _);
        f.Runner.Input.KeysDown[(int)Key.Space] = true;
        f.Step();
        Assert.Equal((true, true, false), Read(f));
        f.Step();
        Assert.Equal((false, true, false), Read(f));
        f.Runner.Input.KeysDown[(int)Key.Space] = false;
        f.Step();
        Assert.Equal((false, false, true), Read(f));
    }

    [Fact]
    public void A_mouse_click_on_the_button_acts_as_a_finger_and_a_click_elsewhere_does_not()
    {
        var f = SceneWithGas(out _);
        // The window size is set first because the button's place in window pixels depends on it.
        // The click then lands 20 pixels from the right and bottom edges.
        f.Runner.Input.WindowWidth = 1920;
        f.Runner.Input.WindowHeight = 1080;
        f.Runner.Input.Mouse = new Vector2(1900, 1060); // inside the scaled corner button
        f.Runner.Input.MouseDown = true;
        f.Step();
        Assert.True(f.Engine.Input.GetButtonDown("Button_gas"));
        Assert.Equal(1, f.Engine.Input.TouchCount);
        f.Runner.Input.MouseDown = false;
        f.Step();
        Assert.True(f.Engine.Input.GetButtonUp("Button_gas"));

        f.Runner.Input.Mouse = new Vector2(100, 100);
        f.Runner.Input.MouseDown = true;
        f.Step();
        Assert.False(f.Engine.Input.GetButton("Button_gas"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_click_on_a_backdrop_that_stops_clicks_presses_nothing_under_it(bool blocks, bool pressed)
    {
        var f = SceneWithGas(out var gas);
        // Added after the button under the same canvas, the stretched backdrop lies over it, so
        // BlocksPointer alone decides whether the click gets through.
        gas.GameObject.Parent!.AddChild("backdrop").AddComponent(new UIImage { Stretch = true, BlocksPointer = blocks });
        f.Runner.Input.Mouse = new Vector2(1200, 640);
        f.Runner.Input.MouseDown = true;
        f.Step();
        Assert.Equal(pressed, f.Engine.Input.GetButton("Button_gas"));
    }

    [Theory]
    [InlineData(false, true)]   // hidden
    [InlineData(true, false)]   // shown but switched off
    public void A_key_does_nothing_while_its_button_cannot_be_pressed(bool shown, bool interactable)
    {
        var f = SceneWithGas(out var gas);
        gas.GameObject.SetActive(shown);
        gas.Interactable = interactable;
        f.Runner.Input.KeysDown[(int)Key.Space] = true;
        // Two frames, so that a press arriving one frame late would show as well.
        f.Step(2);
        Assert.Equal((false, false, false), Read(f));
    }

    [Fact]
    public void A_key_presses_the_shown_one_of_several_buttons_sharing_a_name()
    {
        var f = new EngineFixture(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent(new UICanvas());
            // The first panel found by name is hidden; the second one is up.
            canvas.AddChild("gold_panel").AddChild("Button_map").AddComponent(new UIButton()).GameObject.Parent!.SetActive(false);
            canvas.AddChild("bike_panel").AddChild("Button_map").AddComponent(new UIButton());
        });
        // Binding goes by name. The first Button_map is not switched off itself but sits under a
        // hidden panel, so picking the shown one means looking at the parents too.
        f.Engine.Input.BindKey(Key.Enter, "Button_map");
        f.Runner.Input.KeysDown[(int)Key.Enter] = true;
        f.Step();
        Assert.True(f.Engine.Input.GetButtonDown("Button_map"));
    }

    [Fact]
    public void A_held_button_stays_held_after_it_hides_until_the_key_lifts()
    {
        var f = SceneWithGas(out var gas);
        f.Runner.Hold("Button_gas");
        f.Step();
        // Hiding stops a new press from starting, but one already begun keeps its button held, and
        // lifting the key later still gives GetButtonUp.
        gas.GameObject.SetActive(false);
        f.Step(3);
        Assert.True(f.Engine.Input.GetButton("Button_gas"));
        f.Runner.Release("Button_gas");
        f.Step();
        Assert.True(f.Engine.Input.GetButtonUp("Button_gas"));
    }

    [Fact]
    public void Keyboard_tilt_eases_toward_full_lean_and_a_script_overrides_it()
    {
        var f = SceneWithGas(out _);
        f.Runner.Input.KeysDown[(int)Key.Right] = true;
        f.Step();
        var first = f.Engine.Input.Tilt;
        // One frame moves the tilt only part of the way; 31 frames bring it to 1 within three
        // decimals.
        Assert.InRange(first, 0.01f, 0.2f);
        f.Step(30);
        Assert.Equal(1f, f.Engine.Input.Tilt, 3);
        // The right arrow is still down here, so reading -0.12 after a single step shows that the
        // script wins over the keyboard and is not eased.
        f.Engine.Input.ScriptTilt(-0.12f);
        f.Step();
        Assert.Equal(-0.12f, f.Engine.Input.Tilt, 5);
    }

    [Fact]
    public void Scripted_typing_fills_only_a_shown_field_and_stops_at_its_length()
    {
        UIInputField? field = null;
        var f = new EngineFixture(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent(new UICanvas());
            field = canvas.AddChild("feedback_text").AddComponent(new UIInputField { MaxLength = 8 });
        });
        f.Engine.Input.ScriptType("feedback_text", "hello ");
        f.Step();
        f.Engine.Input.ScriptType("feedback_text", "world");
        f.Step();
        // Typing appends: the 6 characters of "hello " leave room for just 2 of "world" under a
        // MaxLength of 8.
        Assert.Equal("hello wo", field!.Text);
        Assert.True(field.Focused);

        field.GameObject.SetActive(false);
        f.Engine.Input.ScriptType("feedback_text", "!");
        f.Engine.Input.ScriptType("no_such_field", "!");
        f.Step();
        Assert.Equal("hello wo", field.Text);
        Assert.True(f.Engine.Log.Contains("Nothing typed: no shown text field \"no_such_field\""));
    }

    [Fact]
    public void A_tap_that_ended_before_the_frame_reads_as_a_press_then_a_release()
    {
        var f = SceneWithGas(out _);
        f.Runner.Input.KeysPressed[(int)Key.Space] = true;  // down and up again between two frames
        f.Step();
        // KeysDown stays false throughout and the test clears this flag itself, so the next frame
        // sees no key at all and has to produce the release on its own.
        f.Runner.Input.KeysPressed[(int)Key.Space] = false;
        Assert.Equal((true, true, false), Read(f));
        f.Step();
        Assert.Equal((false, false, true), Read(f));

        f.Runner.Input.Mouse = new Vector2(1200, 640);
        f.Runner.Input.MousePressed = true;
        f.Step();
        f.Runner.Input.MousePressed = false;
        Assert.Equal((true, true, false), Read(f));
        f.Step();
        Assert.Equal((false, false, true), Read(f));
        Assert.Equal(0, f.Engine.Input.TouchCount);
    }

    [Fact]
    public void A_button_shows_the_first_key_bound_to_it_and_follows_a_rebinding()
    {
        var f = SceneWithGas(out var gas);
        f.Engine.Input.BindKey(Key.Up, "Button_gas");
        f.Step();
        // Space was bound in SceneWithGas, before Up, so it supplies the hint. The hint is read
        // after a step, as it follows the bindings frame by frame.
        Assert.Equal("Space", gas.KeyHint);

        f.Engine.Input.ClearBindings();
        f.Engine.Input.BindKey(Key.Up, "Button_gas");
        f.Step();
        Assert.Equal("↑", gas.KeyHint);

        f.Engine.Input.ClearBindings();
        f.Step();
        Assert.Null(gas.KeyHint);
    }
}

public class ModalOverlayInputTests
{
    public enum Finger { Key, Mouse, Script }

    [Theory]
    [InlineData(Finger.Key)]
    [InlineData(Finger.Mouse)]
    [InlineData(Finger.Script)]
    public void A_press_begun_before_an_overlay_came_up_ends_without_a_release_under_it(Finger finger)
    {
        var f = new EngineFixture(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent(new UICanvas());
            // Stretched over the canvas so that the mouse case, at (640, 360), hits it.
            canvas.AddChild("Button_gas").AddComponent(new UIButton { Stretch = true });
        });
        var input = f.Engine.Input;
        input.BindKey(Key.Space, "Button_gas");
        input.BindBackKey(Key.Escape);
        // Puts the chosen finger down or lifts it. Key and mouse change the runner's raw state,
        // while the script case calls the engine's input directly.
        void Hold(bool down)
        {
            switch (finger)
            {
                case Finger.Key: f.Runner.Input.KeysDown[(int)Key.Space] = down; break;
                case Finger.Mouse: f.Runner.Input.Mouse = new Vector2(640, 360); f.Runner.Input.MouseDown = down; break;
                default: input.ScriptHold("Button_gas", down); break;
            }
        }
        Hold(true);
        f.Step();
        Assert.True(input.GetButtonDown("Button_gas"));

        var overlay = f.Engine.Persistent.CreateObject("overlay");
        overlay.AddComponent(new UICanvas { SortOrder = 1000 });
        overlay.AddChild("overlay_close").AddComponent(new UIButton { Size = new Vector2(100, 50) });
        input.ModalRoot = overlay;
        // One frame passes with the overlay up and the finger still down; only then is the finger
        // lifted, in the same frame as the back key goes down. Neither may reach the game below: a
        // GetButtonUp there would look like a finished click.
        f.Step();
        Hold(false);
        f.Runner.Input.KeysDown[(int)Key.Escape] = true;
        f.Step();

        Assert.False(input.GetButton("Button_gas"));
        Assert.False(input.GetButtonUp("Button_gas"));
        Assert.False(input.BackPressed);
        Assert.Equal(0, input.TouchCount);
    }
}
