using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;

namespace MotoDrag.Platform.Backend;

/// <summary>What the loop needs of a window: input, a frame clock, drawing, frame pacing and sound.</summary>
public interface IBackend : IDisposable
{
    bool ShouldClose { get; }
    IAudioOutput Audio { get; }
    /// <summary>Polls the devices into <paramref name="input"/> and returns the real seconds since the last frame began.</summary>
    float BeginFrame(InputSnapshot input);
    void Draw(Engine engine);
    /// <summary>Waits out the rest of the frame so frames come at <paramref name="targetFrameRate"/> a second (0 or less: no wait).</summary>
    void Pace(int targetFrameRate);
    /// <summary>Saves the last drawn frame; false when this backend draws nothing.</summary>
    bool SaveScreenshot(string path);
    /// <summary>Meshes drawn in the last frame, for the bench line.</summary>
    int MeshesDrawn { get; }
    /// <summary>World triangles drawn in the last frame, for the bench line.</summary>
    int TrianglesDrawn { get; }
}
