using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.map;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.menu;

/// <summary>
/// The title screen: a bike turning on a lit plinth in the middle of a night drag strip, the city around it,
/// the game's name, a pulsing "tap to start" and the progress reset tucked into a corner behind a dialog.
/// World units are metres; the camera looks down the strip along +z.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>Seconds for one full turn of the bike.</summary>
    private const float TurnSeconds = 16f;
    /// <summary>Seconds of one pulse of the "tap to start" text.</summary>
    private const float PulseSeconds = 1.6f;
    private static readonly float[] Sides = { -1f, 1f };

    public static void Build(Scene scene)
    {
        SetSky(scene.Environment);
        var materials = scene.Engine.Materials;
        BuildCamera(scene);
        MenuExtras.Build(scene, materials, scene.Find("Main Camera")!);
        BuildStrip(scene, materials);
        BuildCity(scene, materials);
        BuildPlinth(scene, materials);
        BuildBike(scene, materials);
        BuildMusic(scene);
        var bottomTexts = BuildUi(scene);
        var buttons = MenuRecordsButtons.Build(scene);
        scene.CreateObject("Menu_text_clearance").AddComponent(new MenuTextClearance { Texts = bottomTexts, Buttons = buttons });
    }

    private static void SetSky(SceneEnvironment env)
    {
        env.SkyTop = Color.FromBytes(6, 8, 24);
        env.SkyHorizon = Color.FromBytes(120, 52, 96);
        env.FogColor = Color.FromBytes(70, 36, 78);
        env.FogStart = 25f;
        env.FogEnd = 230f;
        env.Ambient = Color.FromBytes(72, 72, 108);
        env.SunColor = Color.FromBytes(190, 200, 255);
        env.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.55f));
        env.Background = Color.FromBytes(10, 10, 26);
    }

    private static void BuildCamera(Scene scene)
    {
        // The rig drifts (its moves are in MenuExtras); the lens on it dollies in and out with the mouse wheel.
        var rig = scene.CreateObject("Main Camera");
        rig.Transform.LocalPosition = new Vector3(0f, 1.1f, -6.5f - MenuExtras.LensRest);
        rig.Transform.LocalEulerAngles = new Vector3(0f, 0f, 0f);
        var lens = rig.AddChild(movecam.MainCameraName);
        lens.Transform.LocalPosition = new Vector3(0f, 0f, MenuExtras.LensRest);
        lens.AddComponent(new Camera { FieldOfView = 36f, Far = 600f });
    }

    // ---- World ----

    private static void BuildStrip(Scene scene, MaterialLibrary materials)
    {
        var asphalt = materials.Get("menu_asphalt", Color.FromBytes(34, 34, 42));
        var ground = materials.Get("menu_ground", Color.FromBytes(20, 20, 28));
        var paint = Glowing(materials, "menu_road_paint", Color.FromBytes(235, 235, 225), 0.35f);
        var lampPole = materials.Get("menu_lamp_pole", Color.FromBytes(70, 74, 88));
        var lampHead = Glowing(materials, "menu_lamp_head", Color.FromBytes(255, 200, 120), 1f);

        // The ground stops at the strip's edges: drawing it under the asphalt too would only cost fill.
        var land = new StaticBatch();
        land.Add(Shapes.Box, ground, new Vector3(-103.25f, -0.06f, 150f), new Vector3(193.5f, 0.1f, 420f));
        land.Add(Shapes.Box, ground, new Vector3(103.25f, -0.06f, 150f), new Vector3(193.5f, 0.1f, 420f));
        land.Add(Shapes.Box, ground, new Vector3(0f, -0.06f, 332.5f), new Vector3(13f, 0.1f, 55f));
        Flush(land, scene, "Ground", castShadow: false);
        Solid(scene, "Strip", MeshShape.Box, asphalt, new Vector3(0f, -0.02f, 140f), new Vector3(13f, 0.04f, 330f));

        var marks = new StaticBatch();
        for (var z = 9f; z < 300f; z += 6f) marks.Add(Shapes.Box, paint, new Vector3(0f, 0.01f, z), new Vector3(0.18f, 0.02f, 3f));
        marks.Add(Shapes.Box, paint, new Vector3(-6f, 0.01f, 140f), new Vector3(0.2f, 0.02f, 330f));
        marks.Add(Shapes.Box, paint, new Vector3(6f, 0.01f, 140f), new Vector3(0.2f, 0.02f, 330f));
        Flush(marks, scene, "Strip_marks", castShadow: false);

        var poles = new StaticBatch();
        var heads = new StaticBatch();
        for (var z = 8f; z < 260f; z += 22f)
        {
            foreach (var side in Sides)
            {
                var x = side * 8.2f;
                poles.Add(Shapes.Box, lampPole, new Vector3(x, 3.5f, z), new Vector3(0.18f, 7f, 0.18f));
                poles.Add(Shapes.Box, lampPole, new Vector3(x - side * 0.9f, 7f, z), new Vector3(1.9f, 0.14f, 0.14f));
                heads.Add(Shapes.Box, lampHead, new Vector3(x - side * 1.7f, 6.88f, z), new Vector3(0.7f, 0.14f, 0.32f));
            }
        }
        Flush(poles, scene, "Lamp_poles");
        Flush(heads, scene, "Lamp_heads", castShadow: false);
    }

    private static void BuildCity(Scene scene, MaterialLibrary materials)
    {
        var facade = materials.Get("menu_building", Color.FromBytes(30, 34, 54));
        var warm = Glowing(materials, "menu_window_warm", Color.FromBytes(255, 196, 110), 1f);
        var cool = Glowing(materials, "menu_window_cool", Color.FromBytes(120, 200, 255), 1f);
        var neon = Glowing(materials, "menu_neon", Color.FromBytes(255, 60, 170), 1f);

        // A fixed seed: the skyline is content and looks the same on every run.
        var rng = new Random(20);
        var blocks = new StaticBatch();
        var windows = new StaticBatch();
        var signs = new StaticBatch();

        foreach (var side in Sides)
        {
            for (var z = 22f; z < 280f;)
            {
                var width = 7f + (float)rng.NextDouble() * 9f;
                var depth = 8f + (float)rng.NextDouble() * 8f;
                var height = 8f + (float)rng.NextDouble() * (z < 60f ? 12f : z < 140f ? 26f : 40f);
                var x = side * (17f + (float)rng.NextDouble() * 8f + depth / 2f);
                var center = new Vector3(x, height / 2f, z + width / 2f);
                blocks.Add(Shapes.Box, facade, center, new Vector3(depth, height, width));
                // Windows on the face toward the strip.
                var faceX = x - side * (depth / 2f + 0.05f);
                var lit = rng.NextDouble() < 0.7 ? warm : cool;
                AddWindows(rng, windows, lit, faceX, z, width, height, new Vector3(-side, 0f, 0f));
                // And on the end wall the camera looks at.
                AddWindows(rng, windows, lit, z - 0.05f, x - depth / 2f, depth, height, -Vector3.UnitZ);
                if (rng.NextDouble() < 0.35)
                    signs.Add(Shapes.Box, neon, new Vector3(faceX - side * 0.1f, height * 0.35f, z + width / 2f), new Vector3(0.15f, 1.2f, width * 0.6f));
                z += width + 1.5f + (float)rng.NextDouble() * 4f;
            }
        }

        // The far skyline across the end of the strip.
        for (var x = -140f; x < 140f;)
        {
            var width = 10f + (float)rng.NextDouble() * 16f;
            var height = 20f + (float)rng.NextDouble() * 70f;
            var z = 250f + (float)rng.NextDouble() * 40f;
            blocks.Add(Shapes.Box, facade, new Vector3(x + width / 2f, height / 2f, z), new Vector3(width, height, 12f));
            AddWindows(rng, windows, rng.NextDouble() < 0.6 ? warm : cool, x, z - 6.05f, width, height, -Vector3.UnitZ);
            x += width + 2f + (float)rng.NextDouble() * 6f;
        }

        Flush(blocks, scene, "City_blocks");
        Flush(windows, scene, "City_windows", castShadow: false);
        Flush(signs, scene, "City_neon", castShadow: false);
    }

    /// <summary>Lit windows on one face: a grid with some rooms dark. Only the side facing out is drawn.</summary>
    private static void AddWindows(Random rng, StaticBatch into, Material lit, float face, float start, float width, float height, Vector3 normal)
    {
        var alongZ = normal.X != 0f;
        const float step = 2.4f;
        // The unit quad faces +z; its x goes along the wall, so that x × up is the wall's outward normal.
        var across = Vector3.Cross(Vector3.UnitY, normal);
        for (var y = 2.5f; y < height - 1.5f; y += 3f)
        {
            for (var u = start + 1.2f; u < start + width - 1f; u += step)
            {
                if (rng.NextDouble() < 0.45) continue;
                var pos = (alongZ ? new Vector3(face, y, u + 0.65f) : new Vector3(u + 0.65f, y, face)) + normal * 0.05f;
                into.Add(Shapes.Quad, lit, new Matrix4x4(
                    across.X * 1.3f, across.Y * 1.3f, across.Z * 1.3f, 0f,
                    0f, 1.4f, 0f, 0f,
                    normal.X, normal.Y, normal.Z, 0f,
                    pos.X, pos.Y, pos.Z, 1f));
            }
        }
    }

    private static void BuildPlinth(Scene scene, MaterialLibrary materials)
    {
        var stone = materials.Get("menu_plinth", Color.FromBytes(48, 50, 64));
        var ring = Glowing(materials, "menu_plinth_ring", Color.FromBytes(255, 150, 30), 1f);
        Solid(scene, "Plinth", MeshShape.Cylinder, stone, new Vector3(0f, 0.15f, 0f), new Vector3(2.9f, 0.3f, 2.9f));
        Solid(scene, "Plinth_top", MeshShape.Cylinder, materials.Get("menu_plinth_top", Color.FromBytes(70, 72, 90)),
            new Vector3(0f, 0.32f, 0f), new Vector3(2.6f, 0.04f, 2.6f));
        var glow = Solid(scene, "Plinth_ring", MeshShape.Torus, ring, new Vector3(0f, 0.15f, 0f), new Vector3(3.2f, 0.8f, 3.2f));
        glow.GetComponent<MeshRenderer>()!.CastShadow = false;
    }

    // ---- The bike ----

    /// <summary>Bike models are built in strip units of about 2.4 m; the menu is in metres.</summary>
    private const float StripUnit = 2.4f;

    private static void BuildBike(Scene scene, MaterialLibrary materials)
    {
        var paint = new BikePaint(materials.Get("menu_bike_main", Color.FromBytes(225, 30, 45)),
            materials.Get("menu_bike_second", Color.FromBytes(245, 245, 250)));

        var turn = scene.CreateObject("Menu_bike_turntable");
        turn.Transform.LocalPosition = new Vector3(0f, 0.34f, 0f);
        turn.AddComponent(new AnimationPlayer { InitialState = "turn", UnscaledTime = true })
            .AddState("turn", TurnSeconds, true, (o, t) => o.Transform.LocalEulerAngles = new Vector3(0f, 330f + t / TurnSeconds * 360f, 0f));

        // The shared superbike, its nose along -x as on a strip, centred over the plinth.
        var holder = turn.AddChild("Menu_bike_holder");
        holder.Transform.LocalScale = new Vector3(StripUnit);
        holder.Transform.LocalPosition = new Vector3(-0.35f, 0f, 0f);
        BikeBuilder.Build(holder, "Menu_bike", BikeModel.All[6], paint, materials);
    }

    // ---- Sound ----

    private static void BuildMusic(Scene scene)
    {
        var o = scene.CreateObject("Menu_music");
        o.AddComponent(new AudioSource { Clip = SoundBank.MenuMusic, Loop = true, PlayOnAwake = true, Volume = 0.45f, Channel = SoundChannel.Music });
    }

    // ---- Screen ----

    /// <summary>The title's texts near the bottom edge, where the menu's own buttons are.</summary>
    private static UIText[] BuildUi(Scene scene)
    {
        // The whole screen is the start button, on the lowest canvas: everything else draws and takes clicks above it.
        var tapCanvas = UiKit.Canvas(scene, "Canvas_tap", sortOrder: 0);
        var canvas = UiKit.Canvas(scene, "Canvas_menu", sortOrder: 1);
        BuildTitle(canvas);
        // While the title waits for a tap, the town of the map it leads to is painted.
        var store = scene.Engine.Store;
        MapSceneBuilder.PaintAhead(canvas, GlobalKeys.actual_mapa.Get(store, 1), GlobalKeys.mapa_foto.Get(store, 0));

        var tap = UiKit.Button(tapCanvas, Main_parallax_menu.TapScreenButton, "", At.Center, Vector2.Zero, Vector2.Zero, Color.Clear);
        tap.Stretch = true;
        tap.CornerRadius = 0f;
        var tapText = UiKit.Text(tap.GameObject, SharedNames.Text, "tap to start", At.Bottom, new Vector2(0f, -96f), new Vector2(900f, 64f), 46f, Palette.Gold);
        Localize(tapText, TextKey.MenuTapToStart);
        tapText.GameObject.AddComponent(new AnimationPlayer { InitialState = "pulse", UnscaledTime = true })
            .AddState("pulse", PulseSeconds, true, Pulse);

        // No wider than the longest language's line needs: its box lies clear of the buttons at its side.
        var hint = UiKit.Text(canvas, "Text_controls_hint", "", At.Bottom, new Vector2(0f, -56f), new Vector2(460f, 30f), 20f, Palette.TextDim);
        hint.Bold = false;
        Localize(hint, TextKey.MenuControlsHint);

        var load = UiKit.Text(canvas, "Text_load", "", At.Bottom, new Vector2(0f, -168f), new Vector2(600f, 44f), 34f, Palette.Gold);

        var resetButton = UiKit.Button(canvas, Main_parallax_menu.ResetProgressButton, "", At.BottomRight, new Vector2(-24f, -22f),
            new Vector2(230f, 50f), Color.FromBytes(44, 48, 70, 220), 22f);
        resetButton.CornerRadius = 14f;
        ButtonLabel(resetButton, 22f, Palette.TextDim, TextKey.MenuResetProgress);

        // The note appears beside the control the player used, clear of the bike.
        var note = UiKit.Panel(canvas, "Panel_reset_done", At.BottomRight, new Vector2(-24f, -90f), new Vector2(300f, 56f), Palette.PanelDark);
        note.BorderColor = Palette.Good;
        note.CornerRadius = 28f;
        var noteText = UiKit.Text(note.GameObject, "Text_reset_done", "", At.Center, Vector2.Zero, new Vector2(290f, 46f), 24f, Palette.Good);
        Localize(noteText, TextKey.MenuProgressReset);
        note.GameObject.SetActive(false);

        var dialog = BuildResetDialog(canvas);

        canvas.AddComponent(new MenuQuitDialog { Dialog = BuildQuitDialog(canvas), ResetDialog = dialog, TapButton = tap });
        canvas.AddComponent(new Main_parallax_menu
        {
            text_load = load,
            TapButton = tap,
            ResetDialog = dialog,
            ResetDoneNote = note.GameObject,
            ResetProgressControl = resetButton.GameObject,
        });
        return new[] { hint, tapText, load };
    }

    private static void BuildTitle(GameObject canvas)
    {
        // A soft shade at the top keeps the title readable over the lit city.
        Shade(canvas, "Image_top_shade", At.Top, 300f, Color.FromBytes(4, 4, 14, 190), Color.FromBytes(4, 4, 14, 0));
        var title = UiKit.Text(canvas, "Text_title", "MotoDrag", At.Top, new Vector2(0f, 48f), new Vector2(1000f, 150f), 132f, Palette.Accent);
        title.Wrap = false;
        var tagline = UiKit.Text(canvas, "Text_tagline", TextKey.MenuTagline, At.Top, new Vector2(0f, 196f), new Vector2(800f, 40f), 28f, Palette.TextLight);
        tagline.Wrap = false;
        UiKit.Image(canvas, "Image_title_bar", ImageShape.RoundedRectangle, Palette.Accent, At.Top, new Vector2(0f, 242f), new Vector2(260f, 6f));
    }

    private static void Shade(GameObject canvas, string name, Vector2 anchor, float height, Color top, Color bottom)
    {
        var shade = UiKit.Panel(canvas, name, anchor, Vector2.Zero, new Vector2(UILayout.ReferenceWidth * 2f, height), top, border: false);
        shade.CornerRadius = 0f;
        shade.GradientBottom = bottom;
        shade.MayOverflow = true;
    }

    private static GameObject BuildResetDialog(GameObject canvas)
    {
        var root = canvas.AddChild("Panel_reset_dialog");
        root.AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(0, 0, 0, 170), CornerRadius = 0f });
        var box = UiKit.Panel(root, "Panel_reset_box", At.Center, Vector2.Zero, new Vector2(620f, 320f));
        box.GradientBottom = Color.FromBytes(30, 18, 30, 240);
        var heading = UiKit.Text(box.GameObject, "Text_reset_title", "", At.Top, new Vector2(0f, 28f), new Vector2(580f, 56f), 42f, Palette.TextLight);
        var body = UiKit.Text(box.GameObject, "Text_reset_body", "", At.Top, new Vector2(0f, 96f), new Vector2(540f, 100f), 24f, Palette.TextDim);
        body.Bold = false;
        box.GameObject.AddComponent(new auto_language_Panels
        {
            text_box1 = heading,
            text_box2 = body,
            texto_english_1 = Texts.Get(GameLanguage.English, TextKey.MenuResetTitle),
            texto_español_1 = Texts.Get(GameLanguage.Spanish, TextKey.MenuResetTitle),
            texto_frances_1 = Texts.Get(GameLanguage.French, TextKey.MenuResetTitle),
            texto_english_2 = Texts.Get(GameLanguage.English, TextKey.MenuResetBody),
            texto_español_2 = Texts.Get(GameLanguage.Spanish, TextKey.MenuResetBody),
            texto_frances_2 = Texts.Get(GameLanguage.French, TextKey.MenuResetBody),
        });

        var cancel = UiKit.Button(box.GameObject, Main_parallax_menu.ResetCancelButton, "", At.Bottom, new Vector2(-140f, -30f),
            new Vector2(240f, 70f), Palette.AccentBlue);
        ButtonLabel(cancel, 30f, Palette.TextLight, TextKey.MenuResetCancel);
        var confirm = UiKit.Button(box.GameObject, SharedNames.CleanLevels, "", At.Bottom, new Vector2(140f, -30f),
            new Vector2(240f, 70f), Palette.Danger);
        ButtonLabel(confirm, 30f, Palette.TextLight, TextKey.MenuResetConfirm);
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildQuitDialog(GameObject canvas)
    {
        var root = canvas.AddChild("Panel_quit_dialog");
        root.AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(0, 0, 0, 170), CornerRadius = 0f });
        var box = UiKit.Panel(root, "Panel_quit_box", At.Center, Vector2.Zero, new Vector2(560f, 260f));
        box.GradientBottom = Color.FromBytes(22, 26, 44, 240);
        var heading = UiKit.Text(box.GameObject, "Text_quit_title", "", At.Top, new Vector2(0f, 34f), new Vector2(520f, 56f), 42f, Palette.TextLight);
        Localize(heading, TextKey.MenuQuitTitle);
        var stay = UiKit.Button(box.GameObject, MenuQuitDialog.QuitNoButton, "", At.Bottom, new Vector2(-130f, -34f),
            new Vector2(220f, 70f), Palette.AccentBlue);
        ButtonLabel(stay, 30f, Palette.TextLight, TextKey.MenuQuitStay);
        var quit = UiKit.Button(box.GameObject, MenuQuitDialog.QuitYesButton, "", At.Bottom, new Vector2(130f, -34f),
            new Vector2(220f, 70f), Palette.Danger);
        ButtonLabel(quit, 30f, Palette.TextLight, TextKey.MenuQuitYes);
        root.SetActive(false);
        return root;
    }

    // ---- Helpers ----

    /// <summary>A label child in the device's language; the button's own label stays empty.</summary>
    private static void ButtonLabel(UIButton button, float size, Color color, TextKey key)
    {
        var text = UiKit.Text(button.GameObject, SharedNames.Text, "", At.Center, Vector2.Zero, button.Size, size, color);
        text.Wrap = false;
        Localize(text, key);
    }

    /// <summary>The menu's texts carry their three strings in the scene, as the menu always has; they come from the tables.</summary>
    private static void Localize(UIText text, TextKey key) =>
        text.GameObject.AddComponent(new auto_language_1Text
        {
            text_box1 = text,
            texto_english_1 = Texts.Get(GameLanguage.English, key),
            texto_español_1 = Texts.Get(GameLanguage.Spanish, key),
            texto_frances_1 = Texts.Get(GameLanguage.French, key),
        });

    /// <summary>Breathes between dim and bright and swells a little.</summary>
    private static void Pulse(GameObject o, float t)
    {
        var wave = 0.5f + 0.5f * MathF.Cos(t / PulseSeconds * MathF.Tau);
        var text = o.GetComponent<UIText>();
        // The pulse stays bright enough to read against the plinth's orange ring.
        if (text != null) text.Alpha = 0.8f + 0.2f * wave;
        var s = 1f + 0.05f * wave;
        o.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static Material Glowing(MaterialLibrary materials, string name, Color color, float glow)
    {
        var m = materials.Get(name, color);
        // Fully glowing surfaces are unlit and show their colour as it is; half-lit ones add a share of it.
        m.Unlit = glow >= 1f;
        m.Emission = m.Unlit ? Color.Black : Color.Lerp(Color.Black, color, glow);
        return m;
    }

    private static GameObject Solid(Scene scene, string name, MeshShape shape, Material material, Vector3 at, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        return o;
    }

    private static void Flush(StaticBatch batch, Scene scene, string name, bool castShadow = true) =>
        batch.Flush(scene.CreateObject(name), name, castShadow);
}
