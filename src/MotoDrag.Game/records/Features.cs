/*
 * Names the features that can be switched off and asks the player's settings, through IsOn,
 * whether one is on.
 */
using MotoDrag.Game.records.history;
using MotoDrag.Game.records.slip;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.records;

/// <summary>The optional features the player may switch off, by their settings names.</summary>
public static class Features
{
    public const string TimeSlip = "TimeSlip";
    public const string ShiftChart = "ShiftChart";
    public const string Ghost = "Ghost";
    public const string RunHistory = "RunHistory";
    public const string Rumble = "Rumble";

    public static readonly string[] All = { TimeSlip, ShiftChart, Ghost, RunHistory, Rumble };

    /// <summary>
    /// Without player settings the null falls through to true, so the feature counts as on.
    /// </summary>
    public static bool IsOn(Engine engine, string feature) => engine.Services.PlayerSettings?.IsOn(feature) ?? true;
}
