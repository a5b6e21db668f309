/*
 * Builds the whole title scene in code: sky, camera, drag strip, city, plinth, turning bike, music
 * and interface. Build runs the steps in order, and the camera has to come before the extras,
 * which receive it. Boxes for the ground, markings, lamps and city are collected in BoxBatch and
 * emitted as merged meshes, while the plinth, the strip and the bike's parts are objects of their
 * own. The interface step creates the controls first and then attaches Main_parallax_menu with
 * references to them. Animation runs on unscaled time through AnimationPlayer states.
 */
using System.Numerics;
using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.content;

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
    /// <summary>
    /// Signs that mirror an x position to the left or right of the strip; BuildBike also uses them
    /// as z signs for the two fork legs.
    /// </summary>
    private static readonly float[] Sides = { -1f, 1f };

    public static void Build(Scene scene)
    {
        SetSky(scene.Environment);
        var materials = scene.Engine.Materials;
        BuildCamera(scene);
        // The lookup relies on BuildCamera having just created an object with exactly this name.
        MenuExtras.Build(scene, materials, scene.Find("Main Camera")!);
        BuildStrip(scene, materials);
        BuildCity(scene, materials);
        BuildPlinth(scene, materials);
        BuildBike(scene, materials);
        BuildMusic(scene);
        BuildUi(scene);
    }

    private static void SetSky(SceneEnvironment env)
    {
        env.SkyTop = Color.FromBytes(6, 8, 24);
        env.SkyHorizon = Color.FromBytes(120, 52, 96);
        env.FogColor = Color.FromBytes(70, 36, 78);
        // Fog is complete by 230, short of the far skyline, whose blocks BuildCity centres between
        // z 250 and 290.
        env.FogStart = 25f;
        env.FogEnd = 230f;
        env.Ambient = Color.FromBytes(72, 72, 108);
        env.SunColor = Color.FromBytes(190, 200, 255);
        // The raw vector is about 1.07 long, so it is normalised to give a pure direction; the
        // negative y points it downward.
        env.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.55f));
        env.Background = Color.FromBytes(10, 10, 26);
    }

    private static void BuildCamera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0f, 1.1f, -6.5f);
        cam.Transform.LocalEulerAngles = new Vector3(0f, 0f, 0f);
        // The far limit of 600 clears the farthest ground corner, which lies at x 200 and z 360,
        // roughly 417 from the camera.
        cam.AddComponent(new Camera { FieldOfView = 36f, Far = 600f });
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
        var land = new BoxBatch();
        // Each side slab spans x 6.5 to 200, starting right at the edge of the 13-wide strip. The
        // third slab fills the middle from z 305, where the strip ends, to 360. The middle is left
        // open from z -60 to -25, behind the camera.
        land.Add(new Vector3(-103.25f, -0.06f, 150f), new Vector3(193.5f, 0.1f, 420f));
        land.Add(new Vector3(103.25f, -0.06f, 150f), new Vector3(193.5f, 0.1f, 420f));
        land.Add(new Vector3(0f, -0.06f, 332.5f), new Vector3(13f, 0.1f, 55f));
        land.Emit(scene, "Ground", ground, castShadow: false);
        // Heights are layered to keep surfaces from coinciding: the ground tops out at -0.01, the
        // asphalt at 0 and the paint marks at 0.02.
        Solid(scene, "Strip", MeshShape.Box, asphalt, new Vector3(0f, -0.02f, 140f), new Vector3(13f, 0.04f, 330f));

        var marks = new BoxBatch();
        // Dashes are 3 long at a spacing of 6, so the gaps are 3 as well. The first covers z 7.5
        // to 10.5 and the last is centred on 297.
        for (var z = 9f; z < 300f; z += 6f) marks.Add(new Vector3(0f, 0.01f, z), new Vector3(0.18f, 0.02f, 3f));
        marks.Add(new Vector3(-6f, 0.01f, 140f), new Vector3(0.2f, 0.02f, 330f));
        marks.Add(new Vector3(6f, 0.01f, 140f), new Vector3(0.2f, 0.02f, 330f));
        marks.Emit(scene, "Strip_marks", paint, castShadow: false);

        var poles = new BoxBatch();
        var heads = new BoxBatch();
        for (var z = 8f; z < 260f; z += 22f)
        {
            foreach (var side in Sides)
            {
                // Subtracting a multiple of side moves a piece inward on either side. The arm
                // spans 6.35 to 8.25 from the middle, and the head sits at 6.5, right above the
                // strip's edge.
                var x = side * 8.2f;
                poles.Add(new Vector3(x, 3.5f, z), new Vector3(0.18f, 7f, 0.18f));
                poles.Add(new Vector3(x - side * 0.9f, 7f, z), new Vector3(1.9f, 0.14f, 0.14f));
                heads.Add(new Vector3(x - side * 1.7f, 6.88f, z), new Vector3(0.7f, 0.14f, 0.32f));
            }
        }
        poles.Emit(scene, "Lamp_poles", lampPole);
        heads.Emit(scene, "Lamp_heads", lampHead, castShadow: false);
    }

    private static void BuildCity(Scene scene, MaterialLibrary materials)
    {
        var facade = materials.Get("menu_building", Color.FromBytes(30, 34, 54));
        var warm = Glowing(materials, "menu_window_warm", Color.FromBytes(255, 196, 110), 1f);
        var cool = Glowing(materials, "menu_window_cool", Color.FromBytes(120, 200, 255), 1f);
        var neon = Glowing(materials, "menu_neon", Color.FromBytes(255, 60, 170), 1f);

        // A fixed seed: the skyline is content and looks the same on every run.
        var rng = new Random(20);
        var blocks = new BoxBatch();
        var warmWindows = new BoxBatch();
        var coolWindows = new BoxBatch();
        var signs = new BoxBatch();

        // Every draw in this method and in AddWindows comes from the one seeded generator. Adding,
        // removing or reordering a single draw therefore changes all the buildings that follow it.
        foreach (var side in Sides)
        {
            // The loop header has no step because each building advances z by its own width plus a
            // gap at the end of the body.
            for (var z = 22f; z < 280f;)
            {
                var width = 7f + (float)rng.NextDouble() * 9f;
                var depth = 8f + (float)rng.NextDouble() * 8f;
                // Buildings grow with distance: 8 to 20 high before z 60, 8 to 34 before 140, and
                // 8 to 48 beyond, so the near ones do not hide the far ones as much.
                var height = 8f + (float)rng.NextDouble() * (z < 60f ? 12f : z < 140f ? 26f : 40f);
                // Half the depth is added so that the wall facing the strip stands 17 to 25 from
                // the middle however deep the building is, well outside the lamp poles at 8.2.
                var x = side * (17f + (float)rng.NextDouble() * 8f + depth / 2f);
                var center = new Vector3(x, height / 2f, z + width / 2f);
                blocks.Add(center, new Vector3(depth, height, width));
                // Windows on the face toward the strip.
                var faceX = x - side * (depth / 2f + 0.05f);
                // One draw colours both faces of a building, so its windows match; about seven in
                // ten are warm.
                var lit = rng.NextDouble() < 0.7 ? warmWindows : coolWindows;
                // The windows are centred 0.05 outside the wall and are 0.1 thick, so the drawn
                // face stands 0.1 in front of it and cannot flicker against the facade.
                AddWindows(rng, lit, faceX, z, width, height, new Vector3(-side, 0f, 0f));
                // And on the end wall the camera looks at.
                AddWindows(rng, lit, z - 0.05f, x - depth / 2f, depth, height, -Vector3.UnitZ);
                // About a third of the buildings get a sign, centred at 35 percent of their height
                // and covering 60 percent of the wall's width.
                if (rng.NextDouble() < 0.35)
                    signs.Add(new Vector3(faceX - side * 0.1f, height * 0.35f, z + width / 2f), new Vector3(0.15f, 1.2f, width * 0.6f));
                // The gap to the next building is between 1.5 and 5.5.
                z += width + 1.5f + (float)rng.NextDouble() * 4f;
            }
        }

        // The far skyline across the end of the strip.
        for (var x = -140f; x < 140f;)
        {
            var width = 10f + (float)rng.NextDouble() * 16f;
            var height = 20f + (float)rng.NextDouble() * 70f;
            var z = 250f + (float)rng.NextDouble() * 40f;
            blocks.Add(new Vector3(x + width / 2f, height / 2f, z), new Vector3(width, height, 12f));
            // These blocks are 12 deep, so their near wall is at z - 6 and the windows go 0.05 in
            // front of it. Here the row of windows runs along x.
            AddWindows(rng, rng.NextDouble() < 0.6 ? warmWindows : coolWindows, x, z - 6.05f, width, height, -Vector3.UnitZ);
            x += width + 2f + (float)rng.NextDouble() * 6f;
        }

        blocks.Emit(scene, "City_blocks", facade);
        warmWindows.Emit(scene, "City_windows_warm", warm, castShadow: false);
        coolWindows.Emit(scene, "City_windows_cool", cool, castShadow: false);
        signs.Emit(scene, "City_neon", neon, castShadow: false);
    }

    /// <summary>Lit windows on one face: a grid with some rooms dark. Only the side facing out is drawn.</summary>
    private static void AddWindows(Random rng, BoxBatch into, float face, float start, float width, float height, Vector3 normal)
    {
        // The normal decides how the arguments are read. For a face looking along x, face is an x
        // position and start a z position; for one looking along z, they swap.
        var alongZ = normal.X != 0f;
        const float step = 2.4f;
        // Rows are 3 apart and stop 1.5 below the roof. A height of 10 gives rows at 2.5 and 5.5,
        // since 8.5 is not below 8.5.
        for (var y = 2.5f; y < height - 1.5f; y += 3f)
        {
            // A window covers u to u + 1.3, hence the 0.65 added to reach its centre. A wall 10
            // wide gets columns at offsets 1.2, 3.6, 6.0 and 8.4.
            for (var u = start + 1.2f; u < start + width - 1f; u += step)
            {
                // The draw is made for each cell, dark or lit, and leaves about 55 percent of them
                // lit.
                if (rng.NextDouble() < 0.45) continue;
                var size = alongZ ? new Vector3(0.1f, 1.4f, 1.3f) : new Vector3(1.3f, 1.4f, 0.1f);
                var pos = alongZ ? new Vector3(face, y, u + 0.65f) : new Vector3(u + 0.65f, y, face);
                into.AddPanel(pos, size, normal);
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
        // The ring is unlit and stands for a light, so it must not throw a shadow itself.
        glow.GetComponent<MeshRenderer>()!.CastShadow = false;
    }

    // ---- The bike ----

    private static void BuildBike(Scene scene, MaterialLibrary materials)
    {
        var paint = materials.Get("menu_bike_main", Color.FromBytes(225, 30, 45));
        var stripe = materials.Get("menu_bike_second", Color.FromBytes(245, 245, 250));
        var black = materials.Get("menu_bike_black", Color.FromBytes(22, 22, 26));
        var metal = materials.Get("menu_bike_metal", Color.FromBytes(170, 175, 185));
        var chrome = materials.Get("menu_bike_chrome", Color.FromBytes(215, 220, 230));
        var tyre = materials.Get("menu_bike_tyre", Color.FromBytes(14, 14, 16));
        var glass = materials.Get("menu_bike_glass", Color.FromBytes(60, 90, 120));
        var headlight = Glowing(materials, "menu_bike_headlight", Color.FromBytes(255, 250, 230), 1f);
        var taillight = Glowing(materials, "menu_bike_taillight", Color.FromBytes(255, 30, 30), 1f);

        var turn = scene.CreateObject("Menu_bike_turntable");
        // The top plate is centred at 0.32 and is 0.04 high, so 0.34 is its upper surface. Raising
        // the plinth means raising this too.
        turn.Transform.LocalPosition = new Vector3(0f, 0.34f, 0f);
        // A turn begins at 330 degrees and ends at 690, the same heading, so the loop restarts
        // without a jump. Halfway, at 8 seconds, it stands at 510, which is 150.
        turn.AddComponent(new AnimationPlayer { InitialState = "turn", UnscaledTime = true })
            .AddState("turn", TurnSeconds, true, (o, t) => o.Transform.LocalEulerAngles = new Vector3(0f, 330f + t / TurnSeconds * 360f, 0f));

        // The bike's nose points along -x, its drive direction on a strip.
        var bike = turn.AddChild("Menu_bike");
        // The tyres are 0.68 across, so centring the wheels at 0.34 lets them rest on the
        // turntable. The rear one is the wide one.
        Wheel(bike, "Wheel_front", new Vector3(-0.74f, 0.34f, 0f), tyre, metal, chrome);
        Wheel(bike, "Wheel_rear", new Vector3(0.72f, 0.34f, 0f), tyre, metal, chrome, wide: true);

        Part(bike, "Swingarm", MeshShape.Box, metal, new Vector3(0.38f, 0.38f, 0f), new Vector3(0.7f, 0.07f, 0.2f), new Vector3(0f, 0f, 8f));
        Part(bike, "Frame_spar", MeshShape.Box, metal, new Vector3(-0.2f, 0.72f, 0f), new Vector3(0.95f, 0.09f, 0.26f), new Vector3(0f, 0f, 16f));
        Part(bike, "Engine", MeshShape.Box, black, new Vector3(-0.05f, 0.48f, 0f), new Vector3(0.5f, 0.36f, 0.3f));
        // A cylinder's axis is y; turning it 90 degrees about x lays it along z, across the bike.
        // The handlebar uses the same turn.
        Part(bike, "Engine_cover", MeshShape.Cylinder, chrome, new Vector3(0f, 0.44f, 0.16f), new Vector3(0.22f, 0.04f, 0.22f), new Vector3(90f, 0f, 0f));
        Part(bike, "Tank", MeshShape.Sphere, paint, new Vector3(-0.14f, 0.9f, 0f), new Vector3(0.62f, 0.3f, 0.4f));
        Part(bike, "Tank_stripe", MeshShape.Box, stripe, new Vector3(-0.14f, 0.98f, 0f), new Vector3(0.5f, 0.1f, 0.07f));
        Part(bike, "Seat", MeshShape.Box, black, new Vector3(0.3f, 0.92f, 0f), new Vector3(0.42f, 0.09f, 0.28f), new Vector3(0f, 0f, -4f));
        Part(bike, "Tail", MeshShape.Box, paint, new Vector3(0.62f, 0.98f, 0f), new Vector3(0.42f, 0.14f, 0.22f), new Vector3(0f, 0f, -14f));
        // The stripe shares the tail's tilt and is 0.01 wider, so it shows on both flanks instead
        // of vanishing inside. The fairing stripe works the same way.
        Part(bike, "Tail_stripe", MeshShape.Box, stripe, new Vector3(0.6f, 1.0f, 0f), new Vector3(0.36f, 0.04f, 0.23f), new Vector3(0f, 0f, -14f));
        Part(bike, "Taillight", MeshShape.Box, taillight, new Vector3(0.84f, 1.03f, 0f), new Vector3(0.04f, 0.06f, 0.16f), new Vector3(0f, 0f, -14f));
        Part(bike, "Cylinder_head", MeshShape.Box, metal, new Vector3(-0.2f, 0.69f, 0f), new Vector3(0.26f, 0.14f, 0.3f), new Vector3(0f, 0f, -12f));
        Part(bike, "Side_panel", MeshShape.Box, paint, new Vector3(0.36f, 0.74f, 0f), new Vector3(0.36f, 0.22f, 0.24f), new Vector3(0f, 0f, -18f));
        Part(bike, "Fairing_lower", MeshShape.Box, paint, new Vector3(-0.4f, 0.52f, 0f), new Vector3(0.34f, 0.32f, 0.34f), new Vector3(0f, 0f, -12f));
        Part(bike, "Rear_hugger", MeshShape.Box, black, new Vector3(0.68f, 0.7f, 0f), new Vector3(0.3f, 0.03f, 0.2f), new Vector3(0f, 0f, -25f));
        Part(bike, "Belly_pan", MeshShape.Box, paint, new Vector3(-0.1f, 0.3f, 0f), new Vector3(0.6f, 0.12f, 0.34f));
        Part(bike, "Fairing", MeshShape.Box, paint, new Vector3(-0.62f, 0.82f, 0f), new Vector3(0.42f, 0.36f, 0.36f), new Vector3(0f, 0f, -22f));
        // The turn about z lays the cone's axis along x, the direction in which the nose points.
        Part(bike, "Fairing_nose", MeshShape.Cone, paint, new Vector3(-0.86f, 0.86f, 0f), new Vector3(0.3f, 0.26f, 0.3f), new Vector3(0f, 0f, 90f));
        Part(bike, "Fairing_stripe", MeshShape.Box, stripe, new Vector3(-0.6f, 0.78f, 0f), new Vector3(0.36f, 0.08f, 0.37f), new Vector3(0f, 0f, -22f));
        Part(bike, "Windscreen", MeshShape.Box, glass, new Vector3(-0.62f, 1.06f, 0f), new Vector3(0.26f, 0.04f, 0.3f), new Vector3(0f, 0f, -35f));
        Part(bike, "Headlight", MeshShape.Sphere, headlight, new Vector3(-0.97f, 0.86f, 0f), new Vector3(0.08f, 0.12f, 0.2f));
        Part(bike, "Handlebar", MeshShape.Cylinder, black, new Vector3(-0.5f, 1.02f, 0f), new Vector3(0.04f, 0.6f, 0.04f), new Vector3(90f, 0f, 0f));
        foreach (var z in Sides)
            Part(bike, z < 0 ? "Fork_left" : "Fork_right", MeshShape.Cylinder, chrome, new Vector3(-0.62f, 0.64f, z * 0.1f), new Vector3(0.05f, 0.66f, 0.05f), new Vector3(0f, 0f, -24f));
        Part(bike, "Exhaust_pipe", MeshShape.Cylinder, chrome, new Vector3(0.3f, 0.36f, 0.17f), new Vector3(0.06f, 0.5f, 0.06f), new Vector3(0f, 0f, -70f));
        Part(bike, "Exhaust_can", MeshShape.Cylinder, chrome, new Vector3(0.7f, 0.56f, 0.17f), new Vector3(0.13f, 0.42f, 0.13f), new Vector3(0f, 0f, -65f));
        // The cap sits at the rear end of the can: half of its 0.42 length along a 65-degree tilt
        // leads from (0.7, 0.56) to about (0.89, 0.65). Moving or tilting the can means moving
        // this as well.
        Part(bike, "Exhaust_tip", MeshShape.Cylinder, black, new Vector3(0.9f, 0.65f, 0.17f), new Vector3(0.1f, 0.03f, 0.1f), new Vector3(0f, 0f, -65f));
    }

    /// <summary>A wheel standing in the bike's plane: tyre, rim, hub and five spokes.</summary>
    private static void Wheel(GameObject bike, string name, Vector3 at, Material tyre, Material rim, Material hub, bool wide = false)
    {
        var wheel = bike.AddChild(name);
        wheel.Transform.LocalPosition = at;
        // This one number drives both the tyre's thickness and the hub's length, so they stay in
        // proportion.
        var width = wide ? 0.2f : 0.15f;
        // A torus lies flat in XZ; tipping it 90 degrees about x stands it up with its axle along z.
        Part(wheel, name + "_tyre", MeshShape.Torus, tyre, Vector3.Zero, new Vector3(0.68f, width * 4f, 0.68f), new Vector3(90f, 0f, 0f));
        Part(wheel, name + "_rim", MeshShape.Cylinder, rim, Vector3.Zero, new Vector3(0.52f, 0.05f, 0.52f), new Vector3(90f, 0f, 0f));
        Part(wheel, name + "_hub", MeshShape.Cylinder, hub, Vector3.Zero, new Vector3(0.1f, width, 0.1f), new Vector3(90f, 0f, 0f));
        // Each bar is centred on the hub and crosses the whole wheel, so steps of 36 degrees cover
        // the half turn evenly and five bars look like ten spokes.
        for (var i = 0; i < 5; i++)
            Part(wheel, name + "_spoke" + i, MeshShape.Box, hub, Vector3.Zero, new Vector3(0.5f, 0.035f, 0.07f), new Vector3(0f, 0f, i * 36f));
    }

    // ---- Sound ----

    [ProcessCache] private static SoundClip? music;

    private static void BuildMusic(Scene scene)
    {
        // The samples are computed only when the static field is still empty; a later build of the
        // menu reuses the clip.
        music ??= SoundClip.Synthesize("menu_theme", MenuTheme.Seconds, MenuTheme.Sample);
        var o = scene.CreateObject("Menu_music");
        o.AddComponent(new AudioSource { Clip = music, Loop = true, PlayOnAwake = true, Volume = 0.45f, Channel = SoundChannel.Music });
    }

    /// <summary>An eight-second synth loop in A minor at 120 beats a minute: kick, bass, pad, arpeggio and hats.</summary>
    private static class MenuTheme
    {
        /// <summary>
        /// This has to equal the number of roots times Bar, 4 x 2 seconds. Otherwise the loop would
        /// cut a bar short or repeat one.
        /// </summary>
        public const float Seconds = 8f;
        private const float Beat = 0.5f;
        private const float Bar = 4 * Beat;
        // Am, F, C, G: root of each bar (Hz) and the chord's three tones as ratios of that root.
        private static readonly float[] roots = { 110f, 87.31f, 130.81f, 98f };
        /// <summary>
        /// Indexed by bar together with roots, so both arrays need the same length, and each chord
        /// needs the three tones that the arpeggio picks from.
        /// </summary>
        private static readonly float[][] chords =
        {
            new[] { 1f, 1.1892f, 1.4983f },  // minor
            new[] { 1f, 1.2599f, 1.4983f },  // major
            new[] { 1f, 1.2599f, 1.4983f },
            new[] { 1f, 1.2599f, 1.4983f },
        };

        /// <summary>
        /// The sample depends on t alone, with no state carried over. At t = 5.3 the bar is 2 (root
        /// 130.81), inBar 1.3, eighth 5, inEighth 0.05 and inBeat 0.3. That eighth is odd, so the
        /// bass doubles its root, a hat sounds and the arpeggio takes chord tone 2.
        /// </summary>
        public static float Sample(float t)
        {
            // The remainder keeps the index valid for times past the last bar.
            var bar = (int)(t / Bar) % roots.Length;
            var inBar = t - MathF.Floor(t / Bar) * Bar;
            var eighth = (int)(inBar / (Beat / 2));
            var inEighth = inBar - eighth * (Beat / 2);
            // Restarts the kick every half second. The kick's phase is the integral of a pitch
            // that starts at 445 Hz and falls towards 45, which avoids the jumps that changing the
            // frequency directly would cause.
            var inBeat = inBar - MathF.Floor(inBar / Beat) * Beat;
            var root = roots[bar];
            var chord = chords[bar];

            // Kick on every beat: a falling sine.
            var kick = MathF.Sin(MathF.Tau * (45f * inBeat + 400f * (1f - MathF.Exp(-inBeat * 18f)) / 18f)) * MathF.Exp(-inBeat * 11f) * 0.55f;
            // Bass in eighths, jumping an octave on the off-beats.
            var bassFreq = root * (eighth % 2 == 0 ? 1f : 2f);
            // Driving the sine by 2.2 into Tanh flattens its peaks and adds overtones. The
            // envelope lets it fall to about a sixth by the end of the eighth.
            var bass = MathF.Tanh(2.2f * MathF.Sin(MathF.Tau * bassFreq * t)) * Envelope(inEighth, 0.004f, 7f) * 0.28f;
            // A soft pad on the chord, two octaves up, faded at the bar's ends so changes do not click.
            var padEnv = MathF.Min(1f, inBar / 0.08f) * MathF.Min(1f, (Bar - inBar) / 0.12f);
            // Each tone is a pair of sines, the second at half strength and slightly sharp. On the
            // 110 Hz root they are 440 and 441.3 Hz, which gives a slow beat of about 1.3 a
            // second.
            var pad = 0f;
            foreach (var ratio in chord)
                pad += MathF.Sin(MathF.Tau * root * 4f * ratio * t) + 0.5f * MathF.Sin(MathF.Tau * root * 4.012f * ratio * t);
            // Three tones of up to 1.5 each can add up to 4.5, so this factor holds the pad below
            // about 0.16.
            pad *= padEnv * 0.035f;
            // Arpeggio over the chord tones, three octaves up.
            var arpFreq = root * 8f * chord[eighth % 3];
            // With eight eighths to a bar, the tones run 0, 1, 2, 0, 1, 2, 0, 1 and start over at
            // each bar.
            var arp = MathF.Sin(MathF.Tau * arpFreq * t) * Envelope(inEighth, 0.003f, 14f) * 0.07f;
            // Closed hats on the off-beats.
            var hat = eighth % 2 == 1 ? Noise(t) * MathF.Exp(-inEighth * 60f) * 0.06f : 0f;

            // The parts can peak together at about 1.12. Tanh bends that to about 0.81, so the
            // output stays within -1 and 1 without hard clipping.
            return MathF.Tanh(kick + bass + pad + arp + hat);
        }

        /// <summary>
        /// The level is zero at t = 0 and rises linearly over the attack, so a note starts without
        /// a click; the decay already runs during that rise.
        /// </summary>
        private static float Envelope(float t, float attack, float decay) => MathF.Min(1f, t / attack) * MathF.Exp(-t * decay);

        /// <summary>Deterministic white noise from the time, so the loop is the same every run.</summary>
        private static float Noise(float t)
        {
            // Time is cut into steps of 1/22050 second and each step number is scrambled. The
            // multiplications count on 32-bit wraparound.
            var n = (uint)(t * 22050f) * 747796405u + 2891336453u;
            n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
            // Scales the full unsigned range to -1 to 1.
            return ((n >> 22) ^ n) / (float)uint.MaxValue * 2f - 1f;
        }
    }

    // ---- Screen ----

    private static void BuildUi(Scene scene)
    {
        // The whole screen is the start button, on the lowest canvas: everything else draws and takes clicks above it.
        var tapCanvas = UiKit.Canvas(scene, "Canvas_tap", sortOrder: 0);
        var canvas = UiKit.Canvas(scene, "Canvas_menu", sortOrder: 1);
        BuildTitle(canvas);

        // The zero size does not matter, because Stretch makes the button fill the canvas. Its
        // name comes from the controller's constant, as do those of the other buttons.
        var tap = UiKit.Button(tapCanvas, Main_parallax_menu.TapScreenButton, "", At.Center, Vector2.Zero, Vector2.Zero, Color.Clear);
        tap.Stretch = true;
        tap.CornerRadius = 0f;
        var tapText = UiKit.Text(tap.GameObject, "Text", "tap to start", At.Bottom, new Vector2(0f, -96f), new Vector2(900f, 64f), 46f, Palette.TextLight);
        Localize(tapText, "tap to start", "toca para empezar", "touchez pour commencer");
        tapText.GameObject.AddComponent(new AnimationPlayer { InitialState = "pulse", UnscaledTime = true })
            .AddState("pulse", PulseSeconds, true, Pulse);

        var hint = UiKit.Text(canvas, "Text_controls_hint", "", At.Bottom, new Vector2(0f, -56f), new Vector2(900f, 30f), 20f, Palette.TextDim);
        hint.Bold = false;
        Localize(hint, "Enter, Space or click", "Intro, Espacio o clic", "Entrée, Espace ou clic");

        // Starts empty and is handed to the controller below as text_load.
        var load = UiKit.Text(canvas, "Text_load", "", At.Bottom, new Vector2(0f, -168f), new Vector2(600f, 44f), 34f, Palette.Gold);

        var resetButton = UiKit.Button(canvas, Main_parallax_menu.ResetProgressButton, "", At.BottomRight, new Vector2(-24f, -22f),
            new Vector2(230f, 50f), Color.FromBytes(44, 48, 70, 220), 22f);
        resetButton.CornerRadius = 14f;
        ButtonLabel(resetButton, 22f, Palette.TextDim, "Reset progress", "Borrar progreso", "Effacer progrès");

        // The note appears beside the control the player used, clear of the bike.
        var note = UiKit.Panel(canvas, "Panel_reset_done", At.BottomRight, new Vector2(-24f, -90f), new Vector2(300f, 56f), Palette.PanelDark);
        // The radius set next is half the note's height of 56, giving round ends. The note starts
        // 90 from the bottom, 18 above the reset button, which ends at 22 + 50 = 72.
        note.BorderColor = Palette.Good;
        note.CornerRadius = 28f;
        var noteText = UiKit.Text(note.GameObject, "Text_reset_done", "", At.Center, Vector2.Zero, new Vector2(290f, 46f), 24f, Palette.Good);
        Localize(noteText, "Progress reset", "Progreso borrado", "Progression effacée");
        note.GameObject.SetActive(false);

        var dialog = BuildResetDialog(canvas);

        // Attached last because it takes references to controls that must exist by now. The note
        // and the dialog are handed over switched off.
        canvas.AddComponent(new Main_parallax_menu
        {
            text_load = load,
            TapButton = tap,
            ResetDialog = dialog,
            ResetDoneNote = note.GameObject,
            ResetProgressControl = resetButton.GameObject,
        });
    }

    private static void BuildTitle(GameObject canvas)
    {
        // A soft shade at the top keeps the title readable over the lit city.
        Shade(canvas, "Image_top_shade", At.Top, 300f, Color.FromBytes(4, 4, 14, 190), Color.FromBytes(4, 4, 14, 0));
        // The three title pieces are stacked by fixed offsets from the top: the title spans 48 to
        // 198, the tagline 196 to 236, and the bar starts at 242. Resizing one means shifting
        // those below.
        var title = UiKit.Text(canvas, "Text_title", "MotoDrag", At.Top, new Vector2(0f, 48f), new Vector2(1000f, 150f), 132f, Palette.Accent);
        title.Wrap = false;
        var tagline = UiKit.Text(canvas, "Text_tagline", "STREET  DRAG  RACING", At.Top, new Vector2(0f, 196f), new Vector2(800f, 40f), 28f, Palette.TextLight);
        tagline.Wrap = false;
        UiKit.Image(canvas, "Image_title_bar", ImageShape.RoundedRectangle, Palette.Accent, At.Top, new Vector2(0f, 242f), new Vector2(260f, 6f));
    }

    private static void Shade(GameObject canvas, string name, Vector2 anchor, float height, Color top, Color bottom)
    {
        // Twice the reference width, so that the shade still reaches both edges on screens wider
        // than the reference layout.
        var shade = UiKit.Panel(canvas, name, anchor, Vector2.Zero, new Vector2(UILayout.ReferenceWidth * 2f, height), top, border: false);
        shade.CornerRadius = 0f;
        shade.GradientBottom = bottom;
    }

    private static GameObject BuildResetDialog(GameObject canvas)
    {
        var root = canvas.AddChild("Panel_reset_dialog");
        // A stretched, half-dark layer behind the box. The box is its child, so switching the root
        // on or off shows or hides the whole dialog.
        root.AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(0, 0, 0, 170), CornerRadius = 0f });
        var box = UiKit.Panel(root, "Panel_reset_box", At.Center, Vector2.Zero, new Vector2(620f, 320f));
        box.GradientBottom = Color.FromBytes(30, 18, 30, 240);
        var heading = UiKit.Text(box.GameObject, "Text_reset_title", "", At.Top, new Vector2(0f, 28f), new Vector2(580f, 56f), 42f, Palette.TextLight);
        var body = UiKit.Text(box.GameObject, "Text_reset_body", "", At.Top, new Vector2(0f, 96f), new Vector2(540f, 100f), 24f, Palette.TextDim);
        body.Bold = false;
        // One component fills both texts, with the _1 strings for the heading and the _2 strings
        // for the body, which is why both are created empty.
        box.GameObject.AddComponent(new auto_language_Panels
        {
            text_box1 = heading,
            text_box2 = body,
            texto_english_1 = "Reset progress?",
            texto_español_1 = "¿Borrar el progreso?",
            texto_frances_1 = "Effacer la progression ?",
            texto_english_2 = "Your career, cash, gold and bikes go back to the start. This cannot be undone.",
            texto_español_2 = "Tu carrera, dinero, oro y motos vuelven al principio. No se puede deshacer.",
            texto_frances_2 = "Ta carrière, ton argent, ton or et tes motos repartent de zéro. Impossible d'annuler.",
        });

        // Offsets of 140 either way with a width of 240 leave a gap of 40 between the buttons and
        // keep both inside the 620-wide box.
        var cancel = UiKit.Button(box.GameObject, Main_parallax_menu.ResetCancelButton, "", At.Bottom, new Vector2(-140f, -30f),
            new Vector2(240f, 70f), Palette.AccentBlue);
        ButtonLabel(cancel, 30f, Palette.TextLight, "Cancel", "Cancelar", "Annuler");
        var confirm = UiKit.Button(box.GameObject, Main_parallax_menu.CleanLevelsButton, "", At.Bottom, new Vector2(140f, -30f),
            new Vector2(240f, 70f), Palette.Danger);
        ButtonLabel(confirm, 30f, Palette.TextLight, "Reset", "Borrar", "Effacer");
        // Switched off only after its children are built, then returned so that the caller can
        // pass it to the controller.
        root.SetActive(false);
        return root;
    }

    // ---- Helpers ----

    /// <summary>A label child in the device's language; the button's own label stays empty.</summary>
    private static void ButtonLabel(UIButton button, float size, Color color, string english, string spanish, string french)
    {
        // The label takes the button's size as it is now, so this suits buttons with a fixed size.
        // The stretched start button has a size of zero and gets its own text instead.
        var text = UiKit.Text(button.GameObject, "Text", "", At.Center, Vector2.Zero, button.Size, size, color);
        text.Wrap = false;
        Localize(text, english, spanish, french);
    }

    /// <summary>
    /// Adds the component that holds the three wordings and points it at the text on the same
    /// object.
    /// </summary>
    private static void Localize(UIText text, string english, string spanish, string french) =>
        text.GameObject.AddComponent(new auto_language_1Text
        {
            text_box1 = text,
            texto_english_1 = english,
            texto_español_1 = spanish,
            texto_frances_1 = french,
        });

    /// <summary>Breathes between dim and bright and swells a little.</summary>
    private static void Pulse(GameObject o, float t)
    {
        // The wave is 1 at the start and end of a pulse and 0 in the middle, so the loop is
        // seamless. Alpha goes from 1 to 0.35 and back while the scale goes from 1.05 to 1 and
        // back.
        var wave = 0.5f + 0.5f * MathF.Cos(t / PulseSeconds * MathF.Tau);
        var text = o.GetComponent<UIText>();
        if (text != null) text.Alpha = 0.35f + 0.65f * wave;
        var s = 1f + 0.05f * wave;
        o.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static Material Glowing(MaterialLibrary materials, string name, Color color, float glow)
    {
        var m = materials.Get(name, color);
        // Fully glowing surfaces are unlit and show their colour as it is; half-lit ones add a share of it.
        m.Unlit = glow >= 1f;
        // The road paint, with glow 0.35, emits about a third of its colour, so a channel of 235
        // adds about 82. An unlit material needs no emission, so it gets black.
        m.Emission = m.Unlit ? Color.Black : Color.Lerp(Color.Black, color, glow);
        return m;
    }

    /// <summary>
    /// Places a shape straight into the scene, with at as its centre and size as its scale. The
    /// object is returned so that a caller can adjust its renderer, as the plinth ring does.
    /// </summary>
    private static GameObject Solid(Scene scene, string name, MeshShape shape, Material material, Vector3 at, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        return o;
    }

    /// <summary>
    /// Like Solid, but placed relative to a parent, so the bike's parts turn along with the
    /// turntable.
    /// </summary>
    private static void Part(GameObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = material });
    }

    /// <summary>
    /// Axis-aligned boxes (or single faces of them) merged into as few meshes as the 16-bit indices allow,
    /// so the static city costs a handful of draws instead of thousands.
    /// </summary>
    private sealed class BoxBatch
    {
        /// <summary>
        /// Each face takes four vertices of its own, so a full mesh of 16383 faces has 65532
        /// vertices and its highest index, 65531, still fits a ushort.
        /// </summary>
        private const int FacesPerMesh = 65535 / 4;
        /// <summary>
        /// U and W are half-edges already scaled to the box, so a corner is simply the centre plus
        /// or minus both.
        /// </summary>
        private readonly List<(Vector3 Center, Vector3 U, Vector3 W, Vector3 Normal)> quads = new();

        // Every face's two edge axes, ordered so that u × w is the outward normal (counter-clockwise seen from outside).
        private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        };

        /// <summary>
        /// Takes the full size and stores six quads, one for each side.
        /// </summary>
        public void Add(Vector3 center, Vector3 size)
        {
            foreach (var face in faces) AddFace(center, size / 2f, face);
        }

        /// <summary>Only the face of the box that looks along <paramref name="normal"/> (windows, signs).</summary>
        public void AddPanel(Vector3 center, Vector3 size, Vector3 normal)
        {
            // The comparison is exact, so the normal must be one of the six unit axes; any other
            // direction adds nothing. A negative zero from negating an axis still compares equal
            // to zero.
            foreach (var face in faces)
                if (face.Normal == normal) AddFace(center, size / 2f, face);
        }

        /// <summary>
        /// Multiplying an axis by half keeps only that axis's extent. For half (0.05, 0.7, 0.65)
        /// and normal -x, the quad's centre moves by -0.05 in x and its half-edges are 0.65 along z
        /// and 0.7 along y.
        /// </summary>
        private void AddFace(Vector3 center, Vector3 half, (Vector3 Normal, Vector3 U, Vector3 V) face) =>
            quads.Add((center + face.Normal * half, face.U * half, face.V * half, face.Normal));

        public void Emit(Scene scene, string name, Material material, bool castShadow = true)
        {
            // Splits the faces into runs that fit one mesh: 20000 faces become 16383 and 3617. An
            // empty batch creates no object.
            for (var first = 0; first < quads.Count; first += FacesPerMesh)
            {
                var count = Math.Min(FacesPerMesh, quads.Count - first);
                // The first mesh keeps the plain name and later ones get _1, _2 and so on.
                var o = scene.CreateObject(first == 0 ? name : name + "_" + first / FacesPerMesh);
                o.AddComponent(new MeshRenderer
                {
                    Shape = MeshShape.Custom,
                    Mesh = Build(quads.GetRange(first, count)),
                    Material = material,
                    CastShadow = castShadow,
                });
            }
        }

        private static MeshData Build(List<(Vector3 Center, Vector3 U, Vector3 W, Vector3 Normal)> list)
        {
            // Corners are not shared between faces, because each face needs its own normal for
            // flat shading.
            var positions = new Vector3[list.Count * 4];
            var normals = new Vector3[positions.Length];
            var indices = new ushort[list.Count * 6];
            int v = 0, i = 0;
            foreach (var (c, du, dw, n) in list)
            {
                // The cast cannot overflow as long as the caller keeps to FacesPerMesh.
                var b = (ushort)v;
                // The four corners go round the quad in order, which the triangles below depend
                // on.
                positions[v] = c - du - dw; normals[v++] = n;
                positions[v] = c + du - dw; normals[v++] = n;
                positions[v] = c + du + dw; normals[v++] = n;
                positions[v] = c - du + dw; normals[v++] = n;
                // The two triangles, 0-1-2 and 0-2-3, share a diagonal and wind the same way, so
                // both face along the normal given by U x W.
                indices[i++] = b; indices[i++] = (ushort)(b + 1); indices[i++] = (ushort)(b + 2);
                indices[i++] = b; indices[i++] = (ushort)(b + 2); indices[i++] = (ushort)(b + 3);
            }
            return new MeshData(positions, normals, indices);
        }
    }
}
