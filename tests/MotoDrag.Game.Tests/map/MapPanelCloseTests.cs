/*
 * Checks that the crew, grandpa and survey panels close by Escape, Backspace, the pad's east
 * button or a click, with no exit panel, quit request or race flag left behind. The theory crosses
 * panels with inputs: Open shows a panel and returns the name of its close button, then Close acts
 * out the input. Two facts go further: one cancels an announced crew match, the other sends Escape
 * and Enter with and without a panel. Results are read from the scene, the engine's quit flag, the
 * store and the static Enter_meta.Player1_win.
 */
using MotoDrag.Game.feedback;
using MotoDrag.Game.map;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

/// <summary>Every map panel can be left with its close control; the back key never quits from under one.</summary>
public class MapPanelCloseTests
{
    public enum CloseBy { Escape, Backspace, PadB, Click }

    /// <summary>
    /// Asserts that no backdrop is up, so whatever a later Escape closes is the panel that the test
    /// itself opened.
    /// </summary>
    private static MapFixture BareMap()
    {
        var f = new MapFixture(2, 3);
        f.Game.BindControls();
        f.Open();
        Assert.False(f.Game.Engine.ActiveScene!.AnyBackdropShown());
        return f;
    }

    private static void Close(MapFixture f, CloseBy by, string closeButton)
    {
        var input = f.Game.Runner.Input;
        switch (by)
        {
            case CloseBy.Escape: f.Game.TypeKey(Key.Escape); break;
            case CloseBy.Backspace: f.Game.TypeKey(Key.Backspace); break;
            // PadDown is a held state, so the press is one step with it set and one with it
            // cleared; left set, the button would still be down in later steps.
            case CloseBy.PadB:
                input.PadDown[(int)PadButton.East] = true;
                f.Game.Step();
                input.PadDown[(int)PadButton.East] = false;
                f.Game.Step();
                break;
            case CloseBy.Click:
                var scene = f.Game.Engine.ActiveScene!;
                // The layout runs first because the click goes to the centre of the button's
                // rectangle at this window size.
                UILayout.Layout(scene, 1280, 720);
                // Single makes the click case fail when no pressable button, or more than one,
                // bears the name.
                var button = scene.Roots.SelectMany(Tree).Select(o => o.GetComponent<UIButton>())
                    .Single(b => b is { IsPressable: true } && b.ButtonName == closeButton)!;
                input.Mouse = button.Rect.Center;
                input.MouseDown = true;
                f.Game.Step();
                input.MouseDown = false;
                f.Game.Step();
                break;
        }
        f.Game.Step();
    }

    private static IEnumerable<Platform.Core.GameObject> Tree(Platform.Core.GameObject o) => o.Children.SelectMany(Tree).Prepend(o);

    /// <summary>
    /// Six panels times four inputs give 24 cases.
    /// </summary>
    public static TheoryData<string, CloseBy> Panels()
    {
        var data = new TheoryData<string, CloseBy>();
        foreach (var panel in new[] { MapObjects.CrewPanels[0], MapObjects.GrandpaPanel, FeedbackObjects.SurveyQuestion1,
                     FeedbackObjects.SurveyQuestion2, FeedbackObjects.SurveyQuestion3, FeedbackObjects.SurveyPanel })
            foreach (var by in Enum.GetValues<CloseBy>())
                data.Add(panel, by);
        return data;
    }

    private static string Open(MapFixture f, string panel)
    {
        if (panel == MapObjects.CrewPanels[0])
        {
            f.Map.Crew_Panel_Boton_Init();
            return MapObjects.ButtonCrewClose;
        }
        if (panel == MapObjects.GrandpaPanel)
        {
            f.Press(MapObjects.ButtonTrafficChallengePanel);
            return MapObjects.ButtonExtremeClose;
        }
        // Survey panels are switched on directly, without the flow that leads to them, and share
        // one close button name.
        f.Game.Find(panel).SetActive(true);
        return FeedbackObjects.ButtonSurveyClose;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_closes_with_its_control_and_keys_and_nothing_under_it_acts(string panel, CloseBy by)
    {
        var f = BareMap();
        var close = Open(f, panel);
        f.Game.Step();
        Assert.True(f.Shown(panel));

        Close(f, by, close);

        Assert.False(f.Shown(panel));
        Assert.False(f.Shown(SharedNames.ExitPanel));
        Assert.False(f.Game.Engine.QuitRequested);
        // Opening the grandpa panel through its button sets the extreme flag to 1, so a 0 here
        // shows that closing withdrew the challenge.
        Assert.Equal(0, GlobalKeys.Extreme_Race_just_happen.Get(f.Game.Store));
        Assert.Equal(0, GlobalKeys.Crew_Race_just_happen.Get(f.Game.Store));
    }

    [Fact]
    public void A_crew_match_announced_then_closed_is_not_raced_and_leaves_the_crew_where_it_was()
    {
        var f = BareMap();
        GlobalKeys.Crew_Oponent.Set(f.Game.Store, map_control.Challenger2);
        // A 2 left from an earlier race must survive the cancelled match, as the last assertion
        // checks.
        Enter_meta.Player1_win = 2;
        f.Map.Crew_Panel_Boton_Init();
        f.Game.Step();
        f.Press(MapObjects.ButtonCrewNext);
        Assert.Equal(1, f.Map.Boton_Panel_crew_counter);
        Assert.Equal(1, GlobalKeys.Crew_Race_just_happen.Get(f.Game.Store));

        f.Game.TypeKey(Key.Escape);
        // -1 stands for no scene loaded, so the announced race did not start.
        Assert.Equal(-1, f.SceneLoadedWithin(60));

        Assert.All(MapObjects.CrewPanels, p => Assert.False(f.Shown(p), p));
        Assert.Equal(0, GlobalKeys.Crew_Race_just_happen.Get(f.Game.Store));
        Assert.Equal(map_control.Challenger2, GlobalKeys.Crew_Oponent.Get(f.Game.Store));
        Assert.Equal(1, GlobalKeys.Next_Crew_team.Get(f.Game.Store, 1));
        Assert.Equal(2, Enter_meta.Player1_win);
    }

    [Fact]
    public void Escape_then_enter_over_the_crew_panel_closes_it_and_does_not_quit_but_on_the_bare_map_it_asks_first()
    {
        var f = BareMap();
        f.Map.Crew_Panel_Boton_Init();
        f.Game.Step();
        f.Game.TypeKey(Key.Escape);
        // Had Escape also opened the exit panel, this Enter would confirm it and request a quit,
        // as the second half shows on the bare map.
        f.Game.TypeKey(Key.Enter);
        Assert.False(f.Game.Engine.QuitRequested);
        Assert.False(f.Shown(SharedNames.ExitPanel));

        f.Game.TypeKey(Key.Escape);
        Assert.True(f.Shown(SharedNames.ExitPanel));
        Assert.False(f.Game.Engine.QuitRequested);
        f.Game.TypeKey(Key.Enter);
        Assert.True(f.Game.Engine.QuitRequested);
    }
}
