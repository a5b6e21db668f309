using MotoDrag.Game.state;
using MotoDrag.Game.shared;


namespace MotoDrag.Game.feedback;

/// <summary>One answer button of the survey: the key and value it stores.</summary>
public sealed record SurveyAnswer(string Button, StringKey Key, string Value);

/// <summary>The three multiple-choice questions, one row per answer button, grouped by question.</summary>
public static class SurveyAnswers
{
    public static readonly SurveyAnswer[][] Questions =
    {
        new SurveyAnswer[]
        {
            new("hard_boton_Q1", GlobalKeys.Opponent_Dificulty_Q1, "Hard"),
            new("medium_boton_Q1", GlobalKeys.Opponent_Dificulty_Q1, "Medium"),
            new("easy_boton_Q1", GlobalKeys.Opponent_Dificulty_Q1, "Easy"),
        },
        new SurveyAnswer[]
        {
            new("No_botonQ2", GlobalKeys.Liked_Cam_Angle_Q2, "No"),
            new("Yes_botonQ2", GlobalKeys.Liked_Cam_Angle_Q2, "Yes"),
        },
        new SurveyAnswer[]
        {
            new("online_option_boton", GlobalKeys.New_feature_Q3, "Online_Races"),
            new("more_bikes_boton", GlobalKeys.New_feature_Q3, "More_Bikes"),
            new("more_upgrades_boton", GlobalKeys.New_feature_Q3, "More_Upgrades"),
        },
    };

    /// <summary>The captions shown on the answer buttons, in the order of <see cref="Questions"/>.</summary>
    public static readonly TextKey[][] Captions =
    {
        new[] { TextKey.SurveyHard, TextKey.SurveyMedium, TextKey.SurveyEasy },
        new[] { TextKey.SurveyNo, TextKey.SurveyYes },
        new[] { TextKey.SurveyOnline, TextKey.SurveyMoreBikes, TextKey.SurveyMoreUpgrades },
    };

    public static readonly TextKey[] QuestionTexts = { TextKey.SurveyQ1, TextKey.SurveyQ2, TextKey.SurveyQ3 };
}
