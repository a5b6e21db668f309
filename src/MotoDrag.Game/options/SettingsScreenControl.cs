using System.Globalization;
using MotoDrag.Game.extras;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.options;

/// <summary>
/// The settings screen: Up and Down pick a line, Left and Right (or a click on its value) change it, Enter on a
/// key line waits for the new key (Escape gives up; a key another race action uses is refused with a message).
/// Every change goes to the settings at once, which save and apply it.
/// </summary>
public sealed class SettingsScreenControl : Component
{
    // Only real keys and buttons: the enums' None and Count members are no device's.
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count)).ToArray();
    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>().Where(p => p is not (PadButton.None or PadButton.Count)).ToArray();
    private static readonly Color Selected = Color.FromBytes(255, 170, 40, 60);

    public SettingsView? View;
    public string OpenButton = SettingsNames.Open;

    private int row;
    private readonly ModalPanel modal = new();
    private bool capturing;
    /// <summary>The key just taken as a new binding (or Escape): nothing else acts until it has been let go.</summary>
    private Key heldKey = Key.None;
    /// <summary>The pad button that ended a capture: its release must not act on the screen either.</summary>
    private PadButton heldPad = PadButton.None;
    private bool pointerWasDown;
    /// <summary>The first line in view and how many are, as last arranged.</summary>
    private int first, room = SettingRows.All.Length;
    private float wheel;
    private (bool Scrolled, int First, int Room, float Width) arranged;

    public bool IsOpen => modal.IsOpen;
    public bool Capturing => capturing;
    public int Row => row;
    public int FirstInView => first;
    public string Message => View?.Message.Text ?? "";

    private IPlayerSettings? Settings => Engine.Services.PlayerSettings;

    public override void Update()
    {
        if (View == null) return;
        Act(Engine.Input);
        // Closed too: the canvas keeps the size it will have when the screen opens.
        Arrange();
    }

    private void Act(VirtualInput input)
    {
        if (!modal.IsOpen)
        {
            if (input.GetButtonUp(OpenButton)) Open();
            return;
        }
        var pointerPressed = input.PointerDown && !pointerWasDown;
        pointerWasDown = input.PointerDown;
        if (capturing)
        {
            Capture(input, pointerPressed);
            return;
        }
        if (heldKey != Key.None || heldPad != PadButton.None)
        {
            // Also the frame it comes up, when its own button would see the release.
            if (!input.GetKey(heldKey)) heldKey = Key.None;
            if (!input.GetPad(heldPad)) heldPad = PadButton.None;
            return;
        }
        // F11 changes the full-screen setting behind the screen's back: the line follows it.
        if (Settings is { } s && s.Fullscreen != fullscreenShown) Refresh();
        if (input.GetButtonUp(SettingsNames.Close)) { Close(); return; }
        if (input.GetButtonUp(SettingsNames.Up)) Select(row - 1);
        if (input.GetButtonUp(SettingsNames.Down)) Select(row + 1);
        if (input.GetButtonUp(SettingsNames.Less)) Change(-1);
        if (input.GetButtonUp(SettingsNames.More)) Change(1);
        if (input.GetButtonUp(SettingsNames.Pick)) Change(1);
        if (input.MouseWheel != 0f) Scroll(input.MouseWheel);
        for (var i = 0; i < SettingRows.All.Length; i++)
            if (input.GetButtonUp(SettingsNames.Row(i)))
            {
                Select(i);
                Change(1);
            }
    }

    public void Open()
    {
        if (View == null) return;
        capturing = false;
        modal.Open(Engine, View.Panel);
        View.Say(Settings == null ? Texts.Of(Engine, TextKey.SettingsCannotChange) : "");
        Select(0);
        Refresh();
    }

    public void Close()
    {
        capturing = false;
        modal.Close(Engine, View?.Panel);
    }

    public override void OnDestroy() => modal.Release(Engine, View?.Panel);

    /// <summary>Away from the player shows the lines above; the picked line stays picked.</summary>
    private void Scroll(float notches)
    {
        wheel += notches;
        var lines = (int)wheel;
        wheel -= lines;
        first -= lines;
    }

    /// <summary>Two columns at 100 %, else one scrolled column with the picked line in view; placed again only on a change.</summary>
    private void Arrange()
    {
        var total = SettingRows.All.Length;
        var scrolled = (Settings?.InterfaceScale ?? UILayout.SmallestInterfaceScale) > UILayout.SmallestInterfaceScale;
        room = scrolled ? Math.Min(total, SettingsList.Room(View!)) : total;
        // A new size (the interface size just picked, say) keeps the picked line in view; the wheel may scroll it out.
        if (room != arranged.Room) KeepInView();
        first = Math.Clamp(first, 0, total - room);
        var now = (scrolled, first, room, View!.Card.Rect.W);
        if (now == arranged) return;
        arranged = now;
        if (scrolled) SettingsList.Scrolled(View, first, room);
        else SettingsList.Wide(View);
    }

    private void KeepInView()
    {
        if (row < first) first = row;
        else if (row >= first + room) first = row - room + 1;
    }

    private void Select(int index)
    {
        row = (index + SettingRows.All.Length) % SettingRows.All.Length;
        KeepInView();
        for (var i = 0; i < View!.Highlights.Length; i++) View.Highlights[i].Color = i == row ? Selected : Color.Clear;
    }

    /// <summary>Changes the picked line by one step either way.</summary>
    public void Change(int by)
    {
        var s = Settings;
        if (s == null) return;
        var line = SettingRows.All[row];
        switch (line.Kind)
        {
            case SettingKind.Volume:
                var now = line.Name == SettingRows.MusicVolume ? s.MusicVolume : s.EffectsVolume;
                var next = Math.Clamp(MathF.Round(now * 10f + by) / 10f, 0f, 1f);
                if (line.Name == SettingRows.MusicVolume) s.MusicVolume = next;
                else s.EffectsVolume = next;
                break;
            case SettingKind.Toggle:
                Toggle(s, line);
                break;
            case SettingKind.Choice when line.Name == SettingRows.InterfaceScale:
                s.InterfaceScale = Next(UILayout.InterfaceScales, s.InterfaceScale, by);
                View!.Say(s.InterfaceScale > UILayout.SmallestInterfaceScale ? Texts.Format(Engine, TextKey.SettingsInterfaceGrows, s.InterfaceScale) : "");
                break;
            case SettingKind.Choice when line.Name == SettingRows.RenderScale:
                s.RenderScale = Next(RenderScale.Choices, s.RenderScale, by);
                break;
            case SettingKind.Choice:
                s.WindowSize = Next(SettingRows.SizesThatFit(s.ScreenSize), s.WindowSize, by);
                break;
            case SettingKind.Key:
                capturing = true;
                View!.Say(Texts.Format(Engine, TextKey.SettingsPressNewKey, Texts.Of(Engine, line.Label)));
                break;
            case SettingKind.Action:
                s.ResetBindings();
                View!.Say(Texts.Of(Engine, TextKey.SettingsKeysReset));
                break;
            case SettingKind.Language:
                var choices = Texts.Choices;
                // A value the game does not know reads as Auto, the first choice.
                var current = Math.Max(0, Array.IndexOf(choices, s.Language));
                s.Language = choices[((current + by) % choices.Length + choices.Length) % choices.Length];
                // Every fixed text of the scene, shown or hidden, in the new language at once.
                Texts.Refresh(Engine);
                break;
        }
        Refresh();
    }

    /// <summary>The choice <paramref name="by"/> steps from <paramref name="now"/>, round the list; one not in it starts at the first.</summary>
    private static T Next<T>(T[] choices, T now, int by)
    {
        var at = Array.IndexOf(choices, now);
        return choices[((at < 0 ? 0 : at + by) % choices.Length + choices.Length) % choices.Length];
    }

    private void Toggle(IPlayerSettings s, SettingRow line)
    {
        var name = line.Name;
        switch (name)
        {
            case SettingRows.WindowMode: s.Fullscreen = !s.Fullscreen; break;
            case SettingRows.Antialiasing: s.Antialiasing = !s.Antialiasing; break;
            case SettingRows.FrameRate:
                s.ShowFrameRate = !s.ShowFrameRate;
                DeveloperTools.ShowReadouts(Engine, s.ShowFrameRate);
                break;
            default: s.SetOn(name, !s.IsOn(name, line.OnByDefault)); break;
        }
    }

    /// <summary>
    /// Waits for a keyboard key. A pad button or a click gives up waiting (the click then acts as usual, so one on
    /// CLOSE closes the screen), as does a scripted press of CLOSE.
    /// </summary>
    private void Capture(VirtualInput input, bool pointerPressed)
    {
        if (input.GetButtonUp(SettingsNames.Close))
        {
            Close();
            return;
        }
        foreach (var pad in AllPads)
            if (input.GetPadDown(pad))
            {
                heldPad = pad;
                StopCapture();
                return;
            }
        if (pointerPressed)
        {
            StopCapture();
            return;
        }
        foreach (var key in AllKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            capturing = false;
            heldKey = key;
            var line = SettingRows.All[row];
            if (key == Key.Escape)
            {
                View!.Say("");
                return;
            }
            var s = Settings!;
            var clash = SettingRows.Clash(s.KeysFor, line.Name, key, Texts.LanguageOf(Engine.Services));
            if (clash != null) View!.Say(Texts.Format(Engine, TextKey.SettingsNotChanged, clash));
            else
            {
                s.Rebind(line.Name, key);
                View!.Say(Texts.Format(Engine, TextKey.SettingsKeyIsNow, Texts.Of(Engine, line.Label), KeyLabels.Of(key)));
            }
            Refresh();
            return;
        }
    }

    private void StopCapture()
    {
        capturing = false;
        View!.Say(Texts.Of(Engine, TextKey.SettingsOnlyKeyboard));
    }

    private bool fullscreenShown;

    private void Refresh()
    {
        var s = Settings;
        fullscreenShown = s?.Fullscreen ?? false;
        var language = Texts.LanguageOf(Engine.Services);
        for (var i = 0; i < SettingRows.All.Length; i++) View!.Values[i].Label = s == null ? "-" : ValueOf(s, SettingRows.All[i], language);
    }

    public static string ValueOf(IPlayerSettings s, SettingRow line, GameLanguage language = GameLanguage.English) => line.Kind switch
    {
        SettingKind.Volume => ((int)MathF.Round((line.Name == SettingRows.MusicVolume ? s.MusicVolume : s.EffectsVolume) * 100f)).ToString(CultureInfo.InvariantCulture) + "%",
        SettingKind.Toggle => OnOff(language, line.Name switch
        {
            SettingRows.WindowMode => s.Fullscreen,
            SettingRows.Antialiasing => s.Antialiasing,
            SettingRows.FrameRate => s.ShowFrameRate,
            _ => s.IsOn(line.Name, line.OnByDefault),
        }),
        SettingKind.Choice when line.Name == SettingRows.InterfaceScale => s.InterfaceScale.ToString(CultureInfo.InvariantCulture) + "%",
        SettingKind.Choice when line.Name == SettingRows.RenderScale => ScaleLabel(language, s.RenderScale),
        SettingKind.Choice => $"{s.WindowSize.Width}x{s.WindowSize.Height}",
        SettingKind.Key => string.Join(" ", s.KeysFor(line.Name).Select(KeyLabels.Of)),
        SettingKind.Language => Texts.ChoiceLabel(language, s.Language),
        _ => Texts.Get(language, TextKey.SettingsReset),
    };

    private static string OnOff(GameLanguage language, bool on) => Texts.Get(language, on ? TextKey.SettingsOn : TextKey.SettingsOff);

    private static string ScaleLabel(GameLanguage language, int percent) =>
        percent == RenderScale.Auto ? Texts.Get(language, TextKey.SettingsRenderAuto) : percent.ToString(CultureInfo.InvariantCulture) + "%";
}
