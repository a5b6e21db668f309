using MotoDrag.Game.garage;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.testrun;

/// <summary>
/// Starts and ends test runs. While one runs the profile store is in scratch: the race reads the career as it
/// is and whatever it writes (the bike ridden, the rival's strength, fuel, pay) is forgotten when it ends.
/// </summary>
public static class TestRunSession
{
    /// <summary>The plan for the strip scene about to load; the scene takes it as it is built.</summary>
    public static TestRunPlan? Pending { get; set; }

    /// <summary>The drag strips a test run may use, in the chooser's order.</summary>
    public static readonly int[] Strips = { 3, 4, 5, 6, 7, 8 };

    public static void Start(Engine engine, TestRunPlan plan)
    {
        var store = engine.Store;
        store.BeginScratch();
        // The bike to ride, at its own performance; a test run is never a tutorial race.
        GlobalKeys.moto_selected.Set(store, plan.Bike);
        BikeCatalogue.WriteFactor(store, plan.Bike);
        GlobalKeys.Tutorial_drag_race_counter.Set(store, control_listen.TutorialFinished);
        Pending = plan;
        engine.LoadScene(plan.Strip);
        engine.Log.Write($"Test run: {plan.Bike} on {engine.SceneName(plan.Strip)}");
    }

    /// <summary>The plan, when <paramref name="scene"/> is the strip it is for; it is then no longer pending.</summary>
    public static TestRunPlan? Take(int scene)
    {
        var plan = Pending;
        if (plan == null || plan.Strip != scene) return null;
        Pending = null;
        return plan;
    }

    /// <summary>Back to the career as it was before the run.</summary>
    public static void End(Engine engine, TestRunPlan plan)
    {
        engine.Store.EndScratch();
        Enter_meta.Player1_win = plan.CarriedResult;
    }

    /// <summary>The owned bikes in catalogue order.</summary>
    public static List<string> OwnedBikes(Platform.Store.IProfileStore store)
    {
        var owned = new List<string>();
        for (var n = 1; n <= KeyCatalogue.BikeCount; n++)
        {
            var id = KeyCatalogue.BikeId(n);
            if (BikeKeys.purchased.Get(store, id, "no") == "yes") owned.Add(id);
        }
        return owned;
    }
}
