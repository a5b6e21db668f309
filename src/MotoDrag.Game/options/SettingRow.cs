using MotoDrag.Game.shared;

namespace MotoDrag.Game.options;

public enum SettingKind { Volume, Toggle, Choice, Key, Action, Language }

/// <summary>
/// One line of the settings screen: what it shows and, for a key row, the virtual button it binds. A toggle of a
/// feature reads as <paramref name="OnByDefault"/> until the player changes it.
/// </summary>
public sealed record SettingRow(SettingKind Kind, TextKey Label, string Name, bool OnByDefault = true);
