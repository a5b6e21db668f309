using MotoDrag.Game.race_end;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.highway;

/// <summary>
/// The traffic as the rider hears it: a car swept past close by whooshes from its side, and the car that
/// forces the automatic dodge sounds its horn. Plays on two sources of its own, so it takes at most two voices.
/// </summary>
public sealed class TrafficSounds : Component
{
    /// <summary>Sideways distance in units within which a passing car is heard.</summary>
    public const float PassReach = 1.2f;
    private const float MaxPan = 0.8f;

    // Set by the scene.
    public CarPool? Pool;
    public Transform? Player;
    public AudioSource? Horn, Pass;
    public float PassVolume = 0.6f;

    /// <summary>Each copy's lengthwise offset from the bike last frame; NaN while it was hidden.</summary>
    private float[] lastAhead = Array.Empty<float>();
    private bool wasForced;

    public override void Start()
    {
        wasForced = moto_player1_collider_detection.forzar_auto_esquivar;
        lastAhead = new float[Pool?.Copies.Count ?? 0];
        Array.Fill(lastAhead, float.NaN);
    }

    public override void Update()
    {
        var forced = moto_player1_collider_detection.forzar_auto_esquivar;
        if (forced && !wasForced) Horn?.Play();
        wasForced = forced;
        if (Pool == null || Player == null || Pass == null) return;
        var me = Player.Position;
        var copies = Pool.Copies;
        if (copies.Count > lastAhead.Length) Grow(copies.Count);
        for (var i = 0; i < lastAhead.Length; i++)
        {
            var car = copies[i];
            if (!car.ActiveInHierarchy) { lastAhead[i] = float.NaN; continue; }
            var p = car.Transform.Position;
            // The bikes race toward -x: a car ahead has the smaller x.
            var ahead = me.X - p.X;
            var before = lastAhead[i];
            lastAhead[i] = ahead;
            if (float.IsNaN(before) || MathF.Sign(ahead) == MathF.Sign(before)) continue;
            var side = p.Z - me.Z;
            if (MathF.Abs(side) > PassReach) continue;
            // The world's +z is the rider's right.
            Pass.Pan = Math.Clamp(side / PassReach, -1f, 1f) * MaxPan;
            Pass.Volume = PassVolume * (1f - 0.5f * MathF.Abs(side) / PassReach);
            Pass.Play();
        }
    }

    // Dense traffic grows the pool; its new copies pass the rider with a sound too.
    private void Grow(int count)
    {
        var old = lastAhead.Length;
        Array.Resize(ref lastAhead, count);
        Array.Fill(lastAhead, float.NaN, old, count - old);
    }
}
