using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Backend;

/// <summary>No window, no sound, no waiting: every frame advances a fixed 20 ms of real time (tests may set another step).</summary>
public sealed class HeadlessBackend : IBackend
{
    public const float FrameSeconds = 0.02f;

    /// <summary>The real seconds the next frame reports.</summary>
    public float Seconds { get; set; } = FrameSeconds;
    public bool ShouldClose => false;
    public IAudioOutput Audio { get; } = new SilentAudioOutput();
    public int MeshesDrawn => 0;
    public int TrianglesDrawn => 0;

    private InputSnapshot? input;

    public float BeginFrame(InputSnapshot input)
    {
        this.input = input;
        return Seconds;
    }

    // Typed characters last the one frame they were typed for: a test adds them before its step.
    public void Draw(Engine engine)
    {
        if (input != null) input.TypedCount = 0;
    }
    public void Pace(int targetFrameRate) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
