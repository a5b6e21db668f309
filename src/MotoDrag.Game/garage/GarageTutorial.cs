namespace MotoDrag.Game.garage;

/// <summary>
/// What one step of the garage tutorial shows each frame: the pointer panel to show and the one to hide
/// (0: none), and the map-tutorial and race-button keys it writes (null: none).
/// </summary>
public sealed record TutorialStep(int Step, int Show, int Hide, int? BotonNext, int? DisableRace);

/// <summary>The garage tutorial, step by step; the player's actions that move it on live with those actions.</summary>
public static class GarageTutorial
{
    public static readonly TutorialStep[] Steps =
    {
        new(1, 1, 0, null, null),   // point at the bike's buy button
        new(2, 2, 0, 6, 0),         // point at the map button
        new(3, 3, 2, null, null),   // point at the upgrade button
        new(4, 4, 3, null, null),   // point at the part's buy button
        new(5, 2, 4, 11, null),     // back to the map
    };

    public const int PointerPanels = 4;

    /// <summary>The step's row, or null for a step that shows nothing.</summary>
    public static TutorialStep? Find(int step) => step is >= 1 and <= 5 ? Steps[step - 1] : null;
}
