using MotoDrag.Game;
using MotoDrag.Game.garage;
using MotoDrag.Game.race;
using MotoDrag.Game.race.autoplay;
using MotoDrag.Game.records;
using MotoDrag.Game.state;
using MotoDrag.Game.strips;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Store;

namespace MotoDrag.PartGains;

/// <summary>
/// Measures what a part's next level is worth: the built-in player rides the stock strip headless on a stock bike
/// with only that part upgraded, at its level and at the next, on the same seed. What the garage shows comes
/// from a table measured this way (bench/part_gains.sh writes it); the tests measure a few entries again.
/// </summary>
public static class PartGainMeter
{
    public const int Strip = 3;
    public const int Seed = 1;

    /// <summary>Quarter-mile seconds saved by raising <paramref name="part"/> from <paramref name="level"/> to the next level.</summary>
    public static float Gain(int bike, UpgradePart part, int level) => ElapsedTime(bike, part, level) - ElapsedTime(bike, part, level + 1);

    /// <summary>The quarter-mile time of <paramref name="bike"/>, stock but for <paramref name="part"/> at <paramref name="level"/> (1 to 5); 0 if the run did not finish.</summary>
    public static float ElapsedTime(int bike, UpgradePart part, int level)
    {
        var id = KeyCatalogue.BikeId(bike);
        var store = new MemoryProfileStore();
        GlobalKeys.Tutorial_drag_race_counter.Set(store, control_listen.TutorialFinished);
        GlobalKeys.moto_selected.Set(store, id);
        BikeKeys.purchased.Set(store, id, "yes");
        part.LevelKey.Set(store, id, level);
        part.Main.Key.Set(store, id, part.Main.Values[level - 1]);
        if (part.Second is { } second) second.Key.Set(store, id, second.Values[level - 1]);
        // The nitro's seconds are written from level 2 on, as the garage does.
        if (part.Number == UpgradeParts.Nitro && level > 1) BikeKeys.nivel_nitro.Set(store, id, UpgradeParts.NitroSeconds[level - 1]);
        BikeCatalogue.WriteFactor(store, id);
        ProcessFlags.ResetAll();
        var runner = new HeadlessRunner(store, seed: Seed);
        runner.Engine.RegisterScene(Strip, SceneTable.Name(Strip), s => DragStripBuilder.BuildStrip(s, Strip));
        RaceEntry.PrepareDirectStart(Strip, store);
        runner.Engine.LoadSceneNow(Strip);
        runner.Step();
        var recorder = runner.Engine.Find(RaceRecords.RecorderObject)!.GetComponent<RaceRecorder>()!;
        runner.BeforeFrame = new AutoPlayer().Drive;
        runner.StepUntil(() => recorder.RunIsOver, 4000);
        return recorder.Slip.Player.ElapsedTime;
    }
}
