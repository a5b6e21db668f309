/*
 * Plays synthesized clips through a headless engine's mixer and judges the captured samples by
 * pitch, level and silence. A Rig builds an engine with one scene of named sources and attaches a
 * PcmCapture; the tests step it by frames, change sources or volumes in between, and measure parts
 * of the capture with Listening. Time is counted in frames of 20 ms, which are 441 samples per
 * channel at 22050 Hz, so a start such as 10 * 441 means "from frame 10 on". What a source
 * reports, such as IsPlaying, is checked beside what is heard.
 */
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.TestSupport;

namespace MotoDrag.Platform.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// 0.02 s: a clip of 0.1 s lasts five of these, and 100 make the two seconds that the format
    /// test expects.
    /// </summary>
    private const float Frame = HeadlessBackend.FrameSeconds;

    /// <summary>A headless engine whose scene holds the given sources, recorded from the first frame on.</summary>
    private sealed class Rig
    {
        public readonly Engine Engine;
        public readonly PcmCapture Capture = new();
        public readonly Dictionary<string, AudioSource> Sources = new();

        /// <summary>
        /// Loading the scene runs the builder that fills Sources, so the indexer works as soon as
        /// the constructor returns. The capture is added before any frame has run, hence sample 0
        /// of the capture is the first sample of frame 0.
        /// </summary>
        public Rig(AudioFormat? format = null, params (string Name, AudioSource Source)[] sources)
        {
            Engine = new Engine(new MemoryProfileStore(), new EngineLog { ToStdout = false }, new GameRandom(1), ScriptedServices.Create(), format);
            Engine.RegisterScene(1, "sound", scene =>
            {
                foreach (var (name, source) in sources) Sources[name] = scene.CreateObject(name).AddComponent(source);
            });
            Engine.LoadSceneNow(1);
            Engine.Audio.AddSink(Capture);
        }

        /// <summary>
        /// Throws for a name that was not given to the constructor.
        /// </summary>
        public AudioSource this[string name] => Sources[name];
        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) Engine.Frame(Frame, new MotoDrag.Platform.Input.InputSnapshot());
        }
        public int Rate => Engine.Audio.Format.SampleRate;
    }

    /// <summary>
    /// Starts at zero and rises. At half of full scale, two sources together still just fit; the
    /// tests that want the limiter at work ask for more.
    /// </summary>
    private static SoundClip Sine(float hz, float seconds = 1f, float amplitude = 0.5f, int rate = SoundClip.DefaultSampleRate) =>
        SoundClip.Synthesize($"sine{hz}", seconds, t => amplitude * MathF.Sin(MathF.Tau * hz * t), rate);

    /// <summary>
    /// Sample rate, channels and pitch. A pitch of -1 must give the same frequency as 1, so the
    /// test compares with its absolute value.
    /// </summary>
    public static readonly TheoryData<int, int, float> Formats = new()
    {
        { 22050, 2, 1f }, { 22050, 2, 2f }, { 22050, 1, 0.5f }, { 44100, 2, 1.5f }, { 44100, 1, -1f },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_looping_tone_sounds_at_its_pitch_in_every_output_format(int rate, int channels, float pitch)
    {
        var rig = new Rig(new AudioFormat(rate, channels), ("tone", new AudioSource { Clip = Sine(200f), Loop = true, PlayOnAwake = true, Pitch = pitch }));
        rig.Step(100);

        Assert.Equal(new AudioFormat(rate, channels), rig.Capture.Format);
        // 100 frames of 20 ms are two seconds; up to two samples may be missing through rounding
        // of the frame length.
        Assert.InRange(rig.Capture.Frames, 2 * rate - 2, 2 * rate);
        // The clip is one second long: the loop joins over and over without changing the tone.
        var hz = Listening.ZeroCrossingHz(rig.Capture.Signal(rate / 10), rate);
        Assert.InRange(hz, 200 * MathF.Abs(pitch) * 0.99, 200 * MathF.Abs(pitch) * 1.01);
    }

    [Fact]
    public void A_sound_played_in_a_frame_starts_at_that_frame_s_first_sample()
    {
        var rig = new Rig(null, ("beep", new AudioSource { Clip = Sine(1000f, 0.1f) }));
        rig.Step(10);
        rig["beep"].Play();
        rig.Step(10);

        var x = rig.Capture.Signal();
        var first = Array.FindIndex(x, v => MathF.Abs(v) > 0.01f);
        // The sine's own first sample is zero and so below the threshold, which is why up to two
        // samples of delay are allowed.
        Assert.InRange(first, 10 * 441, 10 * 441 + 2);
    }

    /// <summary>
    /// Pitch and frames: 0.1 s at pitch 2 lasts 0.05 s, or 2.5 frames, and so sounds into the
    /// third; at 0.5 it lasts 0.2 s, or ten.
    /// </summary>
    public static readonly TheoryData<float, int> OneShotLengths = new() { { 1f, 5 }, { 2f, 3 }, { 0.5f, 10 } };

    [Theory]
    [MemberData(nameof(OneShotLengths))]
    public void A_one_shot_ends_after_its_length_at_its_pitch(float pitch, int framesSounding)
    {
        // 0.1 s of clip: five frames at pitch 1, fewer when it runs faster.
        var rig = new Rig(null, ("shot", new AudioSource { Clip = Sine(500f, 0.1f), Pitch = pitch, PlayOnAwake = true }));
        // Checked on both sides of the end: at pitch 1 it still plays after four frames and has
        // stopped after six. The frame in which it ends is left open.
        rig.Step(framesSounding - 1);
        Assert.True(rig["shot"].IsPlaying);
        rig.Step(2);
        Assert.False(rig["shot"].IsPlaying);
        Assert.Equal(0, rig.Engine.Audio.PlayingVoices);

        var tail = rig.Capture.Signal((framesSounding + 1) * 441);
        Assert.Equal(0, Listening.Rms(tail));
    }

    [Fact]
    public void With_nobody_listening_a_one_shot_still_ends_on_time()
    {
        // No sink is attached here, so the end of the clip has to come from the passing of frames
        // and not from samples being taken.
        var engine = new HeadlessRunner().Engine;
        AudioSource? shot = null;
        engine.RegisterScene(1, "quiet", s => shot = s.CreateObject("shot").AddComponent(new AudioSource { Clip = Sine(500f, 0.1f), PlayOnAwake = true }));
        engine.LoadSceneNow(1);
        for (var i = 0; i < 4; i++) engine.Frame(Frame, new MotoDrag.Platform.Input.InputSnapshot());
        Assert.True(shot!.IsPlaying);
        engine.Frame(Frame, new MotoDrag.Platform.Input.InputSnapshot());
        engine.Frame(Frame, new MotoDrag.Platform.Input.InputSnapshot());
        Assert.False(shot.IsPlaying);
    }

    [Fact]
    public void Music_and_effects_follow_their_own_volume()
    {
        var rig = new Rig(null,
            ("music", new AudioSource { Clip = Sine(300f), Loop = true, PlayOnAwake = true, Channel = SoundChannel.Music }),
            ("effect", new AudioSource { Clip = Sine(2000f), Loop = true, PlayOnAwake = true }));
        rig.Engine.Audio.MusicVolume = 0f;
        rig.Engine.Audio.EffectsVolume = 0.5f;
        rig.Step(20);
        // Skips the first five frames, 2205 samples, so that a volume still gliding to its new
        // value is not measured.
        var muted = rig.Capture.Signal(2205);
        Assert.True(Listening.Tone(muted, rig.Rate, 300) < 1e-4);
        // The two tones differ in frequency, so each channel's level can be read out of the one
        // mixed signal.
        var effectAtHalf = Listening.Tone(muted, rig.Rate, 2000);

        rig.Engine.Audio.MusicVolume = 1f;
        rig.Engine.Audio.EffectsVolume = 1f;
        rig.Step(20);
        // The capture runs on, so the second measurement starts after the first 20 frames plus the
        // same five to settle.
        var full = rig.Capture.Signal(20 * 441 + 2205);
        Assert.True(Listening.Tone(full, rig.Rate, 300) > 0.1);
        // From half volume to full the effect must double; the ratio also shows that raising the
        // music did not press the effects down.
        Assert.InRange(Listening.Tone(full, rig.Rate, 2000) / effectAtHalf, 1.9, 2.1);
    }

    [Fact]
    public void Many_loud_sounds_at_once_never_reach_full_scale_and_stay_loud()
    {
        // Twelve sines at full amplitude, 110 to 1320 Hz: merely added up, they would go far over
        // what a 16-bit sample can hold.
        var sources = Enumerable.Range(0, 12)
            .Select(i => ($"s{i}", new AudioSource { Clip = Sine(110f * (i + 1), 1f, 1f), Loop = true, PlayOnAwake = true }))
            .ToArray();
        var rig = new Rig(null, sources);
        rig.Step(50);

        Assert.True(rig.Capture.PeakMagnitude() < short.MaxValue, $"peak {rig.Capture.PeakMagnitude()}");
        // The lower bounds keep the test from passing on a mixer that avoids clipping by making
        // everything quiet.
        Assert.True(rig.Capture.PeakMagnitude() > 28000);
        Assert.True(Listening.Rms(rig.Capture.Signal(4410)) > 0.2);
    }

    /// <summary>
    /// Pan, left share, right share. The side panned towards stays at full level and only the other
    /// falls: at 0.5 the left has half, the right all.
    /// </summary>
    public static readonly TheoryData<float, double, double> Pans = new() { { -1f, 1, 0 }, { 1f, 0, 1 }, { 0f, 1, 1 }, { 0.5f, 0.5, 1 } };

    [Theory]
    [MemberData(nameof(Pans))]
    public void Pan_sets_each_side_s_share(float pan, double left, double right)
    {
        var rig = new Rig(null, ("tone", new AudioSource { Clip = Sine(400f), Loop = true, PlayOnAwake = true, Pan = pan }));
        var centre = new Rig(null, ("tone", new AudioSource { Clip = Sine(400f), Loop = true, PlayOnAwake = true }));
        rig.Step(10);
        centre.Step(10);
        // The centred rig gives the reference level, so the shares do not depend on the mixer's
        // overall gain.
        var full = Listening.Rms(centre.Capture.Signal(441, channel: 0));
        Assert.InRange(Listening.Rms(rig.Capture.Signal(441, channel: 0)) / full, left - 0.01, left + 0.01);
        Assert.InRange(Listening.Rms(rig.Capture.Signal(441, channel: 1)) / full, right - 0.01, right + 0.01);
    }

    [Fact]
    public void Stopping_hiding_or_leaving_the_scene_silences_a_source()
    {
        var rig = new Rig(null,
            ("a", new AudioSource { Clip = Sine(300f), Loop = true, PlayOnAwake = true }),
            ("b", new AudioSource { Clip = Sine(300f), Loop = true, PlayOnAwake = true }));
        rig.Step(5);
        Assert.Equal(2, rig.Engine.Audio.PlayingVoices);
        rig["a"].Stop();
        rig["b"].GameObject.SetActive(false);
        // Silence is demanded from the second of these frames, sample 6 * 441 on, which leaves the
        // first for the sound to fade.
        rig.Step(2);
        Assert.Equal(0, rig.Engine.Audio.PlayingVoices);
        Assert.False(rig["b"].IsPlaying);
        Assert.Equal(0, Listening.Rms(rig.Capture.Signal(6 * 441)));

        rig["a"].Play();
        rig.Step(2);
        // Stop is not final: the same source can be played again, while the hidden one stays
        // silent.
        Assert.Equal(1, rig.Engine.Audio.PlayingVoices);
        rig.Engine.RegisterScene(2, "next", _ => { });
        rig.Engine.LoadSceneNow(2);
        rig.Step(2);
        // Tracked sources, not just sounding voices, must be gone, or a mixer would hold on to the
        // sources of scenes already left.
        Assert.Equal(0, rig.Engine.Audio.TrackedCount);
        Assert.Equal(0, Listening.Rms(rig.Capture.Signal(rig.Capture.Frames - 441)));
    }

    [Fact]
    public void Playing_again_restarts_a_one_shot_from_its_start()
    {
        // A rising ramp: the level right after a restart shows where in the clip it plays.
        var ramp = SoundClip.Synthesize("ramp", 0.2f, t => t * 4f);
        var rig = new Rig(null, ("ramp", new AudioSource { Clip = ramp, PlayOnAwake = true }));
        // After five frames the ramp has reached 0.1 s * 4 = 0.4. Had Play gone on from there, the
        // sample below would be near 0.4 instead of near 0.
        rig.Step(5);
        rig["ramp"].Play();
        rig.Step(1);
        var x = rig.Capture.Signal(5 * 441, 10, channel: 0);
        Assert.True(x[1] < 0.01f, $"restart began at {x[1]}");
    }

    [Fact]
    public void More_sounds_than_voices_take_over_the_one_shots_nearest_their_end()
    {
        var loop = new AudioSource { Clip = Sine(100f), Loop = true, PlayOnAwake = true };
        // With the loop there are five sources more than voices. They start a frame apart, so
        // shot0 is always the furthest on and the first to give up its voice.
        var shots = Enumerable.Range(0, AudioMixer.MaxVoices + 4)
            .Select(i => ($"shot{i}", new AudioSource { Clip = Sine(800f, 2f) }))
            .ToArray();
        var rig = new Rig(null, shots.Prepend(("loop", loop)).ToArray());
        rig.Step();
        for (var i = 0; i < shots.Length; i++)
        {
            rig[$"shot{i}"].Play();
            rig.Step();
        }
        Assert.Equal(AudioMixer.MaxVoices, rig.Engine.Audio.PlayingVoices);
        // The loop is the oldest sound of all, yet has no end to be near, so it must keep its
        // voice.
        Assert.True(loop.IsPlaying);
        Assert.True(rig[$"shot{shots.Length - 1}"].IsPlaying);
        Assert.False(rig["shot0"].IsPlaying);
    }

    [Fact]
    public void Broken_values_on_a_source_neither_throw_nor_poison_the_mix()
    {
        // One NaN added to the mix would turn the whole sum into NaN, so a clean second tone has
        // to be heard beside the broken source.
        var rig = new Rig(null,
            ("bad", new AudioSource { Clip = Sine(300f), Loop = true, PlayOnAwake = true, Pitch = float.NaN, Volume = float.PositiveInfinity, Pan = float.NaN }),
            ("good", new AudioSource { Clip = Sine(1200f), Loop = true, PlayOnAwake = true }));
        rig.Engine.Audio.MusicVolume = float.NaN;
        rig.Step(10);
        Assert.True(Listening.Tone(rig.Capture.Signal(441), rig.Rate, 1200) > 0.05);
        // A NaN volume reads back as 0, so music falls silent rather than passing the value on.
        Assert.Equal(0f, rig.Engine.Audio.MusicVolume);
    }
}
