using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.highway;

/// <summary>
/// A nitro strip riding on its road segment: when the player picks a strip up it jumps to a new place across
/// the road. It must run its frame before the race controller, which clears the pickup flag in its own.
/// </summary>
public sealed class randon_nitro_street : Component
{
    public GameObject? nitro_street;
    public float tiempo, creation_timer;

    /// <summary>The strip's local x range across the road: -2.5 down to -6.19.</summary>
    public const float NearX = -2.5f, Span = 3.69f;

    public override void Update()
    {
        if (control_listen.time_out || Enter_meta.Player_en_meta || player_crash.player1_crash) return;
        random_move();
    }

    public void random_move()
    {
        if (!control_listen.infinite_track_nitro_effect_active || nitro_street == null) return;
        var p = nitro_street.Transform.LocalPosition;
        p.X = NearX - Span * Engine.Random.Value();
        nitro_street.Transform.LocalPosition = p;
    }
}
