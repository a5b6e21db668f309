namespace MotoDrag.App.Tests;

/// <summary>
/// Repeats of a mesh in one material (the highway's pooled cars) go out in one instanced draw: the world must be
/// the same, pixel for pixel, as when each is drawn on its own (not moved, lit, culled or ordered differently).
/// </summary>
public class InstancingWindowTests
{
    public static TheoryData<string, string[]> Scenes => new()
    {
        // The densest traffic the road allows, a hundred cars ahead of the bike.
        { "dense highway", ["--scene", "11", "--autoplay", "--frames", "400", "--fixed-step", "--seed", "1", "--set", "Traffic_car_creation_timer=10"] },
        { "neon strip", ["--scene", "8", "--autoplay", "--frames", "400", "--fixed-step", "--seed", "1"] },
    };

    // The world left of the dial (and its halo) and between the top and bottom rows of buttons, in window pixels at 1280x720.
    private const int Left = 0, Top = 100, Width = 840, Height = 370;

    [DisplayTheory]
    [MemberData(nameof(Scenes))]
    public void The_world_drawn_with_instances_is_the_world_drawn_one_mesh_at_a_time(string name, string[] scene)
    {
        using var screen = VirtualScreen.Start(1280, 720);
        var single = WindowShot.Take(screen, scene, "MOTODRAG_INSTANCING", "0");
        var grouped = WindowShot.Take(screen, scene, "MOTODRAG_INSTANCING", null);

        var differing = 0;
        for (var y = Top; y < Top + Height; y++)
        for (var x = Left; x < Left + Width; x++)
            if (single.Pixel(x, y) != grouped.Pixel(x, y)) differing++;
        Assert.True(single.DistinctColours() > 40, $"{name}: the picture looks blank");
        Assert.True(differing == 0, $"{name}: {differing} pixels of the world differ from the one drawn mesh by mesh");
    }
}
