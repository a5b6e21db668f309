using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.extras;

/// <summary>
/// A video screen: a bright tint (random unless one is set) that plays a clip of frames. A frame here is the
/// colour the picture shows, multiplied into the tint.
/// </summary>
public sealed class CCTvMovie : Component
{
    /// <summary>Black means a random tint is picked.</summary>
    public Color MaxBright = Color.Black;
    /// <summary>Frames per second.</summary>
    public float Speed = 8f;
    public int MatId;
    public List<Color> Frames = new();
    public int i;

    public Material? Target;

    /// <summary>The glow colour chosen on start.</summary>
    public Color Tint { get; private set; }

    private Random random = new(0);

    public override void Awake() => random = ClockSeed.From(Engine.Services.Clock);

    public override void Start()
    {
        Target ??= GetComponent<MeshRenderer>()?.Material;
        var b = ClockSeed.Range(random, 1f, 1.5f);
        Tint = new Color(b + ClockSeed.Range(random, 0.2f, 0.8f), b + ClockSeed.Range(random, 0.2f, 0.8f), b + ClockSeed.Range(random, 0.2f, 0.8f), 1f);
        if (MaxBright != Color.Black) Tint = MaxBright;
        if (Target != null) Target.Emission = Tint;
    }

    public override void Update()
    {
        // No clip, no picture: the screen keeps its plain glow.
        if (Frames.Count == 0) return;
        i = (int)(Engine.Time.TimeSinceStart * Speed) % Frames.Count;
        var f = Frames[i];
        if (Target != null) Target.Emission = new Color(Tint.R * f.R, Tint.G * f.G, Tint.B * f.B, 1f);
    }
}
