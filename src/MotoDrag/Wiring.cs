using MotoDrag.Game.map;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.race;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Game;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Raylib;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.Settings;

namespace MotoDrag;

/// <summary>The concrete pieces a run is made of.</summary>
internal static class Wiring
{
    public static SqliteProfileStore OpenStore(string path, EngineLog log) => SqliteProfileStore.Open(path, log);

    public static ServiceSet Services(EngineLog log, GameSettings settings, int? seed, string? profilePath, out SandboxAdService ads)
    {
        var services = DesktopServices.Create(log);
        ads = new SandboxAdService(log, settings.AdFillRate, seed: seed);
        services.Ads = ads;
        services.StorePage = new StorePageOpener(services.UrlOpener, settings.StoreLink, log);
        services.FormEndpoint = settings.FeedbackEndpoint;
        AdIdentifiers.Current = AdIdentifiers.BuiltIn.With(settings.AdAppId, null, null, settings.AdRewardedUnitId);
        services.Purchases = new SandboxPurchaseService(log, StoreListing.Sandbox, ownedPath: OwnedPurchasesPath(profilePath));
        return services;
    }

    /// <summary>The sandbox store remembers owned bundles beside the profile it sold them to.</summary>
    private static string OwnedPurchasesPath(string? profilePath) =>
        SideFiles.Purchases(profilePath ?? DataPaths.ProfilePath());

    /// <summary>The services that show overlays and run delays need the engine.</summary>
    public static void BindServices(ServiceSet services, Engine engine)
    {
        if (services.Ads is SandboxAdService ads) ads.Bind(engine);
        if (services.Purchases is SandboxPurchaseService purchases) purchases.Bind(engine);
    }

    private const int WindowIconSize = 128;

    /// <exception cref="WindowUnavailableException">A window run without a display or a working GL.</exception>
    public static IBackend Backend(Options options, GameSettings settings, EngineLog log)
    {
        if (options.Headless) return new HeadlessBackend();
        if (DisplayCheck.Missing()) throw new WindowUnavailableException(DisplayCheck.NoDisplayMessage);
        // A sure answer in-process spares the trial of the window in a copy of the game (0.1-0.2 s of the start).
        var check = GlxCheck.Run();
        if (check == WindowCheck.NoDisplay || (check == WindowCheck.Unknown && !WindowProbe.WindowOpens()))
            throw new WindowUnavailableException(DisplayCheck.NoWindowMessage);
        var (w, h) = options.Windowed ?? (settings.WindowWidth, settings.WindowHeight);
        // A window keeps a frame rate: its code is compiled ahead of need. Headless runs do not wait on frames.
        CodeWarmer.Start(WarmedFirst, WarmedAssemblies);
        var backend = new RaylibBackend(w, h, FullscreenThisRun(options) ?? settings.Fullscreen, "MotoDrag", log, settings.Antialiasing, options.Verbose)
        {
            RenderScale = settings.RenderScale,
        };
        IconImage.SetWindowIcon(GameIcon.Pixels(WindowIconSize), WindowIconSize);
        return backend;
    }

    /// <summary>
    /// What a window run compiles ahead of need: the game's assemblies and the backend's, whose first mesh upload,
    /// render texture and panel paint come in a scene switch. The engine and what the map and a first race run go
    /// first: the built-in player races half a second after the start.
    /// </summary>
    private static readonly string[] WarmedFirst =
    [
        "MotoDrag.Platform", "MotoDrag.Game.state", "MotoDrag.Game.shared", "MotoDrag.Game.menu", "MotoDrag.Game.map",
        "MotoDrag.Game.strips", "MotoDrag.Game.race", "MotoDrag.Game.shiftlight", "MotoDrag.Game.opponents",
        "MotoDrag.Game.race_end", "MotoDrag.Game.records",
    ];

    private static readonly System.Reflection.Assembly[] WarmedAssemblies =
    [
        typeof(Engine).Assembly, typeof(Game.state.GlobalKeys).Assembly, typeof(Wiring).Assembly,
        typeof(RaylibBackend).Assembly, typeof(Raylib_cs.Raylib).Assembly,
    ];

    /// <summary>The window mode the command line asks for, over the saved one for this run: --windowed WxH wins over a saved full screen.</summary>
    public static bool? FullscreenThisRun(Options options) => options.Fullscreen ? true : options.Windowed != null ? false : null;

    /// <summary>With --audio-out, the mix also goes to a WAV file; a path that cannot be written is logged and skipped.</summary>
    public static WavRecorder? RecordSound(Engine engine, string? path, EngineLog log)
    {
        if (path == null) return null;
        var recorder = WavRecorder.Open(path, engine.Audio.Format, log);
        if (recorder != null) engine.Audio.AddSink(recorder);
        return recorder;
    }

    public static void RegisterScenes(Engine engine) => GameScenes.Register(engine);

    /// <summary>Binds the game's default keys and pad buttons, with the settings file's overrides per button.</summary>
    public static void BindControls(VirtualInput input, GameSettings settings)
    {
        input.BindBackKey(Key.Escape);
        BindButtons(input, settings);
    }

    /// <summary>The virtual buttons' keys and pad buttons alone, again after the player changed one.</summary>
    public static void BindButtons(VirtualInput input, GameSettings settings)
    {
        foreach (var (button, keys, pads) in Controls.Defaults)
        {
            var own = new KeyBinding { Keys = keys.ToList(), Pad = pads.ToList() };
            // A settings file written before a rename keeps its keys under the former name.
            if (Controls.FormerNameOf(button) is { } former) own = settings.BindingFor(former, own);
            Bind(input, button, settings.BindingFor(button, own));
        }
    }

    private static void Bind(VirtualInput input, string button, KeyBinding binding)
    {
        foreach (var k in binding.Keys ?? new List<Key>()) input.BindKey(k, button);
        foreach (var p in binding.Pad ?? new List<PadButton>()) input.BindPad(p, button);
    }

    /// <summary>The settings as the game changes them while it runs: saved at once, applied at once.</summary>
    public static LivePlayerSettings PlayerSettings(GameSettings settings, Engine engine, IBackend backend, EngineLog log) =>
        new(settings, DataPaths.SettingsPath(), log, engine.Audio,
            (fullscreen, w, h) => (backend as RaylibBackend)?.ApplyWindow(fullscreen, w, h),
            () =>
            {
                engine.Input.ClearBindings();
                BindButtons(engine.Input, settings);
            },
            button => Controls.Defaults.FirstOrDefault(d => d.Button == button).Keys ?? Array.Empty<Key>())
        {
            ApplyRenderScale = scale =>
            {
                if (backend is RaylibBackend window) window.RenderScale = scale;
            },
            // Unset, the next window decides by the machine's renderer, so the line shows that decision.
            AntialiasingByDefault = RaylibBackend.MultisamplesByDefault,
        };

    public static Action<Engine> AutoPlayer()
    {
        var race = new Game.race.autoplay.AutoPlayer();
        var map = new Game.map.MapAutoPlayer();
        return e =>
        {
            race.Drive(e);
            map.Drive(e);
        };
    }

    /// <summary>A race scene started from the command line reads the level as if entered from the map.</summary>
    public static void PrepareDirectStart(int scene, IProfileStore store) => Game.race.RaceEntry.PrepareDirectStart(scene, store);
}
