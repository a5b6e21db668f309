using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// The window: a resizable raylib window that draws the engine's scenes, reads the devices and plays sound.
/// Escape belongs to the game, so it never closes the window; F11 too, which the game turns into the full-screen setting.
/// </summary>
public sealed class RaylibBackend : IBackend, Services.IRumble
{
    private readonly EngineLog log;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly RaylibAudio audio;
    private readonly PassTimer? timer;
    private readonly FloorLoop? floor;
    private readonly WorldTarget world;
    private long framesDrawn;
    private Engine? lastEngine;
    private readonly FramePacer pacer = new(FramePacer.RaiseByEnvironment());
    private bool drawFailed;
    private bool disposed;

    /// <param name="antialias">Multisampling; by default on, except under a software renderer where it would triple the frame time.</param>
    /// <param name="verbose">The libraries' lines on the terminal too, and raylib's info lines; else they go to the log files only.</param>
    /// <exception cref="WindowUnavailableException">There is no display, or the window or its GL context did not open.</exception>
    public RaylibBackend(int width, int height, bool fullscreen, string title, EngineLog log, bool? antialias = null, bool verbose = false)
    {
        this.log = log;
        if (DisplayCheck.Missing()) throw new WindowUnavailableException(DisplayCheck.NoDisplayMessage);
        LibraryLog.Install(log, verbose);
        var msaa = antialias ?? MultisamplesByDefault();
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (!OpenWindow(Math.Max(320, width), Math.Max(240, height), title, flags))
            throw new WindowUnavailableException(DisplayCheck.NoWindowMessage);
        SetWindowMinSize(640, 360);
        // The host paces the frames (FramePacer), so the time before the wait can be measured; no vsync either.
        SetTargetFPS(0);
        SetExitKey(KeyboardKey.Null);
        if (fullscreen) ToggleBorderlessWindowed();
        var renderer = GlNative.Renderer();
        log.Write($"Window {GetScreenWidth()}x{GetScreenHeight()}{(fullscreen ? " going full screen" : "")}, renderer {renderer ?? "unknown"}, antialiasing {(msaa ? "4x" : "off")}");

        scene = new SceneRenderer(log);
        ui = new UiRenderer(log, Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts"));
        audio = new RaylibAudio(log);
        timer = PassTimer.FromEnvironment(log);
        floor = FloorLoop.FromEnvironment(log);
        scene.Timer = timer;
        world = new WorldTarget(log);
    }

    /// <summary>
    /// Starts raylib's window; its own lines go where <see cref="LibraryLog"/> sends them. Note that a start that
    /// fails inside the GL set-up can end the process, which is why a run probes first (<see cref="ProbeWindow"/>).
    /// </summary>
    private static bool OpenWindow(int width, int height, string title, ConfigFlags flags)
    {
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        return IsWindowReady();
    }

    /// <summary>
    /// Opens and closes a small hidden window; meant to run in a throw-away process, which a failed start may
    /// crash. Returns the exit code: 0 when a window with its GL context opened.
    /// </summary>
    public static int ProbeWindow()
    {
        if (DisplayCheck.Missing()) return 1;
        // The real start logs what went wrong; the probe's lines would only repeat it.
        SetTraceLogLevel(TraceLogLevel.None);
        var ok = OpenWindow(64, 64, "probe", ConfigFlags.HiddenWindow);
        if (ok) CloseWindow();
        return ok ? 0 : 1;
    }

    public bool ShouldClose => WindowShouldClose();

    /// <summary>The 3D world's share of the window's resolution (<see cref="Rendering.RenderScale"/>); the interface always has all of it.</summary>
    public int RenderScale { get; set; } = Rendering.RenderScale.Auto;
    public IAudioOutput Audio => audio;
    public int MeshesDrawn => scene.MeshesDrawn;
    public int TrianglesDrawn => scene.TrianglesDrawn;

    private bool cursorLocked;

    public float BeginFrame(InputSnapshot input)
    {
        DeviceInput.Poll(input);
        var dt = pacer.BeginFrame();
        return floor is { Holding: true } ? 0f : dt;
    }

    /// <summary>The first gamepad's motors, when one is plugged in.</summary>
    public void Rumble(float strength, float seconds)
    {
        if (!IsGamepadAvailable(0)) return;
        var s = Math.Clamp(strength, 0f, 1f);
        SetGamepadVibration(0, s, s, Math.Max(0f, seconds));
    }

    /// <summary>The player's window settings, applied at once: full screen, or a window of that size.</summary>
    public void ApplyWindow(bool fullscreen, int width, int height)
    {
        if (fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        if (fullscreen && MonitorSize() is var (mw, mh) && (GetScreenWidth() != mw || GetScreenHeight() != mh))
        {
            // Without a window manager (a bare X server) the borderless window keeps its old size: give it the monitor's.
            SetWindowPosition(0, 0);
            SetWindowSize(mw, mh);
        }
        if (!fullscreen) SetWindowSize(Math.Max(640, width), Math.Max(360, height));
        log.Write($"Window {(fullscreen ? "full screen" : "windowed")}, {GetScreenWidth()}x{GetScreenHeight()}");
    }

    /// <summary>The size of the monitor the window is on, or null when it cannot be told.</summary>
    public static (int Width, int Height)? MonitorSize()
    {
        var m = GetCurrentMonitor();
        var (w, h) = (GetMonitorWidth(m), GetMonitorHeight(m));
        return w > 0 && h > 0 ? (w, h) : null;
    }

    public void Pace(int targetFrameRate) => pacer.Wait(targetFrameRate);

    public void Draw(Engine engine)
    {
        lastEngine = engine;
        if (engine.Input.CursorLocked != cursorLocked)
        {
            cursorLocked = engine.Input.CursorLocked;
            if (cursorLocked) DisableCursor();
            else EnableCursor();
        }
        framesDrawn++;
        floor?.Tick(framesDrawn);
        if (floor is { Ready: true })
        {
            BeginDrawing();
            floor.Draw();
            EndDrawing();
            return;
        }
        var capturing = floor != null && framesDrawn == floor.CaptureFrame;
        if (capturing) UiDraw.Recording = new List<System.Numerics.Vector2>();
        BeginDrawing();
        timer?.Start();
        DrawFrame(engine);
        EndDrawing();
        if (capturing)
        {
            var cam = SceneRenderer.ViewCamera(engine.ActiveScene, engine.Persistent);
            floor!.Capture(cam != null ? scene.CaptureFloor() : null, UiDraw.Recording!, UI.UILayout.Scale(GetScreenWidth(), GetScreenHeight()));
            UiDraw.Recording = null;
        }
        if (timer != null)
        {
            timer.Mark(PassTimer.Present);
            timer.EndFrame();
        }
    }

    private void DrawFrame(Engine engine)
    {
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        try
        {
            var active = engine.ActiveScene;
            var env = (active ?? engine.Persistent).Environment;
            var cam = SceneRenderer.ViewCamera(active, engine.Persistent);
            if (cam != null)
            {
                // The floor bench replays the frame at the window's own size.
                var (w, h) = floor == null ? Rendering.RenderScale.WorldSize(RenderScale, width, height) : (width, height);
                if ((w, h) != (width, height) && world.Ready(w, h))
                {
                    world.Begin();
                    scene.Draw(active, engine.Persistent, cam, env, w, h);
                    world.End();
                    world.Show(width, height);
                }
                else
                {
                    world.Release();
                    scene.Draw(active, engine.Persistent, cam, env, width, height);
                }
                // A software renderer draws nothing until it is flushed: let it fill in the world while the
                // interface is being sent, instead of doing both after it.
                GlNative.Flush();
            }
            else
            {
                ClearBackground(UiRenderer.ToRl(env.Background, 1));
                scene.Skip(active);
            }
            timer?.Mark(PassTimer.World);
            var m = GetMousePosition();
            ui.DrawCanvases(active, engine.Persistent, width, height, m, IsCursorOnScreen(), GetTime());
            timer?.Mark(PassTimer.Ui);
        }
        catch (Exception e)
        {
            // A drawing fault shows as a partial frame; the game goes on.
            Rlgl.DrawRenderBatchActive();
            EndShaderMode();
            if (drawFailed) return;
            drawFailed = true;
            log.Write($"Drawing failed: {e.GetType().Name}: {e.Message}");
            log.Write(e.StackTrace ?? "");
        }
    }

    /// <summary>Saves the last drawn frame as a PNG: the frame is drawn again and read back before it is shown.</summary>
    public bool SaveScreenshot(string path)
    {
        if (lastEngine == null || disposed) return false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            BeginDrawing();
            DrawFrame(lastEngine);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            EndDrawing();
            var ok = image.Width > 0 && ExportImage(image, path);
            UnloadImage(image);
            if (!ok) log.Write($"Screenshot could not be written to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private static readonly Lazy<bool> multisamplesByDefault = new(() => !SoftwareRendererLikely());

    /// <summary>Whether a window opened on this machine multisamples when the player has not chosen (what a settings line shows then).</summary>
    public static bool MultisamplesByDefault() => multisamplesByDefault.Value;

    // Software GL (llvmpipe under Xvfb, or asked for) pays for every sample; without a GPU multisampling is off.
    private static bool SoftwareRendererLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (!OperatingSystem.IsLinux()) return false;
        // Xvfb has no direct rendering, and a machine without render nodes has no GPU driver to offer one.
        return !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri", "renderD*").Length == 0 || XvfbDisplay();
    }

    private static bool XvfbDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null) return false;
        var colon = display.IndexOf(':');
        if (colon < 0) return false;
        var dot = display.IndexOf('.', colon);
        var number = dot < 0 ? display[colon..] : display[colon..dot];
        try
        {
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
            {
                var cmd = Path.Combine(dir, "cmdline");
                if (!File.Exists(cmd)) continue;
                var args = File.ReadAllText(cmd).Split('\0');
                if (args.Length < 2 || !(args[0] == "Xvfb" || args[0].EndsWith("/Xvfb", StringComparison.Ordinal))) continue;
                if (Array.IndexOf(args, number) > 0) return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        floor?.Dispose();
        world.Dispose();
        ui.Dispose();
        scene.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
