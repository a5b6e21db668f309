namespace MotoDrag.Game.options;

public enum SettingKind { Volume, Toggle, Choice, Key, Action }

/// <summary>One line of the settings screen: what it shows and, for a key row, the virtual button it binds.</summary>
public sealed record SettingRow(SettingKind Kind, string Label, string Name);
