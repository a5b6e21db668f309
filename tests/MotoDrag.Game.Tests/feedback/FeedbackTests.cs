/*
 * Tests the rating prompt, the three-question survey, the report it posts and the thanks shown
 * afterwards. Most tests run on a small scene built by Scene, where MapStandIn plays the map's
 * part: it asks for the prompt once at start and passes button presses to the flow each frame.
 * Others load the real map to check that it is wired the same way. Results are read from the
 * profile store, from the visible panels and from service doubles that record posts and opened
 * store pages. A frame lasts 0.02 s, so step counts are also delays.
 */
using MotoDrag.Game.feedback;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;
using Xunit;

namespace MotoDrag.Game.Tests.feedback;

/// <summary>A map-like scene holding only the feedback panels and a stand-in controller that drives them.</summary>
public sealed class FeedbackTests
{
    /// <summary>
    /// Drives the flow as a map would: Start looks it up and asks once for the prompt with the
    /// given map and level, then Update handles the buttons on each frame.
    /// </summary>
    private sealed class MapStandIn : Component
    {
        /// <summary>
        /// Null until Start has run, which is why Update uses a null-conditional call.
        /// </summary>
        public FeedbackFlow? Flow;
        public int Map, Level;
        public override void Start()
        {
            Flow = FeedbackFlow.FindIn(Engine, null, null);
            Flow.Ask_for_Rate_App(Engine, Map, Level);
        }
        public override void Update() => Flow?.HandleButtons(Engine);
    }

    private static GameFixture Scene(int map = 1, int level = 1, Action<IProfileStore>? seed = null)
    {
        var game = new GameFixture();
        seed?.Invoke(game.Store);
        game.Custom(scene =>
        {
            var canvas = UiKit.Canvas(scene, "Canvas_feedback");
            FeedbackPanels.Build(canvas, canvas, game.Engine.Time, new System.Numerics.Vector2(20, -20));
            canvas.AddComponent(new MapStandIn { Map = map, Level = level });
        });
        return game;
    }

    /// <summary>
    /// The last column is the expected answer. A player who has already rated is still asked at map
    /// 2 level 2 and map 3 level 5, but not at map 4 level 5 or map 6 level 11. The rows with asked
    /// false and rated 0 are near misses: map 5 asks at level 11, not at 10.
    /// </summary>
    public static TheoryData<int, int, int, bool> PromptPoints => new()
    {
        // map, level, already rated five stars, asked
        { 2, 2, 0, true }, { 3, 5, 0, true }, { 4, 5, 0, true }, { 5, 11, 0, true }, { 7, 11, 0, true },
        { 2, 2, 1, true }, { 3, 5, 1, true }, { 4, 5, 1, false }, { 6, 11, 1, false },
        { 1, 5, 0, false }, { 5, 10, 0, false }, { 8, 11, 0, false }, { 2, 3, 0, false },
    };

    [Theory, MemberData(nameof(PromptPoints))]
    public void The_prompt_opens_at_its_career_points(int map, int level, int rated, bool asked)
    {
        var game = Scene(map, level, s => GlobalKeys.User_Already_Rate_App.Set(s, rated));
        Assert.Equal(asked, game.IsShown(FeedbackObjects.RatePanel));
    }

    /// <summary>
    /// Runs the whole path on the real map: prompt, four stars, three answers, typed text, send.
    /// The report must carry both the stars and the answers, so a broken hand-over between panels
    /// shows up in the posted text.
    /// </summary>
    [Fact]
    public void The_map_asks_at_map_2_level_2_and_its_survey_ends_in_a_post()
    {
        var game = new GameFixture();
        GlobalKeys.Open_Game_first_time.Set(game.Store, 1);
        GlobalKeys.actual_mapa.Set(game.Store, 2);
        GlobalKeys.Level.Set(game.Store, 2);
        game.Services.FormEndpoint = "http://127.0.0.1:9/form";
        game.LoadScene(2);
        Assert.True(game.IsShown(FeedbackObjects.RatePanel));

        game.Press(FeedbackObjects.StarButton(4));
        game.Press("hard_boton_Q1");
        game.Press("No_botonQ2");
        game.Press("online_option_boton");
        game.Engine.Input.ScriptType(FeedbackObjects.FeedbackText, "brakes please");
        game.Step();
        game.Press(FeedbackObjects.FeedbackSend);
        // The post goes out after a countdown, not on the press; 100 frames are 2 s, enough for it
        // to run out.
        game.Step(100);

        var (_, fields) = Assert.Single(((RecordingFormPoster)game.Services.FormPoster).Posts);
        Assert.StartsWith("brakes please\n\nGame Stats:\nStarts= 4\nMapa Actual= 2\nPantalla (Level)= 2\n", fields[0].Value);
        Assert.EndsWith("Q1 Opponent Difficulty= Hard\nQ2 Like Cam Angles= No\nQ3 Desired new feature= Online_Races", fields[0].Value);
    }

    /// <summary>The thanks say nothing of the post: they are the same with no form address set, where nothing is sent.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/form")]
    [InlineData("")]
    public void Send_thanks_the_player_on_the_map_for_a_moment_and_leaves_the_map_free(string endpoint)
    {
        var game = new GameFixture();
        GlobalKeys.Open_Game_first_time.Set(game.Store, 1);
        GlobalKeys.actual_mapa.Set(game.Store, 2);
        GlobalKeys.Level.Set(game.Store, 2);
        // The map's tutorial over and today's reward taken: no other panel over the map.
        GlobalKeys.Tutorial_Boton_Next.Set(game.Store, 77);
        GlobalKeys.Reference_date.Set(game.Store, "22");
        game.Services.FormEndpoint = endpoint;
        game.LoadScene(2);
        game.Press(FeedbackObjects.StarButton(2));
        game.Press("medium_boton_Q1");
        game.Press("Yes_botonQ2");
        game.Press("more_bikes_boton");
        // Checked before the press, so that the thanks seen later can only come from sending.
        Assert.False(game.IsShown(FeedbackObjects.FeedbackThanks));

        game.Press(FeedbackObjects.FeedbackSend);
        Assert.False(game.IsShown(FeedbackObjects.SurveyPanel));
        Assert.True(game.IsShown(FeedbackObjects.FeedbackThanks));
        Assert.Equal("THANK YOU!!", game.Get<UIText>(FeedbackObjects.FeedbackThanks + "_text").Text);
        // A shown backdrop would keep the map's buttons from being pressed while the thanks are
        // up.
        Assert.False(game.Engine.ActiveScene!.AnyBackdropShown(), "the thanks hold the map's buttons");
        // Brackets the time the thanks stay: still shown 100 frames (2 s) after the press, gone 40
        // frames later (2.8 s).
        game.Step(100);
        Assert.True(game.IsShown(FeedbackObjects.FeedbackThanks));
        game.Step(40);
        Assert.False(game.IsShown(FeedbackObjects.FeedbackThanks));
    }

    /// <summary>
    /// Map 1 level 1 is no prompt point, so the panel can open only through the button. Closing it
    /// with maybe later must not open the store page.
    /// </summary>
    [Fact]
    public void Rate_us_opens_the_prompt_anywhere_and_maybe_later_closes_it()
    {
        var game = Scene();
        game.Press(FeedbackObjects.ButtonRateUs);
        Assert.True(game.IsShown(FeedbackObjects.RatePanel));
        game.Press(FeedbackObjects.ButtonMaybeLater);
        Assert.False(game.IsShown(FeedbackObjects.RatePanel));
        Assert.Empty(((RecordingStorePage)game.Services.StorePage).Opened);
    }

    /// <summary>
    /// Five stars end the flow: the store page opens once, the stored mark is set and no survey
    /// question follows. Compare the three-star test, where the mark stays 0.
    /// </summary>
    [Fact]
    public void Five_stars_open_the_store_page_and_mark_the_game_rated()
    {
        var game = Scene(2, 2);
        game.Press(FeedbackObjects.StarButton(5));
        Assert.Equal(5, GlobalKeys.User_start_rate.Get(game.Store));
        Assert.Equal(1, GlobalKeys.User_Already_Rate_App.Get(game.Store));
        Assert.Equal(new[] { "market://details?id=" + RatingPrompt.PackageId }, ((RecordingStorePage)game.Services.StorePage).Opened);
        Assert.False(game.IsShown(FeedbackObjects.RatePanel));
        Assert.False(game.IsShown(FeedbackObjects.SurveyQuestion1));
    }

    /// <summary>
    /// Each answer closes its question and opens the next, and the third opens the text panel. The
    /// answers are stored as words such as "More_Bikes", not as button names, because the report
    /// prints them as they are.
    /// </summary>
    [Fact]
    public void Fewer_stars_lead_through_the_three_questions_to_the_text_panel()
    {
        var game = Scene(2, 2);
        game.Press(FeedbackObjects.StarButton(3));
        Assert.Equal(3, GlobalKeys.User_start_rate.Get(game.Store));
        Assert.Equal(0, GlobalKeys.User_Already_Rate_App.Get(game.Store));
        Assert.True(game.IsShown(FeedbackObjects.SurveyQuestion1));

        game.Press("medium_boton_Q1");
        Assert.False(game.IsShown(FeedbackObjects.SurveyQuestion1));
        Assert.True(game.IsShown(FeedbackObjects.SurveyQuestion2));
        game.Press("Yes_botonQ2");
        Assert.True(game.IsShown(FeedbackObjects.SurveyQuestion3));
        game.Press("more_bikes_boton");
        Assert.True(game.IsShown(FeedbackObjects.SurveyPanel));

        Assert.Equal("Medium", GlobalKeys.Opponent_Dificulty_Q1.Get(game.Store));
        Assert.Equal("Yes", GlobalKeys.Liked_Cam_Angle_Q2.Get(game.Store));
        Assert.Equal("More_Bikes", GlobalKeys.New_feature_Q3.Get(game.Store));
    }

    /// <summary>
    /// Pins what the report prints for keys with nothing stored. Most numbers read -7, which tells
    /// a missing value from a real 0, but the map reads 1, the level 0, the bike moto1 and the
    /// answers none. The labels, with their odd spelling and spacing, are part of the expected
    /// text.
    /// </summary>
    [Fact]
    public void A_report_of_never_stored_values_carries_their_markers()
    {
        var store = new MemoryProfileStore();
        var text = FeedbackReport.Text(store, "", "English");
        Assert.Equal(
            "\n\nGame Stats:\nStarts= -7\nMapa Actual= 1\nPantalla (Level)= 0\nGold= -7\nMoney= -7\nMoto Selected= moto1" +
            "\nMoto is max upgraded (1=yes) = 0\nNivel Dificultad Ajuste Player2= -7\nLose_count_DDA_infinity_track= -7" +
            "\nlose_count_DDA_Drag (map1)= -7\nLenguage= English\nQ1 Opponent Difficulty= none\nQ2 Like Cam Angles= none" +
            "\nQ3 Desired new feature= none", text);
    }

    /// <summary>
    /// Sends twice within the countdown and expects one post. The values are seeded, so each field
    /// can be matched to its key by position; gold and the two lose counts are left out and must
    /// arrive as -7.
    /// </summary>
    [Fact]
    public void Send_posts_one_report_for_two_presses_with_the_fields_in_order()
    {
        var game = Scene(2, 2, s =>
        {
            GlobalKeys.User_start_rate.Set(s, 2);
            GlobalKeys.actual_mapa.Set(s, 2);
            GlobalKeys.Level.Set(s, 2);
            GlobalKeys.Dinero_fake_total.Set(s, 1500);
            GlobalKeys.Ajuste_Player2.Set(s, 62.5f);
            GlobalKeys.moto_selected.Set(s, "moto3");
            BikeKeys.have_max_upgrade.Set(s, "moto3", 1);
        });
        // Scene sets no form address, so it is put on the sender itself.
        game.Get<users_feedback>(FeedbackObjects.FeedbackSender).URL = "http://127.0.0.1:9/form";
        ((FixedLanguage)game.Services.Language).CodeOverride = "pt";
        // Opens the text panel directly, skipping the stars and the questions.
        game.Find(FeedbackObjects.SurveyPanel).SetActive(true);
        var field = game.Get<UIInputField>(FeedbackObjects.FeedbackText);
        field.Text = "Love it & more=bikes";

        game.Press(FeedbackObjects.FeedbackSend);
        Assert.False(game.IsShown(FeedbackObjects.SurveyPanel));
        game.Step(40);  // 0.8 s: a second press restarts the countdown
        // The survey panel is closed by now, so the second send is called on the component instead
        // of through the button.
        game.Engine.Find(FeedbackObjects.FeedbackSender)!.GetComponent<users_feedback>()!.Send();
        game.Step(100);

        var posts = ((RecordingFormPoster)game.Services.FormPoster).Posts;
        var (url, fields) = Assert.Single(posts);
        Assert.Equal("http://127.0.0.1:9/form", url);
        // The field ends up holding the thanks, while the post below must still carry what the
        // player typed.
        Assert.Equal("THANK YOU!!", field.Text);
        // The keys belong to the form's own fields, so their names and order must match what the
        // sender writes: first the full text, then eleven single values.
        Assert.Equal(new[]
        {
            "entry.1411001828", "entry.96484196", "entry.624895255", "entry.996759477", "entry.304120437", "entry.724195093",
            "entry.793265567", "entry.1383785607", "entry.1732583966", "entry.1212462586", "entry.656903838", "entry.1957929160",
        }, fields.Select(f => f.Key));
        Assert.StartsWith("Love it & more=bikes\n\nGame Stats:\nStarts= 2\n", fields[0].Value);
        Assert.Contains("\nNivel Dificultad Ajuste Player2= 62.5\n", fields[0].Value);
        // In order: stars, map, level, gold, money, bike, fully upgraded, rival adjustment, two
        // lose counts, language. The code "pt" goes out as the name Portuguese.
        Assert.Equal(new[] { "2", "2", "2", "-7", "1500", "moto3", "1", "62.5", "-7", "-7", "Portuguese" }, fields.Skip(1).Select(f => f.Value));
    }

    /// <summary>
    /// Waits past the countdown before looking, since an empty list straight after Send would prove
    /// nothing.
    /// </summary>
    [Fact]
    public void Without_a_form_address_nothing_is_sent_and_the_log_says_so()
    {
        var game = Scene();
        game.Get<users_feedback>(FeedbackObjects.FeedbackSender).Send();
        game.Step(100);
        Assert.Empty(((RecordingFormPoster)game.Services.FormPoster).Posts);
        Assert.True(game.Engine.Log.Contains("Feedback not sent: no form address is set in the settings"));
    }

    /// <summary>
    /// Codes without a name, the empty one included, give "Unknown" instead of failing.
    /// </summary>
    [Theory]
    [InlineData("de", "German"), InlineData("nb", "Norwegian"), InlineData("sr", "SerboCroatian"), InlineData("zh", "Chinese")]
    [InlineData("en", "English"), InlineData("xx", "Unknown"), InlineData("", "Unknown")]
    public void Language_names(string code, string name) => Assert.Equal(name, LanguageNames.ForCode(code));

    /// <summary>
    /// Brackets the three-second wait: no log line after 140 frames (2.8 s), exactly one after 160
    /// (3.2 s). Debugtext1 starts as "x" to show that the marks are appended to a label's text, not
    /// written over it.
    /// </summary>
    [Fact]
    public void The_review_check_writes_its_marks_after_three_seconds()
    {
        var game = new GameFixture();
        App_Review_Manager? review = null;
        game.Custom(scene =>
        {
            var o = scene.CreateObject("review");
            review = o.AddComponent(new App_Review_Manager
            {
                Debugtext1 = o.AddChild("t1").AddComponent(new UIText { Text = "x" }),
                Debugtext3 = o.AddChild("t3").AddComponent(new UIText()),
            });
        });
        // The scene has been built by now, so the variable set inside the callback is no longer
        // null.
        review!.Run_App_Review();
        game.Step(140);
        Assert.False(game.Engine.Log.Contains(App_Review_Manager.LogLine));
        game.Step(20);
        Assert.Equal("check1\n check1_a\n check1_b", review.Debugtext3!.Text);
        Assert.Equal("x\n fail section 1", review.Debugtext1!.Text);
        Assert.Single(game.Engine.Log.Recent, l => l == App_Review_Manager.LogLine);
    }
}
