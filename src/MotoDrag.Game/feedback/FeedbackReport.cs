/*
 * Reads the player's stored progress and turns it into the content of the survey form, without
 * writing to the store. users_feedback.Post puts the result of Text under ReportField as the first
 * pair, then has AddSingleValues append the separate fields to the same list. The two methods read
 * the same keys with the same defaults, so a change to one needs the matching change in the other.
 * The three survey answers go out only inside the text.
 */
using System.Globalization;
using System.Text;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.feedback;

/// <summary>
/// The report the survey posts: the player's text followed by a snapshot of their progress, then the same
/// values again as single form fields. -7 and "none" mark values that were never stored.
/// </summary>
public static class FeedbackReport
{
    /// <summary>
    /// Keeps a missing value apart from a stored 0. Map, level and the upgrade flag use defaults of
    /// 1, 0 and 0 instead, so for them a missing value looks like an ordinary one.
    /// </summary>
    public const int NeverStored = -7;
    public const string NoAnswer = "none";
    public const TextKey ThankYou = TextKey.SurveyThankYou;
    public const string ReportField = "entry.1411001828";

    /// <summary>
    /// Keeps numbers the same whatever the device's language: 62.5 never becomes 62,5.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The report text, in the order the form's reader expects.</summary>
    public static string Text(IProfileStore store, string playerText, string languageName)
    {
        // Read first because the upgrade flag below is stored per bike and needs this identifier.
        var moto = GlobalKeys.moto_selected.Get(store, "moto1");
        // The player's words go in unchanged; if they are empty, the report simply starts with the
        // two line breaks.
        var b = new StringBuilder(playerText);
        b.Append("\n\nGame Stats:");
        b.Append("\nStarts= ").Append(I(GlobalKeys.User_start_rate.Get(store, NeverStored)));
        b.Append("\nMapa Actual= ").Append(I(GlobalKeys.actual_mapa.Get(store, 1)));
        b.Append("\nPantalla (Level)= ").Append(I(GlobalKeys.Level.Get(store, 0)));
        b.Append("\nGold= ").Append(I(GlobalKeys.Gold_fake_total.Get(store, NeverStored)));
        b.Append("\nMoney= ").Append(I(GlobalKeys.Dinero_fake_total.Get(store, NeverStored)));
        b.Append("\nMoto Selected= ").Append(moto);
        b.Append("\nMoto is max upgraded (1=yes) = ").Append(I(BikeKeys.have_max_upgrade.Get(store, moto, 0)));
        // The integer default widens to a float here, so a value never stored still prints as -7.
        b.Append("\nNivel Dificultad Ajuste Player2= ").Append(F(GlobalKeys.Ajuste_Player2.Get(store, NeverStored)));
        b.Append("\nLose_count_DDA_infinity_track= ").Append(I(GlobalKeys.lose_count_DDA_infinity_track.Get(store, NeverStored)));
        b.Append("\nlose_count_DDA_Drag (map1)= ").Append(I(GlobalKeys.lose_count_DDA_Drag.Get(store, NeverStored)));
        b.Append("\nLenguage= ").Append(languageName);
        // A skipped question gives "none"; an answered one gives the stored word, such as "Hard".
        b.Append("\nQ1 Opponent Difficulty= ").Append(GlobalKeys.Opponent_Dificulty_Q1.Get(store, NoAnswer));
        b.Append("\nQ2 Like Cam Angles= ").Append(GlobalKeys.Liked_Cam_Angle_Q2.Get(store, NoAnswer));
        b.Append("\nQ3 Desired new feature= ").Append(GlobalKeys.New_feature_Q3.Get(store, NoAnswer));
        return b.ToString();
    }

    /// <summary>The single values after the report field, each read anew, in the form's order.</summary>
    public static void AddSingleValues(List<KeyValuePair<string, string>> form, IProfileStore store, string languageName)
    {
        // Uses the same fallback bike as Text, so the field and the report name the same one.
        var moto = GlobalKeys.moto_selected.Get(store, "moto1");
        Add(form, "entry.96484196", I(GlobalKeys.User_start_rate.Get(store, NeverStored)));
        Add(form, "entry.624895255", I(GlobalKeys.actual_mapa.Get(store, 1)));
        Add(form, "entry.996759477", I(GlobalKeys.Level.Get(store, 0)));
        Add(form, "entry.304120437", I(GlobalKeys.Gold_fake_total.Get(store, NeverStored)));
        Add(form, "entry.724195093", I(GlobalKeys.Dinero_fake_total.Get(store, NeverStored)));
        Add(form, "entry.793265567", moto);
        Add(form, "entry.1383785607", I(BikeKeys.have_max_upgrade.Get(store, moto, 0)));
        Add(form, "entry.1732583966", F(GlobalKeys.Ajuste_Player2.Get(store, NeverStored)));
        Add(form, "entry.1212462586", I(GlobalKeys.lose_count_DDA_infinity_track.Get(store, NeverStored)));
        Add(form, "entry.656903838", I(GlobalKeys.lose_count_DDA_Drag.Get(store, NeverStored)));
        Add(form, "entry.1957929160", languageName);
    }

    /// <summary>
    /// Appends at the end of the caller's list, so the order of the calls above is the order of the
    /// fields.
    /// </summary>
    private static void Add(List<KeyValuePair<string, string>> form, string field, string value) => form.Add(new(field, value));

    private static string I(int v) => v.ToString(Inv);

    /// <summary>Shortest form that reads back the same: 60, 62.5.</summary>
    private static string F(float v) => v.ToString(Inv);
}
