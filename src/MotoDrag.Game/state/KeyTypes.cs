using MotoDrag.Platform.Store;

namespace MotoDrag.Game.state;

/// <summary>A global key of a fixed type: reading and writing through it cannot mix types.</summary>
public abstract record ProfileKey(string Name)
{
    /// <summary>
    /// Must agree with the store calls made by Get and Set, because KeyCatalogue reports this value
    /// as the key's type.
    /// </summary>
    public abstract StoredType Type { get; }
    public override string ToString() => Name;
}

public sealed record IntKey(string Name) : ProfileKey(Name)
{
    /// <summary>Lowest value the game can have written; a damaged or edited profile's lower value reads as this.</summary>
    public int Min { get; init; } = int.MinValue;
    /// <summary>Highest value the game can have written; a higher stored value reads as this.</summary>
    public int Max { get; init; } = int.MaxValue;

    public override StoredType Type => StoredType.Int;
    /// <summary>The stored value within <see cref="Min"/> and <see cref="Max"/>; the reader's own default as it is given.</summary>
    public int Get(IProfileStore store, int defaultValue = 0)
    {
        var value = store.GetInt(Name, defaultValue);
        return value == defaultValue ? value : Math.Clamp(value, Min, Max);
    }
    public void Set(IProfileStore store, int value) => store.SetInt(Name, value);
}

public sealed record FloatKey(string Name) : ProfileKey(Name)
{
    public override StoredType Type => StoredType.Float;
    public float Get(IProfileStore store, float defaultValue = 0f) => store.GetFloat(Name, defaultValue);
    public void Set(IProfileStore store, float value) => store.SetFloat(Name, value);
}

public sealed record StringKey(string Name) : ProfileKey(Name)
{
    public override StoredType Type => StoredType.String;
    public string Get(IProfileStore store, string defaultValue = "") => store.GetString(Name, defaultValue);
    public void Set(IProfileStore store, string value) => store.SetString(Name, value);
}

/// <summary>A per-bike key: the bike identifier followed directly by the suffix.</summary>
public abstract record BikeKey(string Suffix)
{
    /// <summary>
    /// KeyCatalogue finds it by the suffix alone, so one answer holds for all bikes.
    /// </summary>
    public abstract StoredType Type { get; }
    /// <summary>The one place a per-bike key is composed.</summary>
    public string For(string moto) => moto + Suffix;
}

public sealed record BikeIntKey(string Suffix) : BikeKey(Suffix)
{
    public override StoredType Type => StoredType.Int;
    /// <summary>
    /// One key object serves every bike: with the suffix "X", the identifier "moto3" reads the
    /// entry "moto3X".
    /// </summary>
    public int Get(IProfileStore store, string moto, int defaultValue = 0) => store.GetInt(For(moto), defaultValue);
    public void Set(IProfileStore store, string moto, int value) => store.SetInt(For(moto), value);
}

public sealed record BikeFloatKey(string Suffix) : BikeKey(Suffix)
{
    public override StoredType Type => StoredType.Float;
    public float Get(IProfileStore store, string moto, float defaultValue = 0f) => store.GetFloat(For(moto), defaultValue);
    public void Set(IProfileStore store, string moto, float value) => store.SetFloat(For(moto), value);
}

public sealed record BikeStringKey(string Suffix) : BikeKey(Suffix)
{
    public override StoredType Type => StoredType.String;
    /// <summary>
    /// A caller that gives no default hands the store an empty string, not null.
    /// </summary>
    public string Get(IProfileStore store, string moto, string defaultValue = "") => store.GetString(For(moto), defaultValue);
    public void Set(IProfileStore store, string moto, string value) => store.SetString(For(moto), value);
}
