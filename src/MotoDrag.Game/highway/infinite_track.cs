using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.highway;

/// <summary>A road segment's volume: once the player's bike has passed it, the segment leaps ahead of the others.</summary>
public sealed class infinite_track : Component
{
    public GameObject? track_segment;

    /// <summary>The road's segments together are this long, so a leap puts this one in front.</summary>
    public const float Leap = 42f;

    public override void OnTriggerEnter(Collider other)
    {
        // The bike's own body volume only: the bike's other volumes would move the segment again.
        if (other.GameObject.Name != RaceObjects.Bikes.Player || track_segment == null) return;
        if (player_crash.player1_crash || Enter_meta.Player_en_meta || control_listen.time_out) return;
        var t = track_segment.Transform;
        t.LocalPosition += Vector3.Transform(new Vector3(-Leap, 0f, 0f), t.LocalRotation);
    }
}
