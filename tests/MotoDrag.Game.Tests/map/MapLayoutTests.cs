using MotoDrag.Game.feedback;
using MotoDrag.Game.map;
using MotoDrag.Game.options;
using MotoDrag.Game.records.history;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Game.testrun;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

public class MapLayoutTests
{
    private static UIRect RectOf(Platform.Core.GameObject o) => o.GetComponent<UIElement>()!.Rect;

    private static bool Overlap(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    /// <summary>The crews' corner (its sign, the face and its name) never lies under the lit level's disc or its "RACE!" flag.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    public void The_crew_hangout_is_clear_of_every_level_to_race(int mapa, int levels)
    {
        for (var level = 1; level <= levels; level++)
        {
            var map = new MapFixture(mapa, level).Set(s => GlobalKeys.Skill_Rank.Set(s, 1)).Open();
            map.Game.Step();
            UILayout.Layout(map.Game.Engine.ActiveScene!, 1280, 720);
            var crew = new List<(string, UIRect)> { ("sign", RectOf(map.Game.Find(MapObjects.CrewSpotSign))) };
            foreach (var name in MapObjects.CrewFaces)
            {
                var face = map.Game.Find(name);
                if (!face.ActiveInHierarchy) continue;
                crew.Add(("face", RectOf(face)));
                crew.Add(("name", RectOf(face.FindInChildren("crew_face_name")!)));
            }
            var lit = map.Game.Find(MapObjects.LevelButtons[level - 1]);
            var flag = lit.FindInChildren(SharedNames.Text)!;
            Assert.True(flag.ActiveInHierarchy, $"map {mapa} level {level}: its flag is not shown");
            foreach (var (what, r) in crew)
            {
                Assert.False(Overlap(r, RectOf(lit)), $"map {mapa}: the crew {what} lies on level {level}'s disc");
                Assert.False(Overlap(r, RectOf(flag)), $"map {mapa}: the crew {what} lies under level {level}'s RACE! flag");
            }
        }
    }

    /// <summary>A locked crew's "(Requires Rank 1)" lies on no level disc, wherever the view starts (from level 4 the crew no longer waits).</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_crew_requirement_lies_on_no_disc(int width, int height)
    {
        for (var level = 1; level <= 3; level++)
        {
            var map = new MapFixture(1, level).Set(s => GlobalKeys.Skill_Rank.Set(s, 0)).Open();
            map.Game.Step();
            UILayout.Layout(map.Game.Engine.ActiveScene!, width, height);
            var require = map.Game.Find(MapObjects.CrewTextRequireRank);
            Assert.Equal("Crew Battle\n(Requires Rank 1)", require.GetComponent<UIText>()!.Text);
            for (var other = 1; other <= 10; other++)
                Assert.False(Overlap(RectOf(require), RectOf(map.Game.Find(MapObjects.LevelButtons[other - 1]))),
                    $"view on level {level} at {width}x{height}: the requirement lies on level {other}'s disc");
        }
    }

    /// <summary>What each counter of the top bar shows: the counters are their parents.</summary>
    private static readonly string[] Counters =
        { MapObjects.MapNumberText, MapObjects.TextRankNumber2, MapObjects.GasSegments[0], SharedNames.CashText, SharedNames.GoldText };

    /// <summary>The fixed controls over the map: the counters along the top, the buttons in the corners, the offer banners.</summary>
    private static IEnumerable<(string Name, UIRect Rect)> Controls(GameFixture game)
    {
        var own = new[]
        {
            SharedNames.Garage, MapObjects.ButtonDailySpin, MapObjects.ButtonTrafficChallenge, MapObjects.ButtonTrafficChallengePanel,
            MapObjects.ButtonCrewBattle, MapObjects.ButtonMapExit, RecordsNames.Open, SettingsNames.OpenFromMap, TestRunNames.OpenFromMap,
            FeedbackObjects.ButtonRateUs, StoreObjects.OfferGroup1, StoreObjects.OfferGroup2, StoreObjects.OfferGroup3,
        };
        foreach (var o in Counters.Select(n => game.Find(n).Parent!).Concat(own.Select(game.Find)))
            if (o.ActiveInHierarchy) yield return (o.Name, o.GetComponent<UIElement>()!.WindowRect);
    }

    /// <summary>The lit disc with its RACE! flag, the line saying why it waits, and the tutorial's hands shown on the map.</summary>
    private static IEnumerable<(string Name, UIRect Rect)> Watched(GameFixture game, int level)
    {
        var lit = game.Find(MapObjects.LevelButtons[level - 1]);
        yield return ($"level {level}'s disc", lit.GetComponent<UIElement>()!.WindowRect);
        if (lit.FindInChildren(SharedNames.Text) is { ActiveInHierarchy: true } flag) yield return ("its flag", flag.GetComponent<UIElement>()!.WindowRect);
        var view = game.Find(MapObjects.MapParent);
        if (game.Find(MapObjects.WaitNote) is { ActiveInHierarchy: true } note) yield return ("the line saying why it waits", note.GetComponent<UIElement>()!.WindowRect);
        foreach (var name in MapObjects.Pointers)
        {
            var hand = game.Find(name);
            if (hand.ActiveInHierarchy && hand.Parent == view) yield return (name, hand.GetComponent<UIElement>()!.WindowRect);
        }
    }

    /// <summary>Frames as a window runs them: laid out, then stepped.</summary>
    private static void Run(GameFixture game, int width, int height, int frames, string? held = null)
    {
        if (held != null) game.Engine.Input.ScriptHold(held, true);
        for (var i = 0; i < frames; i++)
        {
            UILayout.Layout(game.Engine.ActiveScene!, width, height);
            game.Step();
        }
        if (held != null) game.Engine.Input.ScriptHold(held, false);
        UILayout.Layout(game.Engine.ActiveScene!, width, height);
    }

    public static TheoryData<int, int, int, int, int> MapViews()
    {
        var data = new TheoryData<int, int, int, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (800, 600) })
        {
            // The tutorial's first steps with its hand beside levels 1 and 2, then every level of both maps.
            data.Add(w, h, 1, 1, 3);
            data.Add(w, h, 1, 2, 8);
            // Level 4 waiting for the garage: its line under the disc.
            data.Add(w, h, 1, 4, 10);
            foreach (var level in new[] { 1, 2, 4, 7, 10 }) data.Add(w, h, 1, level, 77);
            foreach (var level in new[] { 1, 9, 13, 14, 17, 25 }) data.Add(w, h, 2, level, 77);
        }
        return data;
    }

    /// <summary>
    /// The lit disc and the tutorial's hands lie inside the window and under no control, as the map opens and after the
    /// player scrolls them toward a corner and lets go (a disc scrolled wholly out of the window is left there).
    /// </summary>
    [Theory]
    [MemberData(nameof(MapViews))]
    public void The_lit_disc_and_the_hand_stay_clear_of_the_controls_inside_the_window(int width, int height, int mapa, int level, int tutorial)
    {
        var scrolls = new[] { (string?)null, MapObjects.ButtonScrollRight, MapObjects.ButtonScrollUp, MapObjects.ButtonScrollLeft, MapObjects.ButtonScrollDown };
        foreach (var held in scrolls)
            foreach (var steps in held == null ? new[] { 0 } : new[] { 12, 30 })
            {
                var map = new MapFixture(mapa, level, tutorial).Set(s => GlobalKeys.Skill_Rank.Set(s, mapa == 1 ? 1 : 3)).Open();
                var game = map.Game;
                Run(game, width, height, 5);
                if (held != null)
                {
                    Run(game, width, height, steps, held);
                    Run(game, width, height, 90);
                }
                var window = new UIRect(0, 0, width, height);
                var disc = Watched(game, level).First().Rect;
                var moment = held == null ? "as the map opens" : $"after {steps} steps of {held}";
                if (held != null && !Overlap(disc, window)) continue;
                foreach (var (what, r) in Watched(game, level))
                {
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= width && r.Y + r.H <= height,
                        $"map {mapa} level {level} at {width}x{height} {moment}: {what} {r} is cut by the window's edge");
                    foreach (var (name, c) in Controls(game))
                        Assert.False(Overlap(r, c), $"map {mapa} level {level} at {width}x{height} {moment}: {what} lies under {name}");
                }
            }
    }

    /// <summary>The crews' corner shows whole or not at all: never cut by the window's edge or half under the top bar.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_crew_corner_is_shown_whole_or_not_at_all(int width, int height)
    {
        foreach (var (mapa, levels) in new[] { (1, 10), (2, 25) })
            for (var level = 1; level <= levels; level++)
            {
                var game = new MapFixture(mapa, level).Set(s => GlobalKeys.Skill_Rank.Set(s, mapa == 1 ? 1 : 3)).Open().Game;
                Run(game, width, height, 5);
                var topBar = Counters.Max(n => game.Find(n).Parent!.GetComponent<UIElement>()!.WindowRect is var r ? r.Y + r.H : 0f);
                var open = new UIRect(0, topBar, width, height - topBar);
                var sign = game.Find(MapObjects.CrewSpotSign).GetComponent<UIElement>()!;
                // Where no view can show it whole or hide it, it fades out.
                if (sign.Alpha == 0f) continue;
                var corner = new List<(string, UIRect)> { ("sign", sign.WindowRect) };
                foreach (var name in MapObjects.CrewFaces)
                {
                    var face = game.Find(name);
                    if (!face.ActiveInHierarchy) continue;
                    corner.Add(("face", face.GetComponent<UIElement>()!.WindowRect));
                    corner.Add(("name", face.FindInChildren("crew_face_name")!.GetComponent<UIElement>()!.WindowRect));
                }
                foreach (var (what, r) in corner)
                {
                    var whole = r.X >= open.X && r.Y >= open.Y && r.X + r.W <= open.X + open.W && r.Y + r.H <= open.Y + open.H;
                    Assert.True(whole || !Overlap(r, open), $"map {mapa} level {level} at {width}x{height}: the crew {what} {r} is cut (open part {open})");
                }
            }
    }
}
