/*
 * Checks the race's overlay in built scenes: panels, result texts, loading screen, bike award and
 * tutorial pointers. The tests find objects by name in a StripRun's engine, switch them on or play
 * their animation states directly instead of racing until they appear, and then read the resulting
 * state. Object and state names are therefore part of what is tested, odd spellings included. Pose
 * and Moved serve the pointer test, reducing an animation to one number that says how far it went.
 */
using MotoDrag.Game.Tests.strips;
using MotoDrag.Game.extras;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.race.hud;

public class RacePanelsTests
{
    /// <summary>Every panel a race can put up, and the buttons it must offer once shown so the player is never stuck.</summary>
    public static readonly TheoryData<string, string[]> PanelButtons = new()
    {
        { "Money_Panel", new[] { "Button_reboot", "Button_reboot3" } },
        { "Gold_Panel", new[] { "Button_reboot2" } },
        { "bike_Reward_Panel", new[] { "Button_reboot3", "Button_reboot2" } },
        { "Reward_2X_Panel", new[] { "2x_watch_ad", "Button_reboot2" } },
        { "Ad_Error_panel", new[] { "2x_reload_ad", "Button_reboot2" } },
        { "exit_panel", new[] { "button_resume_race", "button_exit_race" } },
        { "Exit_Crash_Panel", new[] { "button_exit_race" } },
        { "Tutorial_panel_Tilt", new[] { "OK_boton_tutorial7", "OK_boton_tutorial7b" } },
        { "Tutorial_panel_Brake", new[] { "OK_boton_tutorial7c" } },
    };

    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void A_shown_panel_offers_its_buttons_and_starts_hidden(string panelName, string[] buttons)
    {
        // Both scenes must offer the same panels, and each gets its own run so a panel opened in
        // one cannot affect the other.
        foreach (var scene in new[] { 3, SceneTable.ExtremeRace })
        {
            var engine = new StripRun(scene).Runner.Engine;
            var panel = engine.Find(panelName)!;
            // This has to be read before SetActive below, which puts the panel up without the
            // race's own logic.
            Assert.False(panel.ActiveInHierarchy, $"{panelName} shows before the race puts it up");
            panel.SetActive(true);
            foreach (var name in buttons)
            {
                var button = panel.FindInChildren(name)?.GetComponent<UIButton>();
                // A button that is missing, lacks a UIButton or cannot be pressed fails the same
                // pattern, so the message covers these three cases.
                Assert.True(button is { IsPressable: true }, $"{panelName} in scene {scene} offers no pressable {name}");
            }
        }
    }

    /// <summary>The best time to beat stays readable once the result's banner is up, in a wide window and a square one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_best_time_is_clear_of_the_win_or_lose_banner(int width, int height)
    {
        // The best time goes into the store through the run's callback, and the label is expected
        // to show it with two decimals.
        var run = new StripRun(3, s => GlobalKeys.best_drag_time.Set(s, 11.38f));
        var engine = run.Runner.Engine;
        var best = engine.Find("drag_best_time_Text")!;
        var banner = engine.Find(MotoDrag.Game.race.RaceObjects.Panels.ResultCaption)!;
        Assert.True(best.ActiveInHierarchy);
        Assert.Equal("BEST 11.38", best.GetComponent<UIText>()!.Text);
        banner.SetActive(true);
        // Layout runs after the banner is switched on, so that both rectangles read below belong
        // to this window size.
        UILayout.Layout(engine.ActiveScene!, width, height);
        var (a, b) = (best.GetComponent<UIElement>()!.Rect, banner.GetComponent<UIElement>()!.Rect);
        // Two rectangles overlap only if their spans cross on both axes. The comparisons are
        // strict, so a banner starting at 100 is clear of a text that ends at 100.
        Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"BEST {a} under the banner {b} at {width}x{height}");
    }

    [Fact]
    public void The_loading_panel_holds_the_bar_and_the_percentage_and_the_bike_award_its_four_pictures()
    {
        var engine = new StripRun(4).Runner.Engine;
        var loading = engine.Find("loadingScene")!;
        Assert.NotNull(loading.FindInChildren("slider")?.GetComponent<UISlider>());
        Assert.NotNull(loading.FindInChildren("progressText")?.GetComponent<UIText>());
        var award = engine.Find("bike_Reward_Panel")!;
        // The pictures are numbered from 2 to 5, so there is none to look for under 1.
        for (var n = 2; n <= 5; n++)
        {
            var picture = award.FindInChildren($"sprite_2D_moto{n}");
            Assert.NotNull(picture);
            // The race shows the one picture of the bike it hands out.
            Assert.False(picture!.ActiveSelf);
        }
    }

    /// <summary>
    /// The hiding state is spelled differently from pointer to pointer, with a space or an
    /// underscore, and each row must match its own animation's spelling exactly.
    /// </summary>
    [Theory]
    [InlineData("Circle_neon_tuto_gas", "circle_neon_tutorial_gas", "empthy dummy")]
    [InlineData("tuto_thump_gas", "tuto_thumb_gas", "empthy_dummy")]
    [InlineData("Circle_neon_tuto_gearup", "circle_neon_tutorial", "empthy dummy")]
    [InlineData("tuto_thump_gearup", "tuto_thumb_gear", "emphy_dummy")]
    [InlineData("Circle_neon_tuto_nitro", "circle_neon_tutorial", "empthy dummy")]
    [InlineData("tuto_thump_nitro", "tuto_thumb_nitro", "emphy_dummy")]
    public void A_hint_pointer_moves_while_the_race_is_frozen_and_its_dummy_state_hides_it(string pointer, string state, string hide)
    {
        var run = new StripRun(3, s => GlobalKeys.Tutorial_drag_race_counter.Set(s, 55));
        var engine = run.Runner.Engine;
        var o = engine.Find(pointer)!;
        var image = o.GetComponent<UIImage>()!;
        // The pointer starts out invisible, so the alpha of 1 found later comes from the state
        // played.
        Assert.Equal(0f, image.Alpha);

        // A hint holds the race at 0.005 of normal speed; the pointer must still pulse or tap.
        engine.Time.SetTimeScale(0.005f);
        o.GetComponent<AnimationPlayer>()!.Play(state);
        // The pose is taken after Play but before any step, which makes it the baseline for the
        // movement measured below.
        var before = Pose(o);
        // At this time scale 12 frames amount to only 0.06 of a normal frame, so an animation
        // running on scaled time would hardly move and would miss the 0.03 threshold.
        run.Runner.Step(12);
        Assert.Equal(1f, image.Alpha);
        Assert.True(Moved(before, Pose(o)) > 0.03f, $"{pointer} stands still in slow motion");

        o.GetComponent<AnimationPlayer>()!.Play(hide);
        // One step is enough for the hiding state to take effect, even though the slow motion is
        // still on.
        run.Runner.Step();
        Assert.Equal(0f, image.Alpha);
    }

    /// <summary>Scale of the pointer and its offset in hundreds of reference pixels.</summary>
    private static (float, float, float) Pose(GameObject o) =>
        (o.Transform.LocalScale.X, o.Transform.LocalScale.Y, o.GetComponent<UIImage>()!.Offset.Y / 100f);

    /// <summary>
    /// Adds up the absolute changes, so growth on one axis cannot cancel shrinking on the other. A
    /// pulse of 0.02 on both scales gives 0.04 and passes the 0.03 threshold, as does a tap of 4
    /// reference pixels, which also counts as 0.04.
    /// </summary>
    private static float Moved((float, float, float) a, (float, float, float) b) =>
        MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3);
}
