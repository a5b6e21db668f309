using MotoDrag.Game.map;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.menu;

/// <summary>
/// The menu scene's controller: the tap that leads to the map, and the progress reset behind a confirm dialog
/// so one stray click cannot wipe a career.
/// </summary>
public sealed class Main_parallax_menu : Component
{
    public const string TapScreenButton = "tap_screen_boton";
    public const string ResetProgressButton = "Button_reset_progress";
    public const string ResetCancelButton = "Button_reset_cancel";

    /// <summary>Seconds of real time the "progress reset" note stays up.</summary>
    public const float ResetNoteSeconds = 2.5f;

    public UIText? text_load;

    // Set by the scene: the dialog around "Button_clean_levels", the note shown after a reset,
    // and the two controls the open dialog takes out of play.
    public GameObject? ResetDialog;
    public GameObject? ResetDoneNote;
    public UIButton? TapButton;
    public GameObject? ResetProgressControl;

    private float resetNoteLeft;

    private static readonly BikeIntKey[] bonusKeys =
    {
        BikeKeys.Engine, BikeKeys.Nitro, BikeKeys.Exaust, BikeKeys.Frame_weight, BikeKeys.adherence,
        BikeKeys.Wheels, BikeKeys.Clutch, BikeKeys.Gearbox_adherence, BikeKeys.Gearbox_gearbox,
    };

    private static readonly BikeIntKey[] levelKeys =
    {
        BikeKeys.Engine_level, BikeKeys.Wheels_level, BikeKeys.Nitro_level, BikeKeys.Frame_weight_level,
        BikeKeys.Clutch_level, BikeKeys.Gearbox_level, BikeKeys.Exaust_level,
    };

    public override void Update()
    {
        var input = Engine.Input;
        if (input.GetButtonUp(TapScreenButton))
        {
            if (text_load != null) text_load.Text = Texts.Of(Engine, TextKey.MenuLoading);
            Engine.LoadScene(SceneTable.MapScene(GlobalKeys.actual_mapa.Get(Engine.Store, 1)));
        }
        if (input.GetButtonUp(SharedNames.CleanLevels))
        {
            limpia_datos_debug();
            for (var n = 1; n <= KeyCatalogue.BikeCount; n++) debug_clean_data(KeyCatalogue.BikeId(n));
            CloseResetDialog();
            ShowResetDone();
        }
        if (input.GetButtonUp(ResetProgressButton)) OpenResetDialog();
        if (input.GetButtonUp(ResetCancelButton)) CloseResetDialog();
        CountDownResetNote();
    }

    /// <summary>The menu's career reset.</summary>
    public void limpia_datos_debug() => CareerReset.Apply(Engine.Store, ResetVariant.Menu);

    /// <summary>Takes one bike back to not owned, stock parts; also resets the wallet and the rival strength.</summary>
    public void debug_clean_data(string moto)
    {
        var store = Engine.Store;
        foreach (var key in bonusKeys) key.Set(store, moto, 0);
        BikeKeys.purchased.Set(store, moto, "no");
        foreach (var key in levelKeys) key.Set(store, moto, 1);
        GlobalKeys.Ajuste_Player2.Set(store, 60f);
        GlobalKeys.actual_mapa.Set(store, 1);
        GlobalKeys.Dinero_fake_total.Set(store, 0);
        GlobalKeys.Gold_fake_total.Set(store, 10000);
        GlobalKeys.Open_Game_first_time.Set(store, 0);
        GlobalKeys.Tutorial_drag_race_counter.Set(store, 0);
        BikeKeys.have_max_upgrade.Set(store, moto, 0);
    }

    private void OpenResetDialog()
    {
        ResetDialog?.SetActive(true);
        ResetProgressControl?.SetActive(false);
        ResetDoneNote?.SetActive(false);
        // Taps that miss the dialog's buttons must not start the game behind it.
        if (TapButton != null) TapButton.Interactable = false;
    }

    private void CloseResetDialog()
    {
        ResetDialog?.SetActive(false);
        ResetProgressControl?.SetActive(true);
        if (TapButton != null) TapButton.Interactable = true;
    }

    private void ShowResetDone()
    {
        if (ResetDoneNote == null) return;
        ResetDoneNote.SetActive(true);
        resetNoteLeft = ResetNoteSeconds;
    }

    private void CountDownResetNote()
    {
        if (resetNoteLeft <= 0f) return;
        resetNoteLeft -= Engine.Time.UnscaledDeltaTime;
        if (resetNoteLeft <= 0f) ResetDoneNote?.SetActive(false);
    }
}
