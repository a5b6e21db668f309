/*
 * Checks Scene.AnyPressableButton by comparing it with a plain recursive walk over the same scene.
 * Each case builds "panel/go", steps the engine once, applies one change and expects both the
 * look-up and the walk to give the listed answer. A separate test follows a destroyed button
 * across a frame.
 */
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Tests.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Tests.UI;

public class PressableButtonTests
{
    // Each case changes a scene holding "panel/go" (a button) and says whether a finger could press "go" then.
    private static readonly Dictionary<string, (Action<Scene, GameObject, GameObject> Change, bool Pressable)> Cases = new()
    {
        ["as built"] = ((_, _, _) => { }, true),
        ["button hidden"] = ((_, _, go) => go.SetActive(false), false),
        ["parent hidden"] = ((_, panel, _) => panel.SetActive(false), false),
        ["switched off"] = ((_, _, go) => go.GetComponent<UIButton>()!.Interactable = false, false),
        ["renamed"] = ((_, _, go) => go.Name = "stop", false),
        ["let go of its parent"] = ((_, _, go) => go.SetParent(null), false),
        ["moved under another root"] = ((s, _, go) => go.SetParent(s.CreateObject("other")), true),
        ["a second, switched-off button on the object"] = ((_, _, go) => go.AddComponent(new UIButton { Interactable = false }), true),
        ["the object's first button switched off, a second on"] = ((_, _, go) =>
        {
            // GetComponent returns the first button on the object, and that one alone decides.
            // With the first off and the second on, the answer is false; the case above has them
            // the other way round and gets true.
            go.GetComponent<UIButton>()!.Interactable = false;
            go.AddComponent(new UIButton());
        }, false),
        ["hidden, but another of the name shown"] = ((s, _, go) =>
        {
            // The search must go on past a hidden match, because a later object of the same name
            // may still be pressable.
            go.SetActive(false);
            s.CreateObject("go").AddComponent(new UIButton());
        }, true),
        ["an object of the name without a button"] = ((s, _, go) =>
        {
            go.SetActive(false);
            s.CreateObject("go");
        }, false),
    };

    /// <summary>
    /// Only the names are passed as theory data, so each case shows up under a readable name, and
    /// the test fetches its delegate from Cases.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_button_is_pressable_when_a_walk_from_the_roots_finds_it_shown_and_switched_on(string name)
    {
        var (change, pressable) = Cases[name];
        // The scene callback fills these in, so they are set only once the engine has built the
        // scene, which is why they are used after the step.
        GameObject? panel = null, go = null;
        var f = new EngineFixture(s =>
        {
            panel = s.CreateObject("panel");
            go = s.CreateObject("go", panel);
            go.AddComponent(new UIButton());
        });
        f.Step();
        var scene = f.Engine.ActiveScene!;
        change(scene, panel!, go!);
        Assert.Equal(pressable, scene.AnyPressableButton("go"));
        Assert.Equal(pressable, WalkFinds(scene, "go"));
    }

    [Fact]
    public void A_destroyed_button_is_gone_after_the_frame()
    {
        GameObject? go = null;
        var f = new EngineFixture(s => (go = s.CreateObject("go")).AddComponent(new UIButton()));
        f.Step();
        f.Engine.Destroy(go!);
        // Destroy takes effect at the end of a frame, so the button still counts until the next
        // Step has run.
        Assert.True(f.Engine.ActiveScene!.AnyPressableButton("go"));
        f.Step();
        Assert.False(f.Engine.ActiveScene!.AnyPressableButton("go"));
    }

    // What the look-up stands for: every object from the roots down, a hidden one hiding its subtree.
    private static bool WalkFinds(Scene scene, string name)
    {
        // A hidden object fails the first test, so its children are never visited. The comparison
        // with true turns a missing button into false, and the walk then carries on into the
        // children.
        static bool Walk(GameObject o, string name) =>
            o.ActiveSelf && (o.Name == name && o.GetComponent<UIButton>()?.IsPressable == true || o.Children.Any(c => Walk(c, name)));
        return scene.Roots.Any(r => Walk(r, name));
    }
}
