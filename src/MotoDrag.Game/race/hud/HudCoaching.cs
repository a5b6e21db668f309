using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// What the HUD tells a newcomer beside the hints: the record to beat, a nudge to hold gas, the words of the
/// two shift hints, a reminder that carries the first race to fourth gear, and no pause once the race is over.
/// </summary>
public static class HudCoaching
{
    public static void Build(GameObject canvas, GameObject timePanel, UIText grade, GameObject gearUpHint, GameObject nitroHint)
    {
        UIText? Named(string name) => canvas.FindInChildren(name)?.GetComponent<UIText>();
        var popups = new[]
        {
            RaceObjects.Animated.PerfectShift1, RaceObjects.Animated.PerfectShift2, RaceObjects.Animated.PerfectShift3,
            RaceObjects.Animated.PerfectShift4, RaceObjects.Animated.PerfectStart,
        };
        canvas.AddComponent(new MessageSlot
        {
            Grade = grade, Counter = Named(RaceObjects.Animated.InitialCounter),
            Popups = popups.Select(Named).OfType<UIText>().ToArray(),
            Caption = canvas.FindInChildren(RaceObjects.Panels.ResultCaption),
        });

        // Beside the clock, not under it: the result's "you win!" banner covers the line under the clock.
        var best = UiKit.Text(timePanel, "drag_best_time_Text", "", At.Right, new(12, 0), new(150, 30), 22, Palette.Gold, TextAlign.Left);
        best.Pivot = At.Left;
        canvas.AddComponent(new BestTimeReadout { Text = best });

        var prompt = Chip(canvas, "Hold_gas_prompt", HoldGasPrompt.Text, At.BottomLeft, new(36, -252), new(300, 50));
        canvas.AddComponent(new HoldGasPrompt { Prompt = prompt });

        var card = gearUpHint.FindInChildren(gearUpHint.Name + "_card");
        gearUpHint.AddComponent(new GearUpHintText
        {
            Title = card?.FindInChildren(gearUpHint.Name + "_title")?.GetComponent<UIText>(),
            Body = card?.FindInChildren(gearUpHint.Name + "_body")?.GetComponent<UIText>(),
        });
        var reminder = Chip(canvas, "Tutorial_shift_reminder", ShiftReminder.Text, At.Bottom, new(0, -252), new(560, 50));
        canvas.AddComponent(new ShiftReminder
        {
            Reminder = reminder, GearUpHint = gearUpHint, NitroHint = nitroHint,
            Caption = canvas.FindInChildren(RaceObjects.Panels.ResultCaption),
        });

        canvas.AddComponent(new PauseHiddenAfterFinish { PauseButton = canvas.FindInChildren(RaceObjects.Buttons.Pause) });
    }

    /// <summary>A hidden one-line note on a dark rounded chip.</summary>
    private static GameObject Chip(GameObject canvas, string name, TextKey text, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var chip = UiKit.Panel(canvas, name, anchor, offset, size, Color.FromBytes(12, 16, 28, 210), border: false);
        chip.CornerRadius = size.Y * 0.5f;
        // A coaching chip is up for a moment over the HUD: a larger interface may bring the rest under it.
        chip.MayCover = true;
        chip.BorderColor = Color.FromBytes(60, 225, 255);
        chip.BorderWidth = 2;
        UiKit.Text(chip.GameObject, name + "_text", text, At.Center, Vector2.Zero, size - new Vector2(24, 8), 22, Palette.TextLight);
        chip.GameObject.SetActive(false);
        return chip.GameObject;
    }
}
