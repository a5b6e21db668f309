using MotoDrag.Game.extras;
using MotoDrag.Game.race;


namespace MotoDrag.Game.Tests.race.sound;

/// <summary>
/// The races the listening tests hear, run once for the whole class: the built-in player's clean race (with
/// and without music), and a rider who waits at idle, then holds the engine on the limiter in every gear
/// before each (late) shift.
/// </summary>
public sealed class RaceSoundRuns
{
    public const int IdleFrames = 100;
    /// <summary>Frames the limit rider stays on the limiter before shifting.</summary>
    public const int LimiterFrames = 30;
    public const int AfterFinishFrames = 150;

    public ListenedRace Clean { get; }
    public ListenedRace CleanWithoutMusic { get; }
    public ListenedRace OnTheLimiter { get; }
    /// <summary>Frames of the limit rider's shifts, in gear order.</summary>
    public List<int> LateShifts { get; } = new();

    public RaceSoundRuns()
    {
        Clean = CleanRace(0.7f);
        CleanWithoutMusic = CleanRace(0f);
        OnTheLimiter = new ListenedRace(LimitRider);
        OnTheLimiter.RunUntil(() => OnTheLimiter.Race.marcha_actual >= 6 || OnTheLimiter.Finished, 3000);
        OnTheLimiter.Run(20);
    }

    private static ListenedRace CleanRace(float music)
    {
        var race = new ListenedRace(musicVolume: music);
        if (!race.RunUntil(() => race.Finished, 3000)) throw new InvalidOperationException("the clean race never finished");
        race.Run(AfterFinishFrames);
        return race;
    }

    private int onLimit;
    private bool tapped;

    private void LimitRider(ListenedRace r, int frame)
    {
        var input = r.Runner;
        if (tapped)
        {
            input.Release(RaceObjects.Buttons.GearUp);
            tapped = false;
            return;
        }
        if (frame == IdleFrames) input.Hold(RaceObjects.Buttons.Gas);
        if (!control_listen.inicia_aceleracion_aguja) return;
        input.Release(RaceObjects.Buttons.Gas);
        // Counted from the first touch of the limit: the needle bounces in and out of it at the top.
        if (onLimit > 0 || RaceMath.RevLimit(RaceMath.NeedleDisplay(r.Race.rotationz))) onLimit++;
        if (onLimit < LimiterFrames || r.Race.marcha_actual > 5) return;
        input.Hold(RaceObjects.Buttons.GearUp);
        tapped = true;
        onLimit = 0;
        LateShifts.Add(frame);
    }
}
