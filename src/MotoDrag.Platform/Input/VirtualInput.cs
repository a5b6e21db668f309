using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public enum InputAxis { Horizontal, Vertical, MouseX, MouseY }

public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// Virtual buttons fed by the mouse (as one finger), bound keys and pad buttons, and scripted presses.
/// A source takes hold of a button only while the button is shown and interactable; once held it stays held
/// until that source lets go, even if the button hides meanwhile.
/// </summary>
public sealed partial class VirtualInput
{
    private sealed class ButtonState
    {
        public bool Held, WasHeld;
    }

    private sealed class Source
    {
        public string Button = "";
        public bool Down;        // the device was down last frame
        public bool Wanted;      // a script wants it down
        public bool Holding;     // it took hold of the button when it went down
    }

    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Source> scripted = new(StringComparer.Ordinal);
    private readonly List<(Key key, Source source)> keyBindings = new();
    private readonly List<(PadButton pad, Source source)> padBindings = new();
    private readonly List<(Key key, Source source)> backKeys = new();
    private readonly bool[] keysPrev = new bool[(int)Key.Count];
    private readonly bool[] keysNow = new bool[(int)Key.Count];
    private readonly bool[] padPrev = new bool[(int)PadButton.Count];
    private readonly bool[] padNow = new bool[(int)PadButton.Count];
    private UIButton? pointerButton;
    private bool mouseWasDown;
    private Vector2 lastMouse;
    // Down this frame, counting a click that was already over when the frame began.
    private bool mouseDownNow;
    private float keyTilt;
    private float? scriptedTilt;
    private Engine? engine;
    private UIInputField? focusedField;
    private readonly List<UIElement> hitList = new();

    /// <summary>How fast the keyboard tilt eases toward full lean, per second.</summary>
    public float TiltEaseRate = 3f;

    public int TouchCount { get; private set; }
    public Touch PrimaryTouch { get; private set; }
    public bool BackPressed { get; private set; }
    public float Tilt { get; private set; }
    /// <summary>The pointer in reference pixels at 100 % (a canvas of a larger interface scale has fewer).</summary>
    public Vector2 PointerReference { get; private set; }
    /// <summary>The pointer in window pixels, where the layout's window rectangles are hit.</summary>
    public Vector2 PointerWindow { get; private set; }
    public bool PointerDown { get; private set; }
    public float ReferenceScale { get; private set; } = 1f;
    /// <summary>Width over height of the window in the last frame (16:9 before the first).</summary>
    public float WindowAspect => windowWidth > 0 && windowHeight > 0 ? windowWidth / (float)windowHeight : 16f / 9f;

    public void BindKey(Key key, string button)
    {
        button = Named(button);
        keyBindings.Add((key, new Source { Button = button }));
        keyHints.TryAdd(button, KeyLabels.Of(key));
    }

    // The first key bound to each button, as its button shows it.
    private readonly Dictionary<string, string> keyHints = new(StringComparer.Ordinal);

    /// <summary>The key a player presses for <paramref name="button"/>, or null when none is bound.</summary>
    public string? KeyHintFor(string button) => keyHints.GetValueOrDefault(button);
    public void BindPad(PadButton pad, string button) => padBindings.Add((pad, new Source { Button = Named(button) }));

    /// <summary>Makes <paramref name="secondName"/> press <paramref name="button"/> in scripts and bindings: a renamed button's old name.</summary>
    public void AddSecondName(string secondName, string button) => secondNames[secondName] = button;

    private readonly Dictionary<string, string> secondNames = new(StringComparer.Ordinal);

    private string Named(string button) => secondNames.GetValueOrDefault(button, button);
    public void ClearBindings()
    {
        keyBindings.Clear();
        keyHints.Clear();
        padBindings.Clear();
    }

    public void BindBackKey(Key key) => backKeys.Add((key, new Source()));

    /// <summary>Holds or lets go of a button as a scripted finger would.</summary>
    public void ScriptHold(string button, bool down)
    {
        button = Named(button);
        if (!scripted.TryGetValue(button, out var s))
        {
            s = new Source { Button = button };
            scripted[button] = s;
        }
        s.Wanted = down;
    }

    /// <summary>
    /// Raw keys, for developer tools (read-outs, the free camera) that have no on-screen button; game actions go
    /// through virtual buttons.
    /// </summary>
    public bool GetKey(Key key) => IsKey(key) && keysNow[(int)key];
    public bool GetKeyDown(Key key) => IsKey(key) && keysNow[(int)key] && !keysPrev[(int)key];

    /// <summary>Raw pad buttons, for screens that wait for any button (the settings screen's key capture).</summary>
    public bool GetPad(PadButton pad) => IsPad(pad) && padNow[(int)pad];
    public bool GetPadDown(PadButton pad) => IsPad(pad) && padNow[(int)pad] && !padPrev[(int)pad];

    // None and Count are no keys: reading them must not run past the arrays.
    private static bool IsKey(Key key) => key > Key.None && key < Key.Count;
    private static bool IsPad(PadButton pad) => pad > PadButton.None && pad < PadButton.Count;

    /// <summary>Wheel notches this frame, away from the player positive.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>
    /// Walking and looking axes: Horizontal and Vertical from WASD / arrows (-1, 0 or 1), MouseX and MouseY from
    /// the mouse movement (a tenth of a window pixel a unit, up positive).
    /// </summary>
    public float GetAxis(InputAxis axis) => axis switch
    {
        InputAxis.Horizontal => KeyAxis(Key.D, Key.Right) - KeyAxis(Key.A, Key.Left),
        InputAxis.Vertical => KeyAxis(Key.W, Key.Up) - KeyAxis(Key.S, Key.Down),
        InputAxis.MouseX => mouseDelta.X * 0.1f,
        InputAxis.MouseY => -mouseDelta.Y * 0.1f,
        _ => 0f,
    };

    private float KeyAxis(Key a, Key b) => keysNow[(int)a] || keysNow[(int)b] ? 1f : 0f;

    private Vector2 mouseDelta;

    /// <summary>Asks the window to hide the cursor and keep it in place, for mouse look.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Overrides the tilt axis (-1 to 1) until cleared with null.</summary>
    public void ScriptTilt(float? tilt) => scriptedTilt = tilt;

    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) && b.Held;
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) && b.Held && !b.WasHeld;
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) && !b.Held && b.WasHeld;

    internal void BeginFrame(InputSnapshot snap, float realDt, Engine eng)
    {
        engine = eng;
        frameStamp++;
        Array.Copy(keysNow, keysPrev, keysNow.Length);
        for (var i = 0; i < keysNow.Length; i++) keysNow[i] = snap.KeysDown[i] || snap.KeysPressed[i];
        mouseDownNow = snap.MouseDown || snap.MousePressed;
        Array.Copy(padNow, padPrev, padNow.Length);
        Array.Copy(snap.PadDown, padNow, padNow.Length);

        foreach (var b in buttons.Values)
        {
            b.WasHeld = b.Held;
            b.Held = false;
        }

        var scene = eng.ActiveScene;
        windowWidth = snap.WindowWidth;
        windowHeight = snap.WindowHeight;
        laidOut = false;
        ReferenceScale = UILayout.Scale(snap.WindowWidth, snap.WindowHeight);

        UpdatePointer(snap);
        MouseWheel = snap.MouseWheel;
        mouseDelta = snap.MouseDelta;
        // The field that has the keyboard takes the typing keys before any button does.
        UpdateFocus();
        var typing = focusedField != null;
        var leavesField = typing && keysNow[(int)Key.Escape] && !keysPrev[(int)Key.Escape];
        foreach (var (key, source) in keyBindings) Feed(source, keysNow[(int)key], mayTake: !typing || !BelongsToField(key), device: true);
        FeedSubmit(typing);
        foreach (var (pad, source) in padBindings) Feed(source, padNow[(int)pad], device: true);
        foreach (var source in scripted.Values) Feed(source, source.Wanted);
        if (ModalRoot != null) CancelOutsideModal(ModalRoot);

        BackPressed = false;
        foreach (var (key, _) in backKeys)
            if (keysNow[(int)key] && !keysPrev[(int)key] && !(typing && BelongsToField(key))) BackPressed = true;
        if (leavesField) LeaveField();
        // The back key and touches belong to the overlay while one is up, as a real full-screen ad would take them.
        if (ModalRoot != null)
        {
            BackPressed = false;
            TouchCount = 0;
        }

        UpdateTilt(snap, realDt);
        UpdateTextField(snap);
        if (scriptedTyping.Count > 0) ApplyScriptedTyping(scene);
        MarkHeldButtons(scene);
        // The overlays that survive scene loads (the sandbox store and video) show their keys too.
        MarkHeldButtons(eng.Persistent);
    }


    /// <summary>
    /// A source takes hold of its button when it goes down while the button can be pressed; with
    /// <paramref name="mayTake"/> false (a typing key while a text field has the keyboard) it cannot, and a key
    /// that went down meanwhile stays unheard until it is let go and pressed again.
    /// </summary>
    /// <param name="device">A key or pad button: like a click, it cannot reach a button under a panel's backdrop.</param>
    private void Feed(Source s, bool down, bool mayTake = true, bool device = false)
    {
        if (down && !s.Holding && !s.Down && mayTake) s.Holding = IsPressable(s.Button) && (!device || UncoveredAnywhere(s.Button));
        if (!down) s.Holding = false;
        s.Down = down;
        if (s.Holding) Hold(s.Button);
    }

    private void Hold(string name)
    {
        if (!buttons.TryGetValue(name, out var b))
        {
            b = new ButtonState();
            buttons[name] = b;
        }
        b.Held = true;
    }

    /// <summary>While set (a full-screen overlay is up), only buttons inside it can be pressed.</summary>
    public GameObject? ModalRoot { get; set; }

    /// <summary>
    /// Whether any button of that name could be pressed now. Several panels may carry a button of the same name,
    /// most of them hidden, so the first one found by name is not enough.
    /// </summary>
    private bool IsPressable(string name)
    {
        if (ModalRoot != null) return AnyPressable(ModalRoot, name);
        if (engine == null) return false;
        if (engine.ActiveScene != null)
            foreach (var root in engine.ActiveScene.Roots)
                if (AnyPressable(root, name)) return true;
        foreach (var root in engine.Persistent.Roots)
            if (AnyPressable(root, name)) return true;
        return false;
    }

    /// <summary>
    /// A press begun before a full-screen overlay came up ends without a release, for every source (keys, pad,
    /// pointer, script): nothing under the overlay may act, not even on the release of a finger put down earlier.
    /// </summary>
    private void CancelOutsideModal(GameObject modal)
    {
        if (pointerButton != null && !InsideModal(pointerButton.GameObject)) pointerButton = null;
        foreach (var (name, b) in buttons)
        {
            if ((!b.Held && !b.WasHeld) || AnyPressable(modal, name)) continue;
            b.Held = false;
            b.WasHeld = false;
        }
        foreach (var (_, source) in keyBindings) LetGoOutside(modal, source);
        foreach (var (_, source) in padBindings) LetGoOutside(modal, source);
        foreach (var source in scripted.Values) LetGoOutside(modal, source);
        LetGoOutside(modal, submit);
    }

    private static void LetGoOutside(GameObject modal, Source s)
    {
        if (s.Holding && !AnyPressable(modal, s.Button)) s.Holding = false;
    }

    private static bool AnyPressable(GameObject o, string name)
    {
        // A hidden object hides its whole subtree.
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        if (o.Name == name && o.GetComponent<UIButton>() is { Interactable: true } && o.ActiveInHierarchy) return true;
        foreach (var c in o.Children)
            if (AnyPressable(c, name)) return true;
        return false;
    }

    private void UpdatePointer(InputSnapshot snap)
    {
        var pos = snap.Mouse / ReferenceScale;
        var delta = pos - lastMouse;
        PointerReference = pos;
        PointerWindow = snap.Mouse;
        PointerDown = mouseDownNow;
        if (mouseDownNow)
        {
            TouchCount = 1;
            var phase = !mouseWasDown ? TouchPhase.Began : delta.LengthSquared() > 0.0001f ? TouchPhase.Moved : TouchPhase.Stationary;
            PrimaryTouch = new Touch(pos, mouseWasDown ? delta : Vector2.Zero, phase);
            if (!mouseWasDown) pointerButton = TopButtonAt(snap.Mouse);
            if (pointerButton != null) Hold(pointerButton.ButtonName);
        }
        else
        {
            TouchCount = 0;
            if (mouseWasDown) PrimaryTouch = new Touch(pos, delta, TouchPhase.Ended);
            pointerButton = null;
        }
        mouseWasDown = mouseDownNow;
        lastMouse = pos;
    }

    private int windowWidth, windowHeight;
    private bool laidOut;

    /// <summary>
    /// Lays the interface out over the window once a frame, and only when a hit test needs the rectangles: most
    /// frames, and every headless one without a mouse, need none. The window's renderer lays out for itself.
    /// </summary>
    private void EnsureLayout()
    {
        if (laidOut || engine == null) return;
        laidOut = true;
        if (engine.ActiveScene != null) UILayout.Layout(engine.ActiveScene, windowWidth, windowHeight);
        UILayout.Layout(engine.Persistent, windowWidth, windowHeight);
    }

    /// <summary>
    /// The pressable button under the pointer (window pixels: each canvas has its own interface scale) that is
    /// drawn last (on top), unless something that stops clicks is drawn over it there.
    /// </summary>
    private UIButton? TopButtonAt(Vector2 p)
    {
        EnsureLayout();
        hitList.Clear();
        if (engine?.ActiveScene != null) CollectButtons(engine.ActiveScene, hitList);
        if (engine != null) CollectButtons(engine.Persistent, hitList);
        for (var i = hitList.Count - 1; i >= 0; i--)
        {
            var e = hitList[i];
            if (!e.WindowRect.Contains(p) || !InsideModal(e.GameObject)) continue;
            return e as UIButton;
        }
        return null;
    }

    /// <summary>
    /// Whether some pressable button of that name is drawn with no backdrop that stops clicks over its middle, as
    /// a click on it would find it. A button outside any canvas (never laid out) counts as uncovered.
    /// </summary>
    private bool UncoveredAnywhere(string name)
    {
        EnsureLayout();
        if (orderedFrame != frameStamp)
        {
            orderedFrame = frameStamp;
            ordered.Clear();
            if (engine?.ActiveScene != null) CollectButtons(engine.ActiveScene, ordered);
            if (engine != null) CollectButtons(engine.Persistent, ordered);
        }
        var seen = false;
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] is not UIButton b || b.ButtonName != name || !InsideModal(b.GameObject)) continue;
            seen = true;
            if (!CoveredAt(i, b.WindowRect.Center)) return true;
        }
        return !seen;
    }

    private bool CoveredAt(int index, Vector2 p)
    {
        for (var j = index + 1; j < ordered.Count; j++)
            if (ordered[j] is not UIButton && ordered[j].WindowRect.Contains(p)) return true;
        return false;
    }

    // The frame's buttons and click-stopping backdrops in drawing order, gathered once a frame when a key needs it.
    private readonly List<UIElement> ordered = new();
    private long orderedFrame = -1, frameStamp;

    private bool InsideModal(GameObject o)
    {
        if (ModalRoot == null) return true;
        for (var p = o; p != null; p = p.Parent)
            if (p == ModalRoot) return true;
        return false;
    }

    private static void CollectButtons(Scene scene, List<UIElement> into)
    {
        foreach (var canvas in UIDrawOrder.Canvases(scene))
            Collect(canvas.GameObject, into);
    }

    private static void Collect(GameObject o, List<UIElement> into)
    {
        if (!o.ActiveSelf) return;
        var b = o.GetComponent<UIButton>();
        if (b != null && b.Interactable && b.LaidOut) into.Add(b);
        else if (o.GetComponent<UIElement>() is { BlocksPointer: true, LaidOut: true, Enabled: true } blocker) into.Add(blocker);
        foreach (var c in o.Children) Collect(c, into);
    }

    private void UpdateTilt(InputSnapshot snap, float realDt)
    {
        var target = 0f;
        // A and D are letters while a text field has the keyboard.
        var letters = focusedField == null;
        if (snap.KeysDown[(int)Key.Left] || (letters && snap.KeysDown[(int)Key.A])) target -= 1f;
        if (snap.KeysDown[(int)Key.Right] || (letters && snap.KeysDown[(int)Key.D])) target += 1f;
        keyTilt = MathUtil.MoveTowards(keyTilt, target, TiltEaseRate * realDt);
        float tilt = keyTilt;
        if (MathF.Abs(snap.PadStickX) > 0.15f) tilt = snap.PadStickX;
        else if (snap.RightMouseDown)
        {
            var half = snap.WindowWidth * 0.5f;
            tilt = half > 0 ? (snap.Mouse.X - half) / half : 0f;
        }
        if (scriptedTilt.HasValue) tilt = scriptedTilt.Value;
        Tilt = Math.Clamp(tilt, -1f, 1f);
    }


    /// <summary>Tells every button of the scene whether it is held and which key presses it, for its look.</summary>
    private void MarkHeldButtons(Scene? scene)
    {
        if (scene == null) return;
        var list = scene.Buttons;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            b.IsHeld = GetButton(b.ButtonName);
            b.KeyHint = keyHints.GetValueOrDefault(b.ButtonName);
        }
    }
}
