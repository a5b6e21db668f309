/*
 * Builds the dialogue UI for crew battles and for the extreme challenge. `Build` makes one bare
 * card per crew, then a single hidden layer with the portraits, speech box and buttons that all
 * six share, and hands both to a component that ties the layer to the cards. What differs between
 * crews is read from the store through functions, so the shared layer needs no rebuilding when the
 * current crew changes. `Extreme` has only one card, so its portraits, speech and buttons sit
 * directly on it.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>The six crew panels with their shared cast and dialogue, and the grandfather's extreme challenge panel.</summary>
public static class CrewPanels
{
    /// <summary>
    /// Used for the cards and the shared layer alike; both also sit 30 down, so positions on the
    /// layer match positions on the card behind it.
    /// </summary>
    private static readonly Vector2 CardSize = new(980, 440);

    /// <summary>The crew panels and their shared layer, which the returned component shows while any panel is up.</summary>
    public static ShowWhileAnyShown Build(GameObject canvas, GameTime time, Engine engine)
    {
        // Index i picks the same crew in `CrewTable.All` and `MapObjects.CrewPanels`, so both must
        // keep one order. Crew numbers in the store start at 1, hence i + 1 for the progress row.
        var panels = new GameObject[CrewTable.Count];
        for (var i = 0; i < panels.Length; i++)
        {
            var crew = CrewTable.All[i];
            var (panel, card) = PanelStyle.Card(canvas, MapObjects.CrewPanels[i], CardSize, crew.NameColour, TextKey.MapCrewBattle, time, y: 30);
            CrewProgressRow(card, crew.NameColour, i + 1, engine);
            panels[i] = panel;
        }
        var layer = canvas.AddChild("Crew_Panel_Layer");
        layer.AddComponent(new UIImage { Anchor = At.Center, Pivot = At.Center, Offset = new(0, 30), Size = CardSize, Color = Color.Clear });
        // A function, not a value: each call reads the store again, so the portraits can follow
        // the player to the next crew. With nothing stored it is crew 1.
        var crewNow = () => GlobalKeys.Next_Crew_team.Get(engine.Store, 1);
        // The last argument is the column in `MapCharacters.Crews`: 0 is the boss, 1 and 2 the
        // challengers.
        CastMember(layer, CrewBoss, () => MapCharacters.Crew(crewNow(), 0));
        CastMember(layer, CrewChallenger1, () => MapCharacters.Crew(crewNow(), 1));
        CastMember(layer, CrewChallenger2, () => MapCharacters.Crew(crewNow(), 2));
        UiKit.Text(layer, CrewTeamNameText, "", At.TopLeft, new(320, 54), new(620, 56), 44, Color.White, TextAlign.Left).Wrap = false;
        var box = UiKit.Panel(layer, "crew_speech", At.TopLeft, new(320, 120), new(620, 200), Color.FromBytes(255, 255, 255, 235), border: false);
        box.CornerRadius = 22;
        var text = UiKit.Text(box.GameObject, CrewTextBox, "", At.Center, Vector2.Zero, new(580, 180), 26, Color.FromBytes(24, 24, 36));
        text.Shadow = false;
        // The button's own caption stays empty; its words are in a child with its own name, so
        // they can be found and changed separately.
        var next = PanelStyle.Button(layer, ButtonCrewNext, "", At.BottomRight, new(-40, -30), new(240, 70), Palette.Good, 30);
        var label = UiKit.Text(next.GameObject, CrewButtonText, Texts.For(canvas, TextKey.CrewNext), At.Center, Vector2.Zero, new(240, 66), 32, Color.White);
        label.Pivot = At.Center;
        PanelStyle.CloseButton(layer, ButtonCrewClose);
        // The layer starts hidden. The component is returned unattached, so the caller has to add
        // it to an object.
        layer.SetActive(false);
        return new ShowWhileAnyShown { Panels = panels, Layer = layer };
    }


    /// <summary>
    /// All three cast members share one spot and start hidden; showing two at once would draw them
    /// over each other.
    /// </summary>
    private static void CastMember(GameObject layer, string name, Func<CharacterLook> look)
    {
        var image = UiKit.Image(layer, name, ImageShape.Rectangle, Color.Clear, At.TopLeft, new(40, 70), new(260, 260));
        CharacterPortrait.Show(image, look);
        image.GameObject.SetActive(false);
    }

    /// <summary>
    /// The crew's progress in the card's corner: one dot per battle it takes (two challengers, the boss three
    /// times), filled for those won, the next one ringed.
    /// </summary>
    private static void CrewProgressRow(GameObject card, Color colour, int crew, Engine engine)
    {
        var row = UiKit.Image(card, CrewProgressDots, ImageShape.Rectangle, Color.Clear, At.BottomLeft, new(40, -20), new(260, 60));
        // The painter asks for the wins each time it runs, so the dots need no update call after a
        // battle.
        row.Painter = (p, r) =>
        {
            var won = CrewTable.BattlesWon(engine.Store, crew);
            p.RoundedRect(r, 30, colour.WithAlpha(0.22f));
            for (var k = 0; k < CrewTable.BattlesToFall; k++)
            {
                // Five dots 48 apart have centres at 34, 82, 130, 178 and 226, leaving 34 at both
                // ends of the 260 wide row.
                var c = new Vector2(r.X + 34 + k * 48, r.Center.Y);
                // With 2 battles won, dots 0 and 1 are filled, dot 2 has the white ring and dots 3
                // and 4 faint ones. With 5 won no dot is ringed.
                if (k < won) p.Circle(c, 14, colour);
                else p.Ring(c, 11, 14, 0, 360, k == won ? Color.White : colour.WithAlpha(0.6f));
            }
        };
    }

    public static void Extreme(GameObject canvas, GameTime time)
    {
        var (_, card) = PanelStyle.Card(canvas, GrandpaPanel, new(940, 420), Palette.Danger, TextKey.MapExtremeChallenge, time, y: 30);
        // The three moods lie on the same spot and start hidden, so whoever opens the panel must
        // switch on just the one that fits.
        Granpa(card, GrandpaGreeting, MapCharacters.GranpaInit);
        Granpa(card, GrandpaWon, MapCharacters.GranpaWin);
        Granpa(card, GrandpaLost, MapCharacters.GranpaLose);
        UiKit.Text(card, "granpa_name", "Grandpa Joe", At.TopLeft, new(320, 56), new(560, 50), 38, Palette.Gold, TextAlign.Left).Wrap = false;
        var box = UiKit.Panel(card, "granpa_speech", At.TopLeft, new(320, 116), new(580, 180), Color.FromBytes(255, 255, 255, 235), border: false);
        box.CornerRadius = 22;
        var text = UiKit.Text(box.GameObject, GrandPaTextBox, "", At.Center, Vector2.Zero, new(540, 160), 26, Color.FromBytes(24, 24, 36));
        text.Shadow = false;
        var race = PanelStyle.Button(card, ButtonExtreme, "", At.BottomRight, new(-40, -26), new(240, 70), Palette.Danger, 30);
        UiKit.Text(race.GameObject, ExtremeButtonText, Texts.For(canvas, TextKey.CrewRace), At.Center, Vector2.Zero, new(240, 66), 32, Color.White).Pivot = At.Center;
        PanelStyle.CloseButton(card, ButtonExtremeClose);
    }

    /// <summary>
    /// Takes a fixed look where `CastMember` takes a function, because the grandfather's moods are
    /// separate images and none of them changes.
    /// </summary>
    private static void Granpa(GameObject card, string name, CharacterLook look)
    {
        var image = UiKit.Image(card, name, ImageShape.Rectangle, Color.Clear, At.TopLeft, new(40, 70), new(250, 250));
        CharacterPortrait.Show(image, look);
        image.GameObject.SetActive(false);
    }
}
