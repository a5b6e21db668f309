using MotoDrag.Platform.Core;

namespace MotoDrag;

/// <summary>Plays the --press and --tilt schedule into the virtual input, frame by frame.</summary>
public sealed class InputScript(IReadOnlyList<ScriptedPress> presses, IReadOnlyList<ScriptedTilt> tilts, IReadOnlyList<ScriptedTyping>? typing = null)
{
    private readonly IReadOnlyList<ScriptedTyping> typing = typing ?? [];

    public void Apply(long frame, Engine engine)
    {
        foreach (var p in presses)
        {
            if (frame == p.Frame) engine.Input.ScriptHold(p.Button, true);
            else if (frame == p.Frame + p.Hold) engine.Input.ScriptHold(p.Button, false);
        }
        float? tilt = null;
        foreach (var t in tilts)
            if (frame >= t.Frame && frame < t.Frame + t.Hold) tilt = t.Value;
        engine.Input.ScriptTilt(tilt);
        foreach (var t in typing)
            if (frame == t.Frame) engine.Input.ScriptType(t.Field, t.Text);
    }
}
