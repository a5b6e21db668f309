using MotoDrag.Game.feedback;
using MotoDrag.Game.state;


namespace MotoDrag.Game.map;

/// <summary>The rating prompt and the survey that follows a rating below five stars.</summary>
public sealed partial class map_control
{
    private FeedbackFlow? feedbackFlow;

    /// <summary>On map start: asks for a rating at the career points that call for one.</summary>
    public void Ask_for_Rate_App()
    {
        feedbackFlow = FeedbackFlow.FindIn(Engine, boton_click_sound1, boton_click_sound2);
        feedbackFlow.Ask_for_Rate_App(Engine, GlobalKeys.actual_mapa.Get(Store, 1), Actual_level);
    }

    /// <summary>Every frame: the prompt's and the survey's buttons.</summary>
    private void FeedbackButtons() => feedbackFlow?.HandleButtons(Engine);
}
