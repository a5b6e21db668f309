using MotoDrag.Game.map;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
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
            var crew = new List<(string, UIRect)> { ("sign", RectOf(map.Game.Find("crew_spot"))) };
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
}
