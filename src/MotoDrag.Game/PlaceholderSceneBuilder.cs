/*
 * Fills a scene with one canvas holding a gradient backdrop and a centred card of texts and a
 * button. The way back works by name: the button is created as BackToMenuButton.ButtonName, and
 * the component of that type polls input for the same name and loads the menu. Controls binds its
 * keys by that name too.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game;

/// <summary>Stands in for a scene not built yet: its number, its name and a way back, so every load works.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.Environment.Background = Color.FromBytes(14, 16, 30);
        var canvas = UiKit.Canvas(scene, "Canvas_placeholder");
        UiKit.Backdrop(canvas, "Backdrop", Color.FromBytes(14, 16, 30)).GradientBottom = Color.FromBytes(44, 22, 52);

        var card = UiKit.Panel(canvas, "Panel_placeholder", At.Center, new Vector2(0f, -20f), new Vector2(760f, 400f));
        card.GradientBottom = Color.FromBytes(28, 24, 44, 240);
        // Created empty, as the wording comes from the text key and build index given to Keep.
        UiKit.Keep(UiKit.Text(card.GameObject, "Text_scene_number", "", At.Top, new Vector2(0f, 36f),
            new Vector2(700f, 50f), 36f, Palette.Accent), TextKey.PlaceholderScene, scene.BuildIndex);
        UiKit.Text(card.GameObject, "Text_scene_name", scene.Name, At.Top, new Vector2(0f, 100f), new Vector2(720f, 80f), 52f)
            .Wrap = false;
        UiKit.Text(card.GameObject, "Text_scene_note", TextKey.PlaceholderNote, At.Top, new Vector2(0f, 196f),
            new Vector2(700f, 40f), 26f, Palette.TextDim).Bold = false;
        UiKit.Button(card.GameObject, BackToMenuButton.ButtonName, TextKey.PlaceholderBack, At.Bottom, new Vector2(0f, -40f),
            new Vector2(320f, 76f), Palette.Accent, 32f);

        // Without this component the button would show but lead nowhere.
        canvas.AddComponent<BackToMenuButton>();
    }
}
