using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Game.records;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.records;

/// <summary>
/// The gamepad's feel of a race: a short kick for a perfect shift, a longer one for a missed shift, a long hard
/// one for a crash. Reads what the recorder saw, so the race itself is untouched; off in the settings.
/// </summary>
public sealed class RumbleFeedback : Component
{
    /// <summary>Strength and seconds by what happened.</summary>
    public static readonly (float Strength, float Seconds) Perfect = (0.45f, 0.08f), Missed = (0.8f, 0.28f), Crash = (1f, 0.6f);

    public RaceRecorder? Recorder;
    private int shiftsFelt;
    private bool crashFelt;

    public override void Update()
    {
        var slip = Recorder?.Slip;
        while (slip != null && shiftsFelt < slip.ShiftCount) Kick(slip.Shifts[shiftsFelt++].Grade == GradeTable.InZone ? Perfect : Missed);
        if (!crashFelt && player_crash.player1_crash)
        {
            crashFelt = true;
            Kick(Crash);
        }
    }

    private void Kick((float Strength, float Seconds) kick)
    {
        if (Engine.Services.Rumble is { } motors && Features.IsOn(Engine, Features.Rumble)) motors.Rumble(kick.Strength, kick.Seconds);
    }
}
