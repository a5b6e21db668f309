using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.menu;

/// <summary>
/// Escape on the title screen asks before the game closes: Enter or Y quits, Escape or N stays. While the
/// question is up the taps behind it do not start the game.
/// </summary>
public sealed class MenuQuitDialog : Component
{
    public const string QuitYesButton = "Button_quit_yes";
    public const string QuitNoButton = "Button_quit_no";

    public GameObject? Dialog;
    /// <summary>The progress-reset dialog: while it is open, Escape belongs to it.</summary>
    public GameObject? ResetDialog;
    public UIButton? TapButton;

    public bool IsOpen => Dialog?.ActiveSelf == true;

    public override void Update()
    {
        var input = Engine.Input;
        if (input.GetButtonUp(QuitYesButton) && IsOpen)
        {
            Engine.Quit();
            return;
        }
        if (input.GetButtonUp(QuitNoButton)) Show(false);
        // Over a panel (the records) the back key closes that panel only.
        if (input.BackPressed && ResetDialog?.ActiveSelf != true && GameObject.Scene?.AnyBackdropShown() != true) Show(!IsOpen);
    }

    private void Show(bool open)
    {
        if (Dialog == null || Dialog.ActiveSelf == open) return;
        Dialog.SetActive(open);
        if (TapButton != null) TapButton.Interactable = !open;
    }
}
