/*
 * Carries one run of the game from parsed options to an exit code. Run takes the profile lock,
 * sets up log, settings and backend, then opens the store and builds the services and the engine
 * on them. Requested store keys are written before the first scene loads; scripted input and the
 * optional automatic player act through a hook ahead of each frame. Once the loop ends, the
 * screenshot, session end, bench figures and dumps are handled while store and backend are still
 * open.
 */
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;
using MotoDrag.Settings;

namespace MotoDrag;

/// <summary>Wires a run: log, store, services, backend, scenes, scripted input; then runs the loop.</summary>
public static class App
{
    /// <summary>
    /// Returns 1 when the profile is in use, no window can be shown or a requested printout fails,
    /// otherwise 0. The using declarations are disposed in reverse order, so the store closes
    /// before the backend and the log, and the profile lock is released last.
    /// </summary>
    public static int Run(Options options)
    {
        var profilePath = options.Profile ?? DataPaths.ProfilePath();
        // One writer per profile: a second game would commit over the first one's progress.
        using var profileLock = ProfileLock.Acquire(profilePath);
        if (profileLock.State == ProfileLockState.InUse)
        {
            Console.Error.WriteLine(ProfileSession.InUseLine(profilePath));
            return 1;
        }
        using var log = new EngineLog();
        log.AddFile(DataPaths.LogPath());
        if (options.Log != null) log.AddFile(options.Log);
        var settings = SettingsLoader.LoadDefault(log);
        // The window first: a run that cannot show one stops here, before the profile store is opened or touched.
        IBackend opened;
        try
        {
            opened = Wiring.Backend(options, settings, log);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"MotoDrag: {e.Message}");
            return 1;
        }
        using var backend = opened;
        using var store = Wiring.OpenStore(profilePath, log);
        SideFiles.AdoptOldNames(profilePath, log);
        var services = Wiring.Services(log, settings, options.Seed, options.Profile, out var ads);
        using var adService = ads;
        using var records = SqliteRecordBook.Open(SqliteRecordBook.PathBeside(profilePath), log);
        services.Records = records;
        var engine = new Engine(store, log, new GameRandom(options.Seed), services);
        // The engine takes the services in its constructor, so whatever in them needs the engine
        // can only be bound afterwards.
        Wiring.BindServices(services, engine);
        ProfileSession.AtStart(engine, store, profileLock);
        engine.Time.TargetFrameRate = 60;
        engine.Audio.MusicVolume = settings.MusicVolume;
        engine.Audio.EffectsVolume = settings.EffectsVolume;
        using var recording = Wiring.RecordSound(engine, options.AudioOut, log);
        Wiring.BindControls(engine.Input, settings);
        var playerSettings = Wiring.PlayerSettings(settings, engine, backend, log);
        playerSettings.FullscreenThisRun = Wiring.FullscreenThisRun(options);
        if (backend is Platform.Raylib.RaylibBackend) playerSettings.Screen = Platform.Raylib.RaylibBackend.MonitorSize;
        services.PlayerSettings = playerSettings;
        services.Rumble = backend as Platform.Services.IRumble;
        Wiring.RegisterScenes(engine);

        // Runs after the session start and before the first scene load, so scenes start from these
        // values. Sets apply in list order, so the last one for a repeated key wins.
        foreach (var set in options.Sets) Write(store, set);
        store.Flush();

        var host = new GameHost(engine, backend) { MaxFrames = options.Frames, Uncapped = options.Uncapped, FixedStep = options.FixedStep };
        if (options.Bench) host.Measure();
        var script = new InputScript(options.Presses, options.Tilts, options.Typing);
        var autoplay = options.Autoplay ? Wiring.AutoPlayer() : null;
        host.BeforeFrame = (frame, e) =>
        {
            script.Apply(frame, e);
            autoplay?.Invoke(e);
        };

        // Scene 0 arrives here as null, because the command line stores it that way, and so takes
        // the menu branch.
        if (options.Scene is int scene)
        {
            Wiring.PrepareDirectStart(scene, store);
            engine.LoadSceneNow(scene);
        }
        else engine.LoadSceneNow(SceneTable.MenuName);
        if (options.UntilScene is int until) UntilScene.Run(host, engine, until);
        else host.Run();

        if (options.Screenshot != null && !host.SaveScreenshot(options.Screenshot))
            log.Write($"No screenshot saved to {options.Screenshot}: this run draws no window");
        (services.FormPoster as Platform.Services.HttpFormPoster)?.WaitForPosts(Platform.Services.HttpFormPoster.ExitWait);
        ProfileSession.AtExit(engine, host, store, !options.Headless);
        if (engine.Faults.Count > 0) log.Write($"Component throws counted in this run: {engine.Faults.Count} (the first of each kind is logged above)");
        if (options.Bench && Environment.GetEnvironmentVariable(BenchFramesVariable) is { Length: > 0 } framesPath)
            WriteBenchFrames(host, framesPath, log);
        // The single & evaluates both sides, so a store dump that fails to print does not suppress
        // the bench line. A side that was not asked for counts as true: with only --bench, the
        // result depends on the bench line alone.
        var printed = (!options.DumpStore || ProfileSession.Print("the store dump", StoreDump.ToJson(store)))
            & (!options.Bench || ProfileSession.Print("the bench line", host.BenchJson(engine.ActiveScene?.Name ?? "")));
        return printed ? 0 : 1;
    }

    /// <summary>With --bench, the file that also gets every frame's figures, for benches that look at part of a run.</summary>
    public const string BenchFramesVariable = "MOTODRAG_BENCH_FRAMES";

    private static void WriteBenchFrames(GameHost host, string path, EngineLog log)
    {
        // A failed write is logged and goes no further, so it leaves the exit code as it was.
        try
        {
            using var file = new StreamWriter(path);
            host.WriteBenchFrames(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"The bench frames were not written to {path}: {e.Message}");
        }
    }

    private static void Write(IProfileStore store, StoreWrite set)
    {
        // The narrowing casts fit values from ParseSet, which parsed them as int or float in the
        // first place.
        switch (set.Value.Type)
        {
            case StoredType.Int: store.SetInt(set.Key, (int)set.Value.Int); break;
            case StoredType.Float: store.SetFloat(set.Key, (float)set.Value.Float); break;
            default: store.SetString(set.Key, set.Value.Text ?? ""); break;
        }
    }
}
