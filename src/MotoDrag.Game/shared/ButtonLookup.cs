using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>What the built-in players ask before they press: is a button of that name there for a finger?</summary>
public static class ButtonLookup
{
    /// <summary>Whether any button of that name is shown and switched on (several panels share names); inside an overlay, only its own.</summary>
    public static bool Pressable(Engine engine, string button)
    {
        var root = engine.Input.ModalRoot;
        if (root != null) return AnyPressable(root, button);
        return engine.ActiveScene?.AnyPressableButton(button) == true || engine.Persistent.AnyPressableButton(button);
    }

    private static bool AnyPressable(GameObject o, string name)
    {
        if (!o.ActiveSelf) return false;
        if (o.Name == name && o.GetComponent<UIButton>()?.IsPressable == true) return true;
        foreach (var c in o.Children)
            if (AnyPressable(c, name)) return true;
        return false;
    }
}
