/*
 * Builds the game's 2D screens in code, from shared anchor points and colours. A screen starts
 * with a canvas object, and the other builders each hang a named child with one UI component under
 * the parent they are given, so their results nest. Sized elements go through one placing step
 * that sets anchor, pivot, offset and size together. Texts and buttons come in two forms: a plain
 * string is shown as given, while a text key is looked up in the language tables and leaves a
 * LocalText on the object, which remembers what to write again when the language changes.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shared;

/// <summary>Common anchor points of the 1280×720 reference frame.</summary>
public static class At
{
    /// <summary>
    /// Anchors are fractions of the width and height with y growing downwards: Right, (1, 0.5), is
    /// the point (1280, 360) of the frame.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}

/// <summary>The house palette: one place for the colours every screen shares.</summary>
public static class Palette
{
    /// <summary>
    /// The fourth byte is alpha: 235 of 255 is about 0.92, so a little of what lies behind a panel
    /// shows through.
    /// </summary>
    public static readonly Color PanelDark = Color.FromBytes(16, 20, 32, 235);
    public static readonly Color PanelBorder = Color.FromBytes(255, 170, 40);
    public static readonly Color Accent = Color.FromBytes(255, 140, 0);
    public static readonly Color AccentBlue = Color.FromBytes(40, 150, 255);
    public static readonly Color Danger = Color.FromBytes(220, 50, 60);
    public static readonly Color Good = Color.FromBytes(60, 200, 110);
    public static readonly Color TextLight = Color.FromBytes(245, 245, 250);
    public static readonly Color TextDim = Color.FromBytes(170, 178, 200);
    public static readonly Color Gold = Color.FromBytes(255, 205, 60);
}

/// <summary>Builders for canvases, panels, texts, images and buttons laid out on the reference frame.</summary>
public static class UiKit
{
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent(new UICanvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>
    /// Returns the element under its own type, so a builder can create, place and return it in one
    /// expression.
    /// </summary>
    private static T Place<T>(T e, Vector2 anchor, Vector2 offset, Vector2 size) where T : UIElement
    {
        e.Anchor = anchor;
        // The pivot repeats the anchor, so an element at TopRight is held by its own top right
        // corner and one at Center by its middle. The shift lamp, at Center with offset (62, 47),
        // therefore keeps its middle there whatever its size.
        e.Pivot = anchor;
        e.Offset = offset;
        e.Size = size;
        return e;
    }

    /// <summary>A full-window panel (backdrops, dimming layers).</summary>
    public static UIPanel Backdrop(GameObject parent, string name, Color color)
    {
        var o = parent.AddChild(name);
        // Stretch takes the place of anchor and size here, so this panel skips Place.
        return o.AddComponent(new UIPanel { Stretch = true, Color = color, CornerRadius = 0 });
    }

    public static UIPanel Panel(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null, bool border = true)
    {
        var o = parent.AddChild(name);
        // A null colour means the palette's: static readonly fields are not constants and cannot
        // be default parameter values.
        var p = Place(o.AddComponent(new UIPanel { Color = color ?? Palette.PanelDark }), anchor, offset, size);
        // Without a border both properties keep UIPanel's own defaults.
        if (border)
        {
            p.BorderColor = Palette.PanelBorder;
            p.BorderWidth = 3;
        }
        return p;
    }

    public static UIText Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 28, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var o = parent.AddChild(name);
        return Place(o.AddComponent(new UIText { Text = text, FontSize = fontSize, Color = color ?? Palette.TextLight, Align = align }), anchor, offset, size);
    }

    /// <summary>Keeps <paramref name="text"/> showing <paramref name="key"/> in the game's language, now and after a change.</summary>
    public static UIText Keep(UIText text, TextKey key)
    {
        // The language is found through the object's scene, so the text must already be attached
        // to its object; outside a scene it reads English.
        text.Text = Texts.For(text.GameObject, key);
        // Every call adds another LocalText, so keep a text once only, or two keys will be
        // remembered for it.
        text.GameObject.AddComponent(new LocalText { Key = key, Text = text });
        return text;
    }

    /// <summary>The same for a text with fixed values filled into its {0}, {1} ….</summary>
    public static UIText Keep(UIText text, TextKey key, params object?[] args)
    {
        text.GameObject.AddComponent(new LocalText { Key = key, Text = text, Args = args });
        // Values are matched by index: a table text that names {1} when only one value was given
        // throws a FormatException, so the placeholders of every language must fit the values
        // passed.
        text.Text = text.GameObject.Scene?.Engine is { } engine ? Texts.Format(engine, key, args) : Texts.Format(GameLanguage.English, key, args);
        return text;
    }

    /// <summary>Keeps a button's label showing <paramref name="key"/> in the game's language.</summary>
    public static UIButton Keep(UIButton button, TextKey key)
    {
        button.Label = Texts.For(button.GameObject, key);
        // Sets Button instead of Text, since the words to rewrite are the button's label.
        button.GameObject.AddComponent(new LocalText { Key = key, Button = button });
        return button;
    }

    /// <summary>A fixed text from the language tables, kept in the game's language.</summary>
    public static UIText Text(GameObject parent, string name, TextKey text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 28, Color? color = null, TextAlign align = TextAlign.Center) =>
        Keep(Text(parent, name, "", anchor, offset, size, fontSize, color, align), text);

    public static UIImage Image(GameObject parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.AddChild(name);
        return Place(o.AddComponent(new UIImage { Shape = shape, Color = color }), anchor, offset, size);
    }

    /// <summary>A button whose object name is its virtual-button name.</summary>
    public static UIButton Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? color = null, float fontSize = 30)
    {
        var o = parent.AddChild(name);
        return Place(o.AddComponent(new UIButton { Label = label, Color = color ?? Palette.Accent, FontSize = fontSize }), anchor, offset, size);
    }

    /// <summary>A button whose label comes from the language tables.</summary>
    public static UIButton Button(GameObject parent, string name, TextKey label, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? color = null, float fontSize = 30) =>
        Keep(Button(parent, name, "", anchor, offset, size, color, fontSize), label);
}
