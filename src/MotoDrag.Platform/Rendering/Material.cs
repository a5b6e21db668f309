namespace MotoDrag.Platform.Rendering;

/// <summary>A shared surface: every renderer that refers to it shows its current colour.</summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;
    public Color Color = Color.White;
    /// <summary>Light the surface gives off itself (neon, lamps), added after lighting.</summary>
    public Color Emission = Color.Black;
    /// <summary>Unlit surfaces (sky, UI-like signs) ignore the sun.</summary>
    public bool Unlit;
}

/// <summary>Materials by name, shared across the run like project assets.</summary>
public sealed class MaterialLibrary
{
    private readonly Dictionary<string, Material> byName = new(StringComparer.Ordinal);

    /// <summary>The material of that name, created white on first use.</summary>
    public Material Get(string name)
    {
        if (!byName.TryGetValue(name, out var m))
        {
            m = new Material(name);
            byName[name] = m;
        }
        return m;
    }

    public Material Get(string name, Color initial)
    {
        var existed = byName.ContainsKey(name);
        var m = Get(name);
        if (!existed) m.Color = initial;
        return m;
    }

    public bool Contains(string name) => byName.ContainsKey(name);
}
