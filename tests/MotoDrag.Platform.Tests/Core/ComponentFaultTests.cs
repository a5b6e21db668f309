/*
 * Checks that an exception thrown by one component stays with that component, while the rest of
 * the scene, the store commit and a scene load carry on. SceneWith builds a scene with a Thrower,
 * which throws from the entry point picked by Entry, and a Neighbour that counts the calls it
 * gets. The tests step the headless runner, then read those counts, the store and the engine's
 * fault count and log.
 */
using System.Collections;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Store;

namespace MotoDrag.Platform.Tests.Core;

public class ComponentFaultTests
{
    public enum Entry { Awake, Start, Update, FixedUpdate, Coroutine, Invoke, Trigger }

    /// <summary>Throws from one entry point, every time it is called.</summary>
    private sealed class Thrower(Entry entry) : Component
    {
        public override void Awake() => ThrowIf(Entry.Awake);

        public override void Start()
        {
            // The routine throws just once, on its first resumption, since an iterator that has
            // thrown is finished. The repeating call throws again every 0.02 s.
            if (entry == Entry.Coroutine) StartCoroutine(Routine());
            if (entry == Entry.Invoke) InvokeRepeating(() => throw new InvalidOperationException("invoked"), 0f, 0.02f);
            ThrowIf(Entry.Start);
        }

        public override void Update() => ThrowIf(Entry.Update);
        public override void FixedUpdate() => ThrowIf(Entry.FixedUpdate);
        public override void OnTriggerStay(Collider other) => ThrowIf(Entry.Trigger);

        private IEnumerator Routine()
        {
            yield return null;
            throw new InvalidOperationException("coroutine");
        }

        private void ThrowIf(Entry e)
        {
            if (e == entry) throw new InvalidOperationException(e.ToString());
        }
    }

    /// <summary>The neighbour: counts its updates, steps and routine resumptions, and writes the store.</summary>
    private sealed class Neighbour : Component
    {
        public int Updates, Steps, Resumed;

        public override void Start() => StartCoroutine(Routine());

        public override void Update()
        {
            Updates++;
            Engine.Store.SetInt("updates", Updates);
        }

        public override void FixedUpdate() => Steps++;

        private IEnumerator Routine()
        {
            while (true)
            {
                yield return null;
                Resumed++;
            }
        }
    }

    private sealed class CountingStore : MemoryProfileStore
    {
        public int Flushes;
        public override void Flush() => Flushes++;
    }

    /// <summary>
    /// The neighbour and the store are made outside the scene callback, so their counts can still
    /// be read once scene 2 has replaced scene 1. Neither object is given a position, so the two
    /// trigger boxes overlap and Entry.Trigger gets its call.
    /// </summary>
    private static (HeadlessRunner Runner, Neighbour N, CountingStore Store) SceneWith(Entry entry)
    {
        var store = new CountingStore();
        var neighbour = new Neighbour();
        var runner = new HeadlessRunner(store);
        runner.Engine.RegisterScene(1, "test", s =>
        {
            // The thrower comes first, so a throw that stopped the loop would starve the neighbour.
            var t = s.CreateObject("thrower");
            t.AddComponent(new Thrower(entry));
            t.AddComponent(new BoxCollider { IsTrigger = true });
            var n = s.CreateObject("neighbour");
            n.AddComponent(neighbour);
            n.AddComponent(new BoxCollider { IsTrigger = true });
        });
        runner.Engine.LoadSceneNow(1);
        return (runner, neighbour, store);
    }

    [Theory]
    [InlineData(Entry.Awake)]
    [InlineData(Entry.Start)]
    [InlineData(Entry.Update)]
    [InlineData(Entry.FixedUpdate)]
    [InlineData(Entry.Coroutine)]
    [InlineData(Entry.Invoke)]
    [InlineData(Entry.Trigger)]
    public void A_throw_from_one_component_leaves_the_others_their_frame_and_the_commit_and_the_load_still_run(Entry entry)
    {
        var (runner, neighbour, store) = SceneWith(entry);
        var engine = runner.Engine;
        engine.RegisterScene(2, "next", _ => { });
        runner.Step(10);
        engine.LoadScene(2);
        runner.Step();

        // Awake, Start and the coroutine have a single chance to throw, so one fault is the most
        // that can be asked of all the cases together.
        Assert.True(engine.Faults.Count >= 1);
        // Ten frames plus the one that carries the load make 11: LoadScene does not switch at
        // once, so the old scene still gets its update in that last frame.
        Assert.Equal(11, neighbour.Updates);
        Assert.True(neighbour.Steps >= 10);
        Assert.Equal(11, neighbour.Resumed);
        Assert.Equal(11, store.GetInt("updates"));
        Assert.True(store.Flushes >= 11);
        Assert.Equal("next", engine.ActiveScene!.Name);
        Assert.Equal(0, runner.Host.Faults);
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_per_exception_type_and_then_only_counted()
    {
        var (runner, _, _) = SceneWith(Entry.Update);
        var engine = runner.Engine;
        runner.Step(50);

        Assert.Equal(50, engine.Faults.Count);
        var lines = runner.Log.Recent.Where(l => l.StartsWith(ComponentFaults.LinePrefix, StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        // The last "Update" is the exception's message, which ThrowIf takes from the enum value;
        // the one before it names the entry point.
        Assert.Equal(ComponentFaults.LinePrefix + "Thrower on \"thrower\" threw in Update: InvalidOperationException: Update " +
                     "(logged once; more of the same are counted)", line);
    }
}
