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
    private static readonly Lazy<FontMetrics> Regular = new(() => FontMetrics.Load(Path.Combine(Fonts, "DejaVuSans.ttf")));
    private static readonly Lazy<FontMetrics> Bold = new(() => FontMetrics.Load(Path.Combine(Fonts, "DejaVuSans-Bold.ttf")));

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { Texts.English, Texts.Spanish, Texts.French })
        {
            data.Add(language, 1280, 720);
            data.Add(language, 800, 600);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_spills_out_of_its_box(string language, int width, int height)
    {
        var spilled = new List<string>();
        for (var scene = 0; scene <= SceneTable.Count; scene++)
        {
            var services = ScriptedServices.Create();
            services.PlayerSettings = new MemoryPlayerSettings(new Dictionary<string, Platform.Input.Key[]>()) { Language = language };
            var runner = new HeadlessRunner(new Platform.Store.MemoryProfileStore(), services);
            GameScenes.Register(runner.Engine);
            runner.Engine.LoadSceneNow(scene);
            runner.Step(2);
            foreach (var s in new[] { runner.Engine.ActiveScene!, runner.Engine.Persistent })
            {
                UILayout.Layout(s, width, height, 1f);
                foreach (var root in s.Roots) Check(root, s.Name, spilled);
            }
            ProcessFlags.ResetAll();
        }
        Assert.True(spilled.Count == 0, $"{spilled.Count} texts spill out at {width}x{height} in {language}:\n" + string.Join("\n", spilled));
    }

    private static void Check(GameObject o, string scene, List<string> spilled)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case UIText t when t.Text.Length > 0 && t.Rect.W > 0 && t.Rect.H > 0:
                    if ((t.Bold ? Bold : Regular).Value.Overflows(t.Text, t.FontSize, t.Rect.W, t.Rect.H, t.Wrap))
                        spilled.Add($"{scene}: {o.Name} \"{t.Text}\" in {t.Rect.W:0}x{t.Rect.H:0} at {t.FontSize:0}");
                    break;
                // A label is laid out 8 px in from each side of its button.
                case UIButton b when b.Label.Length > 0 && b.Rect.W > 16 && b.Rect.H > 0:
                    if (Bold.Value.Overflows(b.Label, b.FontSize, b.Rect.W - 16, b.Rect.H, true))
                        spilled.Add($"{scene}: button {o.Name} \"{b.Label}\" in {b.Rect.W - 16:0}x{b.Rect.H:0} at {b.FontSize:0}");
                    break;
            }
        }
        foreach (var child in o.Children) Check(child, scene, spilled);
    }
}
