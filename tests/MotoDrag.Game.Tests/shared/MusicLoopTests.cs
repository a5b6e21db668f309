/*
 * Plays the menu and map scenes headless, records the sound they put out and measures its
 * loudness, once with music on and once with its volume at zero.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Backend;
using MotoDrag.TestSupport;

namespace MotoDrag.Game.Tests.shared;

public class MusicLoopTests
{
    public static readonly TheoryData<string> HubScenes = new() { SceneTable.MenuName, SceneTable.Name(1), SceneTable.Name(2) };

    [Theory]
    [MemberData(nameof(HubScenes))]
    public void The_menu_and_the_maps_play_a_music_loop_that_the_music_volume_silences(string scene)
    {
        double Heard(float music)
        {
            ProcessFlags.ResetAll();
            // Each measurement gets its own engine, and the sink is attached before the scene
            // loads, so no sound from another run mixes in and the start is not missed.
            var runner = new HeadlessRunner();
            var capture = new PcmCapture();
            runner.Engine.Audio.MusicVolume = music;
            runner.Engine.Audio.AddSink(capture);
            GameScenes.Register(runner.Engine);
            runner.Engine.LoadSceneNow(scene);
            // Longer than the map's tune, so its last second is heard only if it loops.
            runner.Step(300);
            return Listening.Rms(capture.Signal(capture.Frames - capture.Format.SampleRate));
        }
        var music = Heard(0.7f);
        Assert.True(music > 0.02, $"heard {music}");
        Assert.True(Heard(0f) < music * 0.05);
    }
}
