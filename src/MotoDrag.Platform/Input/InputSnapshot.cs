using System.Numerics;

namespace MotoDrag.Platform.Input;

/// <summary>Keys the game can bind; the backend maps its device codes onto these.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab, Up, Down, Left, Right, LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, Count
}

public enum PadButton
{
    None, South, East, West, North, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight, Count
}

/// <summary>
/// What the devices said this frame. The backend refills one instance every frame so reading input makes no garbage.
/// Mouse coordinates are window pixels.
/// </summary>
public sealed class InputSnapshot
{
    public readonly bool[] KeysDown = new bool[(int)Key.Count];
    /// <summary>
    /// Keys that went down since the last frame, held or not: a tap shorter than a frame still counts as a
    /// press in this frame and a release in the next.
    /// </summary>
    public readonly bool[] KeysPressed = new bool[(int)Key.Count];
    public readonly bool[] PadDown = new bool[(int)PadButton.Count];
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    public Vector2 Mouse;
    public bool MouseDown;
    /// <summary>The left button went down since the last frame (a click may already be over).</summary>
    public bool MousePressed;
    public bool RightMouseDown;
    /// <summary>Wheel notches turned this frame, away from the player positive.</summary>
    public float MouseWheel;
    /// <summary>Mouse movement this frame in window pixels; while the cursor is locked the position stays put.</summary>
    public Vector2 MouseDelta;
    public float PadStickX;
    public bool PadConnected;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public readonly char[] Typed = new char[16];
    public int TypedCount;

    public void Clear()
    {
        Array.Clear(KeysDown);
        Array.Clear(KeysPressed);
        MousePressed = false;
        Array.Clear(PadDown);
        MouseDown = RightMouseDown = false;
        MouseWheel = 0;
        MouseDelta = Vector2.Zero;
        PadStickX = 0;
        TypedCount = 0;
    }

    public void AddTyped(char c)
    {
        if (TypedCount < Typed.Length) Typed[TypedCount++] = c;
    }
}
