using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Input;

/// <summary>The text fields: which one has the keyboard, what is typed into it, and scripted typing.</summary>
public sealed partial class VirtualInput
{
    /// <summary>
    /// Types <paramref name="text"/> into the text field named <paramref name="field"/> in the next frame, as a
    /// keyboard would after a click on it: only while the field is shown and interactable, up to its length.
    /// </summary>
    public void ScriptType(string field, string text) => scriptedTyping.Add((field, text));

    private readonly List<(string Field, string Text)> scriptedTyping = new();

    private void ApplyScriptedTyping(Scene? scene)
    {
        foreach (var (name, text) in scriptedTyping)
        {
            var field = scene?.Find(name)?.GetComponent<UIInputField>();
            if (field == null || !field.GameObject.ActiveInHierarchy || !field.Interactable)
            {
                engine?.Log.Write($"Nothing typed: no shown text field \"{name}\"");
                continue;
            }
            if (focusedField != null && focusedField != field) focusedField.Focused = false;
            focusedField = field;
            field.Focused = true;
            var room = Math.Max(0, field.MaxLength - field.Text.Length);
            field.Text += text.Length <= room ? text : text[..room];
        }
        scriptedTyping.Clear();
    }

    /// <summary>A click gives the keyboard to the field under it (or takes it away); a hidden field loses it.</summary>
    private void UpdateFocus()
    {
        if (mouseDownNow && !mouseWasDownForField)
            focusedField = FieldAt(PointerWindow);
        mouseWasDownForField = mouseDownNow;
        if (focusedField == null || (focusedField.GameObject.ActiveInHierarchy && focusedField.Interactable
                                     && !focusedField.GameObject.IsDestroyed && InsideModal(focusedField.GameObject)))
            return;
        focusedField.Focused = false;
        focusedField = null;
    }

    private void UpdateTextField(InputSnapshot snap)
    {
        if (focusedField == null) return;
        focusedField.Focused = true;
        for (var i = 0; i < snap.TypedCount; i++)
            if (focusedField.Text.Length < focusedField.MaxLength) focusedField.Text += snap.Typed[i];
        if (keysNow[(int)Key.Backspace] && !keysPrev[(int)Key.Backspace] && focusedField.Text.Length > 0)
            focusedField.Text = focusedField.Text[..^1];
    }

    /// <summary>Letters, digits, Space, Backspace, Enter and Escape: while a field has the keyboard, no button hears them.</summary>
    private static bool BelongsToField(Key key) =>
        key is >= Key.A and <= Key.Z or >= Key.D0 and <= Key.D9 or Key.Space or Key.Backspace or Key.Enter or Key.Escape;

    // Enter in a field presses the field's send button, held while Enter is, acting on its release as a click would.
    private readonly Source submit = new();

    private void FeedSubmit(bool typing)
    {
        var enter = keysNow[(int)Key.Enter];
        var button = typing ? focusedField!.SubmitButton : null;
        if (!submit.Holding && button == null)
        {
            submit.Down = enter;
            return;
        }
        if (!submit.Holding) submit.Button = button!;
        Feed(submit, enter);
    }

    private void LeaveField()
    {
        if (focusedField != null) focusedField.Focused = false;
        focusedField = null;
    }

    private bool mouseWasDownForField;

    /// <summary>True while a text field has the keyboard, so game keys do not fire while typing.</summary>
    public bool TextFieldFocused => focusedField != null;

    private UIInputField? FieldAt(Vector2 p)
    {
        var scene = engine?.ActiveScene;
        if (scene == null) return null;
        EnsureLayout();
        UIInputField? hit = null;
        foreach (var canvas in UIDrawOrder.Canvases(scene)) FindField(canvas.GameObject, p, ref hit);
        if (focusedField != null && focusedField != hit) focusedField.Focused = false;
        return hit;
    }

    private static void FindField(GameObject o, Vector2 p, ref UIInputField? hit)
    {
        if (!o.ActiveSelf) return;
        var f = o.GetComponent<UIInputField>();
        if (f != null && f.LaidOut && f.Interactable && f.WindowRect.Contains(p)) hit = f;
        foreach (var c in o.Children) FindField(c, p, ref hit);
    }
}
