/*
 * Loads the scenes headlessly and measures their texts with the metrics of the DejaVu Sans fonts,
 * so no window is needed. Both theories take their language and window size from Cases, step a
 * runner two frames, and call UILayout.Layout before they read a Rect. One then walks the object
 * trees with Check; the other takes lines from Written, finds their boxes with Collect, and
 * measures each line there. Loading scenes touches process-wide flags, so they are reset after
 * each scene and the class runs in a non-parallel collection.
 */
using MotoDrag.Game;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Raylib;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.App.Tests;

/// <summary>The game's process-wide flags: a test that loads scenes in this process runs alone, not beside another that reads them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessFlagsCollection
{
    /// <summary>
    /// The definition and the Collection attribute on the test class both use this constant; if the
    /// two names differed, the tests would lose the DisableParallelization setting.
    /// </summary>
    public const string Name = "process flags";
}

/// <summary>
/// Every text of every scene, shown or hidden, in each language, laid out with the game's own font as the screen
/// lays it out: none may spill out of its box, even after the renderer shrinks it as far as it may.
/// </summary>
[Collection(ProcessFlagsCollection.Name)]
public class TextFitTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
    /// <summary>
    /// Lazy and static, so a font file is read on first use and its metrics then serve the later
    /// cases too.
    /// </summary>
    private static readonly Lazy<FontMetrics> Regular = new(() => FontMetrics.Load(Path.Combine(Fonts, "DejaVuSans.ttf")));
    private static readonly Lazy<FontMetrics> Bold = new(() => FontMetrics.Load(Path.Combine(Fonts, "DejaVuSans-Bold.ttf")));

    /// <summary>
    /// Three languages at two sizes give six cases, and both theories run them.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { Texts.English, Texts.Spanish, Texts.French })
        {
            // The two sizes differ in shape as well as scale, 16:9 here and 4:3 below, so boxes
            // that depend on the window's proportions are tried in both.
            data.Add(language, 1280, 720);
            data.Add(language, 800, 600);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_spills_out_of_its_box(string language, int width, int height)
    {
        // Spills are gathered and asserted once at the end, so a single run reports them for the
        // whole case.
        var spilled = new List<string>();
        // The bound is inclusive: scene numbers run from 0 up to and including SceneTable.Count.
        for (var scene = 0; scene <= SceneTable.Count; scene++)
        {
            var services = ScriptedServices.Create();
            // The language goes into the services before the runner is built on them, so it is
            // already chosen when the scene loads.
            services.PlayerSettings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { Language = language };
            var runner = new HeadlessRunner(new Platform.Store.MemoryProfileStore(), services);
            GameScenes.Register(runner.Engine);
            runner.Engine.LoadSceneNow(scene);
            runner.Step(2);
            // The persistent objects live outside the active scene, so they are walked separately,
            // again after each load.
            foreach (var s in new[] { runner.Engine.ActiveScene!, runner.Engine.Persistent })
            {
                UILayout.Layout(s, width, height, 1f);
                foreach (var root in s.Roots) Check(root, s.Name, spilled);
            }
            // Without this, flags set by one scene would still stand when the next one loads.
            ProcessFlags.ResetAll();
        }
        Assert.True(spilled.Count == 0, $"{spilled.Count} texts spill out at {width}x{height} in {language}:\n" + string.Join("\n", spilled));
    }

    /// <summary>The texts written into a box as the game goes on (dialogue, host panels, part names), in English.</summary>
    private static IEnumerable<(int Scene, string Box, string[] Texts)> Written()
    {
        // Flattens the tables to one string per line, with 12.345 where the game inserts a value:
        // head "A ", tail " B" becomes "A 12.345 B".
        string[] Lines(params Game.map.DialogueLine[][] tables) =>
            tables.SelectMany(t => t).Select(l => l.Head + (l.Insert == Game.map.Insert.None ? "" : "12.345") + l.Tail).ToArray();
        // Asks each tutorial state for its texts 0, 1 and 2 and adds the one kept outside the
        // table; OfType drops the nulls.
        var host = Enumerable.Range(0, Game.map.TutorialDisplayTable.States)
            .SelectMany(s => new[] { 0, 1, 2 }.Select(r => Game.map.TutorialDisplayTable.For(s).TextFor(r)))
            .Append(Game.map.TutorialDisplayTable.HighwayUnblocked).OfType<Game.map.HostText>().ToArray();
        yield return (SceneTable.Map1, Game.map.MapObjects.CrewTextBox, Lines(Game.map.CrewDialogue.Boss, Game.map.CrewDialogue.Taunts,
            Game.map.CrewDialogue.OpponentWon, Game.map.CrewDialogue.OpponentLost, Game.map.CrewDialogue.BossRematchFirst, Game.map.CrewDialogue.BossRematchSecond));
        yield return (SceneTable.Map1, Game.map.MapObjects.GrandPaTextBox,
            Lines(Game.map.GranpaDialogue.GranpaGreets, Game.map.GranpaDialogue.GranpaWon, Game.map.GranpaDialogue.GranpaLost));
        yield return (SceneTable.Map1, Game.map.MapObjects.TextHeaderHost, host.Select(h => h.Heading).ToArray());
        yield return (SceneTable.Map1, Game.map.MapObjects.TextBoxHost, host.Select(h => h.Message).ToArray());
        // Parts and levels both count from 1, so the ranges start there and cover each pair up to
        // UpgradeParts.Count and TopLevel.
        yield return (SceneTable.Garage, Game.garage.GarageObjects.PartLabel, Enumerable.Range(1, Game.garage.UpgradeParts.Count)
            .SelectMany(p => Enumerable.Range(1, Game.garage.UpgradePart.TopLevel).Select(l => Game.garage.PartLabels.Of(p, l)!)).ToArray());
    }

    /// <summary>Each line a box is given while playing, translated (a best time standing in for the number some quote), fits it too.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_written_while_playing_fit_their_boxes(string language, int width, int height)
    {
        var lang = Texts.Chosen(language)!.Value;
        var spilled = new List<string>();
        // Grouping loads a scene once for its boxes: the four Map1 entries share one runner.
        foreach (var group in Written().GroupBy(w => w.Scene))
        {
            // The language is not set on this runner, because the lines are translated by hand
            // below before they are measured.
            var runner = new HeadlessRunner(new Platform.Store.MemoryProfileStore(), ScriptedServices.Create());
            GameScenes.Register(runner.Engine);
            runner.Engine.LoadSceneNow(group.Key);
            runner.Step(2);
            var scene = runner.Engine.ActiveScene!;
            UILayout.Layout(scene, width, height, 1f);
            foreach (var (_, box, english) in group)
            {
                var boxes = new List<UIText>();
                foreach (var root in scene.Roots) Collect(root, box, boxes);
                // A renamed box would otherwise leave nothing to loop over, and the test would
                // pass without measuring a line.
                Assert.True(boxes.Count > 0, $"no {box} in scene {group.Key}");
                foreach (var t in boxes)
                    foreach (var line in english)
                    {
                        // Translates the words on either side of the number separately and puts
                        // the number back: "A 12.345 B" splits into "A " and " B". A line without
                        // a number is one part, translated whole.
                        var shown = string.Concat(line.Split("12.345").Select(part => Texts.Translate(lang, part)).ToArray() is var parts && parts.Length == 2
                            ? new[] { parts[0], "12.345", parts[1] } : parts);
                        if ((t.Bold ? Bold : Regular).Value.Overflows(shown, t.FontSize, t.Rect.W, t.Rect.H, t.Wrap))
                            spilled.Add($"{box} \"{shown}\" in {t.Rect.W:0}x{t.Rect.H:0} at {t.FontSize:0}");
                    }
            }
            ProcessFlags.ResetAll();
        }
        // Distinct shortens the printed list only; the count still includes repeats, such as one
        // line spilling from two boxes of the same name and size.
        Assert.True(spilled.Count == 0, $"{spilled.Count} lines spill out at {width}x{height} in {language}:\n" + string.Join("\n", spilled.Distinct()));
    }

    /// <summary>
    /// Searches depth first, the root included, and adds each match, so several boxes of one name
    /// are all measured. A matching object without a UIText is passed over, but its children are
    /// still searched.
    /// </summary>
    private static void Collect(GameObject o, string name, List<UIText> found)
    {
        if (o.Name == name && o.GetComponent<UIText>() is { } t) found.Add(t);
        foreach (var child in o.Children) Collect(child, name, found);
    }

    private static void Check(GameObject o, string scene, List<string> spilled)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                // An empty text or a box without area has nothing to measure.
                case UIText t when t.Text.Length > 0 && t.Rect.W > 0 && t.Rect.H > 0:
                    if ((t.Bold ? Bold : Regular).Value.Overflows(t.Text, t.FontSize, t.Rect.W, t.Rect.H, t.Wrap))
                        spilled.Add($"{scene}: {o.Name} \"{t.Text}\" in {t.Rect.W:0}x{t.Rect.H:0} at {t.FontSize:0}");
                    break;
                // A label is laid out 8 px in from each side of its button.
                case UIButton b when b.Label.Length > 0 && b.Rect.W > 16 && b.Rect.H > 0:
                    // Labels are measured bold and wrapped, in the narrowed width: a 200 px button
                    // leaves 184. The guard above keeps that width positive.
                    if (Bold.Value.Overflows(b.Label, b.FontSize, b.Rect.W - 16, b.Rect.H, true))
                        spilled.Add($"{scene}: button {o.Name} \"{b.Label}\" in {b.Rect.W - 16:0}x{b.Rect.H:0} at {b.FontSize:0}");
                    break;
            }
        }
        // Texts laid side by side on one button (a label, a "$", a price) each keep to a box of their own, so
        // one that fits its box never runs into the next.
        if (o.GetComponent<UIButton>() != null)
        {
            // Takes direct children only, one text each, and leaves out boxes without area.
            var texts = o.Children.Select(ch => ch.GetComponent<UIText>()).OfType<UIText>().Where(t => t.Rect.W > 0 && t.Rect.H > 0).ToList();
            // Starting j after i compares each pair once and never a text with itself.
            for (var i = 0; i < texts.Count; i++)
                for (var j = i + 1; j < texts.Count; j++)
                    if (Meet(texts[i].Rect, texts[j].Rect))
                        spilled.Add($"{scene}: on button {o.Name}, {texts[i].GameObject.Name} {texts[i].Rect} meets {texts[j].GameObject.Name} {texts[j].Rect}");
        }
        foreach (var child in o.Children) Check(child, scene, spilled);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not meet: one spanning X 0 to 100
    /// and another starting at 100 pass.
    /// </summary>
    private static bool Meet(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
