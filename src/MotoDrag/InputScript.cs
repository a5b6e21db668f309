using MotoDrag.Platform.Core;

namespace MotoDrag;

/// <summary>Plays the --press and --tilt schedule into the virtual input, frame by frame.</summary>
public sealed class InputScript(IReadOnlyList<ScriptedPress> presses, IReadOnlyList<ScriptedTilt> tilts, IReadOnlyList<ScriptedTyping>? typing = null)
{
    private readonly IReadOnlyList<ScriptedTyping> typing = typing ?? [];

    // Indexed loops: a foreach over the list interfaces would box an enumerator every frame of a measured run.
    public void Apply(long frame, Engine engine)
    {
        for (var i = 0; i < presses.Count; i++)
        {
            var p = presses[i];
            if (frame == p.Frame) engine.Input.ScriptHold(p.Button, true);
            else if (frame == p.Frame + p.Hold) engine.Input.ScriptHold(p.Button, false);
        }
        float? tilt = null;
        for (var i = 0; i < tilts.Count; i++)
        {
            var t = tilts[i];
            if (frame >= t.Frame && frame < t.Frame + t.Hold) tilt = t.Value;
        }
        engine.Input.ScriptTilt(tilt);
        for (var i = 0; i < typing.Count; i++)
            if (frame == typing[i].Frame) engine.Input.ScriptType(typing[i].Field, typing[i].Text);
    }
}
