using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.extras;

public enum SwitchMode { simple = 0, multi = 1, broken = 2 }

/// <summary>A neon sign that flashes its glow: on/off, in three steps, or as a broken tube that stutters.</summary>
public sealed class CCNeonFlash : Component
{
    public bool IsActive;
    public Color MaxBright = Color.White;
    /// <summary>Seconds between switches.</summary>
    public float SwitchTime = 0.1f;
    public SwitchMode SwitchModes = SwitchMode.simple;
    /// <summary>Which material of the object flashes; our renderers carry one, so any index means that one.</summary>
    public int MatId = 1;
    public int mode;
    public int count;

    /// <summary>The material whose glow is switched; the object's own renderer's when left empty.</summary>
    public Material? Target;

    private Random random = new(0);

    public override void Awake() => random = ClockSeed.From(Engine.Services.Clock);

    public override void Start()
    {
        if (!IsActive) return;
        Target ??= GetComponent<MeshRenderer>()?.Material;
        InvokeRepeating(ColorSwitch, ClockSeed.Range(random, 0.07f, 0.95f), SwitchTime);
    }

    public void ColorSwitch()
    {
        var colour = Next();
        if (Target != null) Target.Emission = colour;
    }

    /// <summary>Advances the pattern by one switch and gives the glow it shows.</summary>
    public Color Next()
    {
        switch (SwitchModes)
        {
            case SwitchMode.simple:
                var was = mode;
                mode = 1 - was;
                return was == 1 ? Color.Black : MaxBright;
            case SwitchMode.multi:
                return MultiStep();
            default:
                var glow = count switch
                {
                    <= 9 => MultiStep(),
                    <= 19 => Half(MaxBright),
                    _ => MaxBright,
                };
                count = count >= 50 ? 0 : count + 1;
                return glow;
        }
    }

    private Color MultiStep()
    {
        mode = (mode + 1) % 3;
        return mode switch { 1 => Half(MaxBright), 2 => MaxBright, _ => Color.Black };
    }

    private static Color Half(Color c) => new(c.R / 2f, c.G / 2f, c.B / 2f, c.A / 2f);
}
