using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Backend;

/// <summary>What the loop needs of a window: input, a frame clock, drawing and sound.</summary>
public interface IBackend : IDisposable
{
    bool ShouldClose { get; }
    IAudioOutput Audio { get; }
    /// <summary>Polls the devices into <paramref name="input"/> and returns the real seconds since the last frame.</summary>
    float BeginFrame(InputSnapshot input, int targetFrameRate);
    void Draw(Engine engine);
    /// <summary>Saves the last drawn frame; false when this backend draws nothing.</summary>
    bool SaveScreenshot(string path);
    /// <summary>Meshes drawn in the last frame, for the bench line.</summary>
    int MeshesDrawn { get; }
}

/// <summary>No window, no sound: frames advance a fixed 20 ms of real time.</summary>
public sealed class HeadlessBackend : IBackend
{
    public const float FrameSeconds = 0.02f;
    public bool ShouldClose => false;
    public IAudioOutput Audio { get; } = new SilentAudioOutput();
    public int MeshesDrawn => 0;

    public float BeginFrame(InputSnapshot input, int targetFrameRate)
    {
        input.TypedCount = 0;
        return FrameSeconds;
    }

    public void Draw(Engine engine) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
