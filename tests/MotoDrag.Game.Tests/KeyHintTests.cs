using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests;

/// <summary>Every on-screen button that a key presses shows that key at its foot, in every scene and overlay.</summary>
public class KeyHintTests
{
    /// <summary>The height under which the window draws no key tab on a button, in reference pixels.</summary>
    private const float SmallestHinted = 40f;

    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        for (var n = 0; n <= 14; n++) data.Add(n);
        return data;
    }

    private static IEnumerable<GameObject> Tree(GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    /// <summary>The keyed buttons of the scene and the persistent overlays (hidden ones too) that would show no key.</summary>
    private static List<string> Unhinted(GameFixture game)
    {
        var roots = game.Engine.ActiveScene!.Roots.Concat(game.Engine.Persistent.Roots);
        var missing = new List<string>();
        foreach (var b in roots.SelectMany(Tree).Select(o => o.GetComponent<UIButton>()).OfType<UIButton>())
        {
            var key = game.Engine.Input.KeyHintFor(b.ButtonName);
            if (string.IsNullOrEmpty(key)) continue;
            if (!b.ShowKeyHint || b.KeyHint != key || (!b.Stretch && b.Size.Y < SmallestHinted))
                missing.Add($"{b.ButtonName} ({key}{(b.ShowKeyHint ? "" : ", hint off")}, {b.Size.Y} high)");
        }
        return missing;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_keyed_button_of_the_scene_shows_its_key(int scene)
    {
        var game = new GameFixture().BindControls();
        game.LoadScene(scene);
        game.Step();
        var missing = Unhinted(game);
        Assert.True(missing.Count == 0, $"scene {scene}: " + string.Join("; ", missing));
    }

    [Fact]
    public void The_sandbox_store_and_video_buttons_show_their_keys()
    {
        var game = new GameFixture().BindControls();
        game.LoadScene(1);
        SandboxPurchaseOverlay.Show(game.Engine, new StoreProduct("p", "p", ProductKind.Consumable, "Pack", "$1", true), () => { }, () => { });
        SandboxAdOverlay.ShowVideo(game.Engine, 5f, () => { }, () => { });
        game.Step();
        var overlays = game.Engine.Persistent.Roots.SelectMany(Tree).Select(o => o.Name).ToHashSet();
        Assert.Contains(SandboxAdOverlay.CloseButton, overlays);
        Assert.Contains(SandboxPurchaseOverlay.ConfirmButton, overlays);
        var missing = Unhinted(game);
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }
}
