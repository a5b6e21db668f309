/*
 * Measures the recorded mix of whole races to prove that what is heard matches what the race did.
 * RaceSoundRuns rides the races once and the tests share them, so a test may read a recording but
 * must not run it further. Each test finds its moments in the per-frame log (launch, shifts,
 * finish), cuts the sound at those frames and measures pitch, loudness or the strength of single
 * tones. Times are in frames, except for onsets, which are sample positions and are compared after
 * multiplying by FrameSamples.
 */
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.TestSupport;
using Xunit.Abstractions;

namespace MotoDrag.Game.Tests.race.sound;

/// <summary>What a player hears of a race, measured in the recorded mix.</summary>
public class RaceSoundTests(RaceSoundRuns runs, ITestOutputHelper output) : IClassFixture<RaceSoundRuns>
{
    /// <summary>Frames per window the engine's fundamental is measured over (160 ms).</summary>
    private const int Window = 8;
    /// <summary>
    /// Bounds of the pitch search. At 18 Hz a 160 ms window still holds nearly three periods (0.16
    /// * 18 = 2.9), so a lower bound would need a longer Window.
    /// </summary>
    private const double MinHz = 18, MaxHz = 200;

    /// <summary>
    /// Reads Window frames starting at the given frame, so a caller that must stay clear of an
    /// event has to keep frame + Window before it.
    /// </summary>
    private static double Fundamental(ListenedRace race, int frame) =>
        Listening.FundamentalHz(race.Heard(frame, Window), race.Rate, MinHz, MaxHz);

    /// <summary>The tone the needle asks for over a window: the clip's fundamental times the mean pitch.</summary>
    private static double Expected(ListenedRace race, int frame) =>
        SoundBank.EngineHz * race.Frames.Skip(frame).Take(Window).Average(f => f.Pitch);

    /// <summary>
    /// Keeps one misread window from deciding a result. With an even count it takes the upper of
    /// the two middle values, so of two values it returns the larger; an empty sequence throws.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v[v.Length / 2];
    }

    /// <summary>Medians over three windows just before and just after a frame.</summary>
    private static (double Before, double After) AroundShift(ListenedRace race, int frame) => (
        Median(Enumerable.Range(1, 3).Select(k => Fundamental(race, frame - 2 - k * Window))),
        Median(Enumerable.Range(0, 3).Select(k => Fundamental(race, frame + 4 + k * Window))));

    /// <summary>
    /// Compares heard and wanted pitch in back-to-back windows over the race, then checks the climb
    /// and the drop gear by gear. The first part ties the tone to the needle, the second would
    /// catch a tone that hardly moves.
    /// </summary>
    [Fact]
    public void The_engine_tone_follows_the_needle_climbing_through_each_gear_and_dropping_at_each_shift()
    {
        var race = runs.Clean;
        var launch = race.Frames.FindIndex(f => f.Launched);
        // The last frame with a pitch above 0.31 serves as the end of the ride, after which the
        // needle no longer gives a tone worth comparing.
        var finish = race.Frames.FindLastIndex(f => f.Pitch > 0.31f);
        var matched = 0;
        var windows = 0;
        // Starts 40 frames (0.8 s) after the launch and stops while a whole window still fits
        // before the finish.
        for (var f = launch + 40; f + Window < finish; f += Window)
        {
            windows++;
            var heard = Fundamental(race, f);
            var wanted = Expected(race, f);
            if (Math.Abs(heard / wanted - 1) < 0.04) matched++;
        }
        output.WriteLine($"{matched} of {windows} windows within 4 % of the needle's pitch");
        // A fifth of the windows may miss, since one that straddles a shift holds two tones and
        // its mean pitch matches neither.
        Assert.True(matched >= windows * 0.8, $"only {matched} of {windows} windows matched the needle");

        for (var gear = 2; gear <= race.Frames[^1].Gear; gear++)
        {
            var shift = race.FrameOfGear(gear);
            var start = race.FrameOfGear(gear - 1);
            // The windows before start 10, 18 and 26 frames ahead of the shift and end at least 2
            // frames short of it; those after start 4, 12 and 20 frames behind it. The gap keeps
            // the change itself out of both medians.
            var (before, after) = AroundShift(race, shift);
            // Starts 12 frames into the gear, so the drop from the previous shift is over before
            // the low end of the climb is measured.
            var early = Median(Enumerable.Range(0, 3).Select(k => Fundamental(race, start + 12 + k * Window)));
            output.WriteLine($"gear {gear - 1}: {early:0.0} Hz early on, {before:0.0} Hz before the shift, {after:0.0} Hz after");
            Assert.True(before > early * 1.03, $"gear {gear - 1} did not climb: {early:0.0} to {before:0.0} Hz");
            Assert.True(after < before * 0.93, $"shift to gear {gear} did not drop the tone: {before:0.0} to {after:0.0} Hz");
        }
        // A peak at the largest 16-bit value would mean the mix had reached its ceiling and may
        // have been clipped.
        Assert.True(race.Capture.PeakMagnitude() < short.MaxValue);
    }

    [Fact]
    public void At_idle_the_tone_is_low_and_on_the_limiter_it_tops_out_in_every_gear()
    {
        var race = runs.OnTheLimiter;
        // Six windows from frame 20 cover frames 20 to 67, all before the rider opens the gas at
        // IdleFrames (100).
        var idle = Median(Enumerable.Range(0, 6).Select(k => Fundamental(race, 20 + k * Window)));
        var idlePitch = race.Frames.Skip(20).Take(6 * Window).Average(f => f.Pitch);
        output.WriteLine($"idle: {idle:0.0} Hz (pitch {idlePitch:0.000})");
        Assert.InRange(idle, SoundBank.EngineHz * idlePitch * 0.96, SoundBank.EngineHz * idlePitch * 1.04);

        // The loop below checks nothing when there are no shifts, so a ride that never reached the
        // limiter has to fail here.
        Assert.True(runs.LateShifts.Count >= 3, $"only {runs.LateShifts.Count} shifts");
        for (var i = 0; i < runs.LateShifts.Count; i++)
        {
            var shift = runs.LateShifts[i];
            // These windows start 8 and 16 frames before the shift, well inside the 30 frames the
            // rider stays at the top.
            var top = Median(Enumerable.Range(1, 2).Select(k => Fundamental(race, shift - k * Window)));
            var topPitch = race.Frames[shift - Window].Pitch;
            var after = Median(Enumerable.Range(0, 3).Select(k => Fundamental(race, shift + 4 + k * Window)));
            output.WriteLine($"gear {i + 1} on the limiter: {top:0.0} Hz (pitch {topPitch:0.000}), after the shift {after:0.0} Hz");
            Assert.InRange(top, SoundBank.EngineHz * topPitch * 0.96, SoundBank.EngineHz * topPitch * 1.04);
            Assert.True(top > idle * 2.5);
            Assert.True(after < top * 0.93);
        }
        Assert.True(race.Capture.PeakMagnitude() < short.MaxValue);
    }

    /// <summary>How much of a stretch's energy sits in its fast changes: a raspier tone is brighter.</summary>
    private static double Brightness(float[] x)
    {
        // Neighbouring samples differ more the higher the frequency, and dividing by the overall
        // level takes the loudness out. For 0, 1, 0, -1 the differences 1, -1, -1 have an RMS of 1
        // against 0.71 for the signal, a brightness of 1.41. The floor of 1e-9 keeps silence from
        // dividing by zero.
        var diff = new float[x.Length - 1];
        for (var i = 1; i < x.Length; i++) diff[i - 1] = x[i] - x[i - 1];
        return Listening.Rms(diff) / Math.Max(1e-9, Listening.Rms(x));
    }

    /// <summary>Loudness over each 1/52 s: the limiter's 13 cut-outs a second make it swing.</summary>
    private static double Swing(float[] x)
    {
        // Integer division gives 424 samples, about a quarter of one cut-out cycle at 22050
        // samples a second, so some chunks fall wholly in the loud or the quiet part. Longer
        // chunks would average the swing away.
        const int chunk = 22050 / 52;
        // Samples left over after the last whole chunk are ignored: 10 frames are 4410 samples,
        // which make 10 chunks and leave 170. The input must hold at least one chunk, or Max has
        // nothing to work on.
        var levels = Enumerable.Range(0, x.Length / chunk).Select(i => Listening.Rms(x.AsSpan(i * chunk, chunk))).ToArray();
        return levels.Max() / Math.Max(1e-9, levels.Min());
    }

    [Fact]
    public void On_the_limiter_the_tone_turns_raspier_and_cuts_in_and_out()
    {
        var race = runs.OnTheLimiter;
        var compared = 0;
        foreach (var shift in runs.LateShifts)
        {
            // LateShifts holds the frame of the button press, and the rider counts LimiterFrames
            // up to it from the first touch of the limit, so going back by that number lands at
            // the start of the limiter.
            var reached = shift - RaceSoundRuns.LimiterFrames;
            // The two stretches are equally long, and both keep a couple of frames away from the
            // moment the limit is reached, so neither mixes the two states.
            var below = race.Heard(reached - 12, 10);
            var on = race.Heard(reached + 2, 10);
            output.WriteLine($"limiter reached at frame {reached}: brightness {Brightness(below):0.000} -> {Brightness(on):0.000}, swing x{Swing(below):0.0} -> x{Swing(on):0.0}");
            // In first gear the burnout already bounces the needle off the top; only a clean approach compares.
            if (race.Frames.Skip(reached - 12).Take(10).Any(f => RaceMath.RevLimit(f.Needle))) continue;
            compared++;
            Assert.True(Brightness(on) > Brightness(below) * 1.3);
            Assert.True(Swing(on) > 2 * Swing(below));
        }
        // Skipped gears assert nothing, so at least two real comparisons are required.
        Assert.True(compared >= 2);
    }

    /// <summary>Hops of 64 samples where the tone at <paramref name="hz"/> rises out of silence.</summary>
    private static List<int> Onsets(ListenedRace race, int untilFrame, double hz)
    {
        // A span of 256 samples is about 12 ms and advances by 64, so spans overlap and an onset
        // is placed more finely than one span's length.
        const int hop = 64, span = 256;
        var x = race.Heard(0, untilFrame);
        var onsets = new List<int>();
        // Starting as quiet means a tone already sounding at sample 0 counts as an onset.
        var quiet = true;
        for (var at = 0; at + span < x.Length; at += hop)
        {
            var level = Listening.Tone(x.AsSpan(at, span), race.Rate, hz);
            // Two thresholds keep one beep from counting twice: after rising above 0.08 the level
            // must fall below 0.02 before another onset can be found. The list receives the middle
            // of the span, as a sample position and not a hop number.
            if (quiet && level > 0.08) { onsets.Add(at + span / 2); quiet = false; }
            else if (!quiet && level < 0.02) quiet = true;
        }
        return onsets;
    }

    /// <summary>
    /// Derives the expected moments from the countdown in the frame log and the heard ones from the
    /// sound alone, then pairs them in order.
    /// </summary>
    [Fact]
    public void The_countdown_beeps_start_within_a_frame_of_each_step_and_go_is_a_tone_of_its_own()
    {
        var race = runs.OnTheLimiter;
        var frames = race.Frames;
        var launch = frames.FindIndex(f => f.Launched);
        var steps = new List<int> { frames.FindIndex(f => f.CountingDown) };
        // A step is a frame where the rounded-up countdown changes, such as 2.01 to 1.99, which
        // goes from 3 to 2. Reaching zero is left out because that moment belongs to the GO tone.
        for (var f = steps[0] + 1; f < launch; f++)
            if (MathF.Ceiling(frames[f].Countdown) != MathF.Ceiling(frames[f - 1].Countdown) && frames[f].Countdown > 0) steps.Add(f);

        // After the launch the burnout's screech fills every band; the beeps are all before it.
        var beeps = Onsets(race, launch, SoundBank.BeepHz);
        // Listens 20 frames past the launch, since the GO tone starts there and would be cut off
        // by the limit used for the beeps.
        var go = Onsets(race, launch + 20, SoundBank.GoHz);
        output.WriteLine($"countdown steps at frames {string.Join(", ", steps)}, launch at {launch}");
        output.WriteLine($"beeps heard at {string.Join(", ", beeps.Select(s => (s / (double)ListenedRace.FrameSamples).ToString("0.00")))}; GO at {string.Join(", ", go.Select(s => (s / (double)ListenedRace.FrameSamples).ToString("0.00")))} (frames)");

        Assert.Equal(3, steps.Count);
        // The counts must agree before the loop, which pairs beeps and steps by index.
        Assert.Equal(steps.Count, beeps.Count);
        for (var i = 0; i < steps.Count; i++)
            Assert.InRange(beeps[i], steps[i] * ListenedRace.FrameSamples - ListenedRace.FrameSamples, (steps[i] + 1) * ListenedRace.FrameSamples);
        var goOnset = Assert.Single(go);
        // The allowed range runs from one frame before the launch frame to the end of it: for a
        // launch at frame 200, samples 199 to 201 times FrameSamples.
        Assert.InRange(goOnset, launch * ListenedRace.FrameSamples - ListenedRace.FrameSamples, (launch + 1) * ListenedRace.FrameSamples);
        // The beeps carry nothing at the GO's pitch, so the two cannot be confused.
        var beep = race.Heard(steps[1], 6);
        Assert.True(Listening.Tone(beep, race.Rate, SoundBank.GoHz) < 0.1 * Listening.Tone(beep, race.Rate, SoundBank.BeepHz));
    }

    /// <summary>The clunk's ping and the grind's buzz in the 0.16 s after a shift, against the same before it.</summary>
    private static (double Ping, double Grind) ShiftSounds(ListenedRace race, int shift)
    {
        double Level(int from, double hz) => Listening.Tone(race.Heard(from, Window), race.Rate, hz);
        // The comparison window starts 10 frames before the shift and ends 2 frames short of it.
        // The ratio cancels whatever engine sound already lies at that pitch, and the floor of
        // 1e-4 stops near silence from producing a huge rise.
        double Rise(double hz) => Level(shift, hz) / Math.Max(1e-4, Level(shift - Window - 2, hz));
        // Takes the weaker of the two ping rises, so both partials have to appear; an engine
        // harmonic passing through one of them is not enough.
        return (Math.Min(Rise(2100), Rise(2940)), Rise(430));
    }

    /// <summary>
    /// Looks for one sound and for the relative weakness of the other after each shift, so playing
    /// both sounds at once would fail.
    /// </summary>
    [Fact]
    public void A_graded_shift_is_followed_by_its_clunk_and_a_missed_one_by_a_grind()
    {
        var clean = runs.Clean;
        for (var gear = 2; gear <= clean.Frames[^1].Gear; gear++)
        {
            var shift = clean.FrameOfGear(gear);
            Assert.Equal(1, clean.Frames[shift].Grade);
            var (ping, grind) = ShiftSounds(clean, shift);
            output.WriteLine($"graded shift to gear {gear}: ping x{ping:0.0}, grind x{grind:0.0}");
            Assert.True(ping > 4, $"no clunk after the graded shift to gear {gear} (x{ping:0.0})");
            Assert.True(grind < ping / 2);
        }
        foreach (var shift in runs.LateShifts)
        {
            var late = runs.OnTheLimiter;
            // The late list records the frame of the button press, and the grade is read one frame
            // later; the sound is measured from that later frame too.
            Assert.NotEqual(1, late.Frames[shift + 1].Grade);
            var (ping, grind) = ShiftSounds(late, shift + 1);
            output.WriteLine($"missed shift at frame {shift}: ping x{ping:0.0}, grind x{grind:0.0}");
            Assert.True(grind > 4, $"no grind after the missed shift at frame {shift} (x{grind:0.0})");
            Assert.True(ping < grind / 2);
        }
    }

    [Fact]
    public void The_rival_is_heard_from_its_side_of_the_road_alongside_and_fades_as_the_player_pulls_away()
    {
        // Every other sound sits in the middle, so the difference of the two channels is the rival alone.
        var race = runs.Clean;
        // Subtracting right from left cancels what is equal in both channels, while the separate
        // levels tell which side is louder. The difference alone has no direction.
        double Side(int frame, out double left, out double right)
        {
            var l = race.Capture.Signal(frame * ListenedRace.FrameSamples, Window * ListenedRace.FrameSamples, channel: 0);
            var r = race.Capture.Signal(frame * ListenedRace.FrameSamples, Window * ListenedRace.FrameSamples, channel: 1);
            left = Listening.Rms(l);
            right = Listening.Rms(r);
            return Listening.Rms(l.Zip(r, (a, b) => a - b).ToArray());
        }
        var racing = race.Frames.FindIndex(f => f.Racing);
        var finish = race.Frames.FindLastIndex(f => f.Pitch > 0.31f);
        var alongside = Side(racing + 5, out var left, out var right);
        // Ends five frames before the finish, while the engines are still being driven but the
        // rival is far behind.
        var pulledAway = Side(finish - Window - 5, out _, out _);
        output.WriteLine($"rival alongside: left {left:0.000}, right {right:0.000}, difference {alongside:0.0000}; near the line {pulledAway:0.0000}");
        // The rival's lane is on the player's right, as the screen shows it; its share is small beside the player's
        // own engine, but one-sided.
        Assert.True(right > left, "the rival, in the right-hand lane, is not heard from the right");
        Assert.True(alongside > 5 * pulledAway);
    }

    [Fact]
    public void With_the_music_volume_at_zero_the_win_music_is_absent()
    {
        double Music(ListenedRace race)
        {
            // Starts about 50 frames (1 s) after the finish and ends 10 frames before the
            // recording does, so the tune is under way for the whole stretch.
            var x = race.Heard(race.Frames.Count - RaceSoundRuns.AfterFinishFrames + 50, 90);
            // The win tune's notes, as semitones above A3.
            return new[] { 3, 7, 10, 15, 5, 8, 12, 17 }.Sum(n => Listening.Tone(x, race.Rate, 220 * Math.Pow(2, n / 12.0)));
        }
        var with = Music(runs.Clean);
        var without = Music(runs.CleanWithoutMusic);
        output.WriteLine($"win music notes: {with:0.000} with music, {without:0.000} at music volume 0");
        Assert.True(with > 0.03);
        // Compares with a share of the other run instead of zero, because effects that keep
        // playing can carry some energy at the same pitches.
        Assert.True(without < with * 0.15);
        // Guards against passing for the wrong reason: a mix that was silent altogether would have
        // no music either.
        Assert.True(Listening.Rms(runs.CleanWithoutMusic.Heard(runs.CleanWithoutMusic.Frames.Count - 90, 90)) > 0.01, "the effects went quiet too");
        Assert.True(runs.CleanWithoutMusic.Capture.PeakMagnitude() < short.MaxValue);
    }
}
