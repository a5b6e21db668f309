/*
 * Fills an engine InputSnapshot from raylib's device state, translating between the engine's key
 * and button numbers and raylib's. The tables are built once, when the type is initialised: Keys
 * and Pad lead from engine index to raylib code for held state, and KeyIndex leads back for queued
 * presses. Poll drains raylib's key and character queues, so it belongs once in a frame; a second
 * call before raylib gathers new events finds both empty.
 */
using System.Numerics;
using MotoDrag.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>Reads raylib's keyboard, mouse and first gamepad into the engine's input snapshot.</summary>
internal static class DeviceInput
{
    private static readonly KeyboardKey[] Keys = BuildKeys();
    private static readonly GamepadButton[] Pad = BuildPad();
    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order and BuildKeyIndex reads Keys,
    /// which would still be null if this line came first.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, int> KeyIndex = BuildKeyIndex();

    private static Dictionary<KeyboardKey, int> BuildKeyIndex()
    {
        var index = new Dictionary<KeyboardKey, int>();
        // Index 0 is left out, as in Poll's loops. If two engine keys shared one raylib key, the
        // higher index would win here.
        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null) index[Keys[i]] = i;
        return index;
    }

    private static KeyboardKey[] BuildKeys()
    {
        // Entries not filled below stay at zero, KeyboardKey.Null, which Poll and BuildKeyIndex
        // skip; a new Key member therefore reads as nothing until it is mapped here.
        var k = new KeyboardKey[(int)Key.Count];
        // Relies on both enums numbering the letters in sequence: i = 2 pairs Key.A + 2 with
        // KeyboardKey.C. The digits and F1 to F12 work the same way.
        for (var i = 0; i < 26; i++) k[(int)Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) k[(int)Key.D0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 12; i++) k[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        k[(int)Key.Space] = KeyboardKey.Space;
        k[(int)Key.Enter] = KeyboardKey.Enter;
        k[(int)Key.Escape] = KeyboardKey.Escape;
        k[(int)Key.Backspace] = KeyboardKey.Backspace;
        k[(int)Key.Tab] = KeyboardKey.Tab;
        k[(int)Key.Up] = KeyboardKey.Up;
        k[(int)Key.Down] = KeyboardKey.Down;
        k[(int)Key.Left] = KeyboardKey.Left;
        k[(int)Key.Right] = KeyboardKey.Right;
        k[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        k[(int)Key.RightShift] = KeyboardKey.RightShift;
        k[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        k[(int)Key.RightControl] = KeyboardKey.RightControl;
        return k;
    }

    private static GamepadButton[] BuildPad()
    {
        var p = new GamepadButton[(int)PadButton.Count];
        // raylib names face buttons by position, so South is the lower one of the right-hand
        // cluster.
        p[(int)PadButton.South] = GamepadButton.RightFaceDown;
        p[(int)PadButton.East] = GamepadButton.RightFaceRight;
        p[(int)PadButton.West] = GamepadButton.RightFaceLeft;
        p[(int)PadButton.North] = GamepadButton.RightFaceUp;
        // In raylib's naming Trigger1 is the shoulder button and Trigger2 the trigger behind it,
        // which is read here as a plain up or down button.
        p[(int)PadButton.LeftShoulder] = GamepadButton.LeftTrigger1;
        p[(int)PadButton.RightShoulder] = GamepadButton.RightTrigger1;
        p[(int)PadButton.LeftTrigger] = GamepadButton.LeftTrigger2;
        p[(int)PadButton.RightTrigger] = GamepadButton.RightTrigger2;
        p[(int)PadButton.Start] = GamepadButton.MiddleRight;
        p[(int)PadButton.Select] = GamepadButton.MiddleLeft;
        p[(int)PadButton.DpadUp] = GamepadButton.LeftFaceUp;
        p[(int)PadButton.DpadDown] = GamepadButton.LeftFaceDown;
        p[(int)PadButton.DpadLeft] = GamepadButton.LeftFaceLeft;
        p[(int)PadButton.DpadRight] = GamepadButton.LeftFaceRight;
        return p;
    }

    public static void Poll(InputSnapshot s)
    {
        // Has to come first: the code below only ever sets KeysPressed to true, appends typed
        // characters, and leaves the pad's buttons and stick untouched when no pad is connected.
        s.Clear();
        // A reported size of 0 becomes 1, so scaling by the window size cannot divide by zero.
        s.WindowWidth = Math.Max(1, GetScreenWidth());
        s.WindowHeight = Math.Max(1, GetScreenHeight());
        var m = GetMousePosition();
        s.Mouse = new Vector2(m.X, m.Y);
        s.MouseDown = IsMouseButtonDown(MouseButton.Left);
        s.RightMouseDown = IsMouseButtonDown(MouseButton.Right);
        var wheel = GetMouseWheelMove();
        // NaN or infinity counts as no scrolling, so it cannot spread into later sums.
        s.MouseWheel = float.IsFinite(wheel) ? wheel : 0f;
        var d = GetMouseDelta();
        s.MouseDelta = new Vector2(d.X, d.Y);

        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null) s.KeysDown[i] = IsKeyDown(Keys[i]);
        // raylib queues every key press, so a tap that went down and up between two frames is still seen.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (KeyIndex.TryGetValue((KeyboardKey)k, out var i)) s.KeysPressed[i] = true;
        // raylib keeps no queue of mouse clicks: a click that is over within one frame's events is not seen.
        s.MousePressed = IsMouseButtonPressed(MouseButton.Left);

        s.PadConnected = IsGamepadAvailable(0);
        if (s.PadConnected)
        {
            for (var i = 1; i < Pad.Length; i++) s.PadDown[i] = IsGamepadButtonDown(0, Pad[i]);
            var x = GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            s.PadStickX = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;
        }

        // Characters typed this frame; control characters and those outside the basic plane are no text.
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32 && c < 0xFFFF && c != 127) s.AddTyped((char)c);
    }
}
