/*
 * Checks that a component held back from running gets its Start before its first update, whichever
 * way it is released. The scene is built so that one obstacle, picked by the test case, keeps the
 * probe from starting; three frames prove that it holds, then the obstacle is removed and one more
 * frame runs.
 */
using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Tests.Core;

public class LateStartTests
{
    /// <summary>
    /// These strings must match the ones compared in the build callback and the switch; an
    /// unmatched one would leave the probe free to start during the first three frames.
    /// </summary>
    public static TheoryData<string> Ways() => new() { "enabled", "shown", "moved under a shown parent", "added" };

    /// <summary>Each way a component that has not started can become runnable mid-scene: it starts, then updates, in that frame.</summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_component_that_becomes_runnable_starts_before_its_first_update(string way)
    {
        var journal = new List<string>();
        GameObject? hidden = null, shown = null, target = null;
        Probe? probe = null;
        var f = new EngineFixture(s =>
        {
            shown = s.CreateObject("shown");
            hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            target = s.CreateObject("target", way == "moved under a shown parent" ? hidden : null);
            if (way != "added") probe = target.AddComponent(new Probe("p", journal));
            if (way == "enabled") probe!.Enabled = false;
            if (way == "shown") target.SetActive(false);
        });
        f.Step(3);
        // An empty journal passes as well, as in the "added" case, where no probe exists yet.
        Assert.All(journal, e => Assert.Equal("p.Awake", e));

        switch (way)
        {
            case "enabled": probe!.Enabled = true; break;
            case "shown": target!.SetActive(true); break;
            case "moved under a shown parent": target!.SetParent(shown); break;
            case "added": target!.AddComponent(new Probe("p", journal)); break;
        }
        f.Step();
        // Awake may have run earlier or only now, so it is skipped; the first entry after it must
        // be Start, ahead of both Fixed and Update.
        Assert.Equal("p.Start", journal.SkipWhile(e => e == "p.Awake").First());
        Assert.Contains("p.Update", journal);
    }
}
