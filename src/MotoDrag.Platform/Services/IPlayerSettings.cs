namespace MotoDrag.Platform.Services;

/// <summary>
/// The player's own settings as the game may read and change them while it runs. Every change is saved at once
/// and applied without a restart by whoever implements this (the app, over its settings file).
/// </summary>
public interface IPlayerSettings
{
    /// <summary>Whether an optional feature is on; a name never set reads as on.</summary>
    bool IsOn(string feature);
    void SetOn(string feature, bool on);
}
