/*
 * Checks the life of scenes and objects: loading, keeping, finding, copying, destroying, hiding
 * and reparenting, along with camera choice, shared materials and animation states. Scenes are
 * built through EngineFixture, changed through the engine or the objects, and then stepped. Where
 * a test asserts before stepping, the change must show at once; where it steps first, the effect
 * belongs to a frame or to its end.
 */
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.Tests.Core;

public class SceneTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so the count outlives the scene and the component; tests compare it with a value
        /// read beforehand and not with zero.
        /// </summary>
        public static int Loads;
        public override void Start() => Loads++;
    }

    private sealed class Loader(int target) : Component
    {
        public override void Update()
        {
            if (Engine.Time.FrameCount == 3) Engine.LoadScene(target);
        }
    }

    [Fact]
    public void A_requested_load_happens_at_the_end_of_the_frame_and_statics_survive_it()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            // Built before "after", so the load is requested earlier in frame 3 than the update of
            // "after" that must still run.
            s.CreateObject("first").AddComponent(new Loader(2));
            s.CreateObject("after").AddComponent(new Probe("after", journal));
        });
        f.Engine.RegisterScene(2, "second", s => s.CreateObject("second_obj").AddComponent(new Counter()));
        var before = Counter.Loads;
        f.Step(3);
        // The rest of frame 3 still ran on the first scene.
        Assert.Equal(3, journal.Count(j => j == "after.Update"));
        Assert.Equal("second", f.Engine.ActiveScene!.Name);
        Assert.Null(f.Engine.Find("first"));
        f.Step();
        // The new scene was in place when the third frame ended, but its components get their
        // Start in the following frame.
        Assert.Equal(before + 1, Counter.Loads);
    }

    [Fact]
    public void Objects_kept_across_loads_keep_running()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s => s.CreateObject("keeper").AddComponent(new Probe("k", journal)));
        f.Engine.RegisterScene(2, "second", _ => { });
        f.Engine.DontDestroyOnLoad(f.Engine.Find("keeper")!);
        f.Engine.LoadSceneNow(2);
        // Only calls made after the load may count, so the entries from the first scene are
        // dropped.
        journal.Clear();
        f.Step();
        Assert.Contains("k.Update", journal);
        Assert.NotNull(f.Engine.Find("keeper"));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_hidden_objects_and_hidden_parents_hide_their_subtree()
    {
        var f = new EngineFixture(s =>
        {
            var panel = s.CreateObject("panel");
            panel.SetActive(false);
            panel.AddChild("label").Tag = "piloto1";
            s.CreateObject("other").Tag = "piloto1";
        });
        var label = f.Engine.Find("label");
        Assert.NotNull(label);
        // The label was never hidden itself; it is inactive because its parent is, and Find
        // returned it all the same.
        Assert.False(label!.ActiveInHierarchy);
        var tagged = new List<GameObject>();
        f.Engine.FindAllWithTag("piloto1", tagged);
        // One of the two carries the tag below a hidden panel, the other is shown.
        Assert.Equal(2, tagged.Count);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_instantiate_copies_a_subtree()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            var car = s.CreateObject("car1");
            car.AddChild("wheel");
            car.AddComponent(new Probe("car", journal));
        });
        var template = f.Engine.Find("car1")!;
        var copy = f.Engine.Instantiate(template, new System.Numerics.Vector3(5, 0, 0));
        Assert.NotNull(copy.FindInChildren("wheel"));
        f.Engine.Destroy(template);
        Assert.NotNull(f.Engine.Find("car1"));
        f.Step();
        Assert.True(template.IsDestroyed);
        // The copy has the same name as its template, so the check is on identity: once the
        // template is gone, the name leads to the copy.
        Assert.Same(copy, f.Engine.Find("car1"));
        // One Awake belongs to the template and one to the copy, whose probe writes to the same
        // journal.
        Assert.Equal(2, journal.Count(j => j == "car.Awake"));
    }

    [Fact]
    public void The_drawn_camera_is_the_enabled_one_of_highest_depth_ties_going_to_the_latest_enabled()
    {
        var f = new EngineFixture(s =>
        {
            s.CreateObject("low").AddComponent(new Camera { Depth = 0 });
            s.CreateObject("high").AddComponent(new Camera { Depth = 1 });
            // Starts disabled, so at first "high" has no rival at depth 1; enabling this one later
            // makes it the latest of the two.
            s.CreateObject("twin").AddComponent(new Camera { Depth = 1, Enabled = false });
        });
        var scene = f.Engine.ActiveScene!;
        Assert.Equal("high", scene.ViewCamera!.GameObject.Name);
        f.Engine.Find("twin")!.GetComponent<Camera>()!.Enabled = true;
        // No frame is stepped in between: the choice follows a change of Enabled or of the
        // object's visibility at once.
        Assert.Equal("twin", scene.ViewCamera!.GameObject.Name);
        f.Engine.Find("twin")!.GetComponent<Camera>()!.Enabled = false;
        f.Engine.Find("high")!.SetActive(false);
        Assert.Equal("low", scene.ViewCamera!.GameObject.Name);
    }

    [Fact]
    public void A_material_is_shared_by_name_so_one_change_repaints_every_user()
    {
        var f = new EngineFixture(s => { });
        // Neither renderer is attached to an object, as sharing depends on the name given to
        // Materials.Get alone.
        var a = new MeshRenderer { Material = f.Engine.Materials.Get("moto3_main_color") };
        var b = new MeshRenderer { Material = f.Engine.Materials.Get("moto3_main_color") };
        f.Engine.Materials.Get("moto3_main_color").Color = new Color(1, 0, 0);
        Assert.Same(a.Material, b.Material);
        Assert.Equal(new Color(1, 0, 0), b.Material!.Color);
    }

    [Fact]
    public void Animation_states_unknown_names_do_nothing_and_replaying_does_not_restart()
    {
        var f = new EngineFixture(s =>
        {
            var o = s.CreateObject("piloto2");
            o.AddComponent(new AnimationPlayer())
                .AddState("swing_left", 1f, false, (g, t) => g.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 30 * t));
        });
        var player = f.Engine.Find("piloto2")!.GetComponent<AnimationPlayer>()!;
        player.Play("no_such_state");
        Assert.Equal("", player.CurrentState);
        player.Play("swing_left");
        f.Step(25);
        player.Play("swing_left");
        // 25 frames are 0.5 s of a 1 s state, so the time stands near 0.5; a restart by the second
        // Play would have put it back to 0.
        Assert.True(player.NormalizedTime > 0.4f);
        // Playing an unknown name must leave no line in the log either.
        Assert.DoesNotContain(f.Runner.Log.Recent, l => l.Contains("no_such_state"));
    }
}

public class ShowingTests
{
    [Fact]
    public void Showing_a_hidden_object_wakes_it_at_once_and_starts_it_before_the_next_update()
    {
        var journal = new List<string>();
        var f = new EngineFixture(s =>
        {
            var panel = s.CreateObject("panel");
            panel.AddChild("label").AddComponent(new Probe("label", journal));
            // The panel is hidden only after the probe was added below it. The empty journal shows
            // that Awake is not run during the build but waits for the state the build ends with.
            panel.SetActive(false);
        });
        f.Step();
        Assert.Empty(journal);
        f.Engine.Find("panel")!.SetActive(true);
        // Awake runs inside SetActive itself, before another frame is stepped; Start waits for the
        // frame.
        Assert.Equal(new[] { "label.Awake" }, journal);
        f.Step();
        Assert.Equal(new[] { "label.Awake", "label.Start", "label.Fixed", "label.Update" }, journal);
    }
}

public class ReparentTests
{
    [Fact]
    public void A_root_moved_under_a_parent_leaves_the_roots_and_updates_once()
    {
        var journal = new List<string>();
        GameObject moved = null!, holder = null!;
        var f = new EngineFixture(s =>
        {
            holder = s.CreateObject("holder");
            moved = s.CreateObject("moved");
            moved.AddComponent(new Probe("moved", journal));
            // The object was a root until this call, so it must leave the root list; listed in
            // both places it would be updated twice a frame.
            moved.SetParent(holder);
        });
        f.Step();
        Assert.Equal(new[] { "holder" }, f.Engine.ActiveScene!.Roots.ToArray().Select(r => r.Name));
        // Passes only if the journal holds this entry exactly once.
        Assert.Single(journal, "moved.Update");
        holder.SetActive(false);
        Assert.False(moved.ActiveInHierarchy);
    }
}
