/*
 * Checks the dialogue tables word for word, the figures quoted inside lines, and the draw that
 * picks a line. Tables() supplies a table name, its length and its first and last texts, and
 * Table() looks the name up by reflection. Lines are turned into text against a profile store,
 * since some of them quote saved values. The last test opens a map instead and watches its text
 * box.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.map;

public class MapDialogueTests
{
    /// <summary>
    /// The spelling and accents are part of what is checked: correcting a text here without
    /// changing the table makes the test fail.
    /// </summary>
    public static TheoryData<string, int, string, string> Tables() => new()
    {
        { nameof(CrewDialogue.Boss), 17, "Mmm.. The new guy, I ain´t racing you.\nOne of my crew will make you bite the dust.",
            "So, You are the rookie who thinks that can defeat us? Thats so funny!\nRace against my team firts.. Lets see What are you made of." },
        { nameof(CrewDialogue.Taunts), 23, "Leave it to me crew.\nI´ll teach this rookie nobody mess with us.",
            "I Will teach you to respect my crew.\nYou need more than good wheels to defeat me" },
        { nameof(CrewDialogue.OpponentWon), 16, "See.. I told you.\nYou are no rival for us.", "You messed with the wrong person.\nVictory follows me." },
        { nameof(CrewDialogue.OpponentLost), 20, "Respect.. \nYou proved yourself..", "Enjoy your Victory.\nI don't go down easy!" },
        { nameof(CrewDialogue.BossRematchFirst), 9, "You caught me off guard!\nLet's race again..",
            "Is easy to be lucky the first race.\nLet's race to prove you that luck won't be around all the time" },
        { nameof(CrewDialogue.BossRematchSecond), 9, "Going to upgrade my ride.\nThen you'll fight some serious performance.",
            "The Next Crew is really fast..\nLet´s race one more time for some extra cash." },
        { nameof(GranpaDialogue.GranpaGreets), 9, "Welcome again to this special event!\nHere we allow different machines to compete with each other.",
            "Lets compete! cars, airplanes, chopters, Formula1 cars..\nTune your bike the best you can!" },
        { nameof(GranpaDialogue.GranpaWon), 9, "Way to go!\nKeep up growing those skills..", "I knew it..!\nYou was made for this..." },
        { nameof(GranpaDialogue.GranpaLost), 6, "Oops...\nYou may need to practice a litle more.. maybe.",
            "Nice try..\nCheck if your bike performance can be improved." },
    };

    /// <summary>
    /// Looks in CrewDialogue first and in GranpaDialogue only if the name is not there. The null
    /// passed to GetValue works because the tables are static fields.
    /// </summary>
    private static DialogueLine[] Table(string name) =>
        (DialogueLine[])(typeof(CrewDialogue).GetField(name)?.GetValue(null) ?? typeof(GranpaDialogue).GetField(name)!.GetValue(null)!);

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_table_holds_its_lines_word_for_word_and_its_last_line_can_be_drawn(string name, int count, string first, string last)
    {
        var table = Table(name);
        var store = new MemoryProfileStore();
        Assert.Equal(count, table.Length);
        Assert.Equal(first, table[0].Text(store));
        Assert.Equal(last, table[^1].Text(store));
        // Both ends of the draw must stay inside the table. For 17 lines, the third check uses r =
        // 0.5 / 16 + 0.0001, which times 16 is 0.5016 and rounds to 1; the small extra steers
        // clear of the exact half, where the rounding mode would decide.
        Assert.Equal(0, DialogueLine.Pick(0f, count));
        Assert.Equal(count - 1, DialogueLine.Pick(1f, count));
        // The ends come up half as often: r × (n − 1) rounded.
        Assert.Equal(1, DialogueLine.Pick(0.5f / (count - 1) + 1e-4f, count));
    }

    [Theory]
    [InlineData(null, 0, "So your faster time is 100.000 seconds..\nWe can do faster.", "So.., this are the skills of a Rank 0 Racer..\nI need to improve my skills.")]
    [InlineData(11.5f, 7, "So your faster time is 11.500 seconds..\nWe can do faster.", "So.., this are the skills of a Rank 7 Racer..\nI need to improve my skills.")]
    public void Lines_quote_the_best_time_with_three_decimals_and_the_rank(float? best, int rank, string timeLine, string rankLine)
    {
        var store = new MemoryProfileStore();
        // With no time given the key stays unwritten, and the line then quotes 100.000.
        if (best is float b) GlobalKeys.best_drag_time.Set(store, b);
        GlobalKeys.Skill_Rank.Set(store, rank);
        // Entries 8 and 13 are the ones that quote the time and the rank, so inserting a line
        // before them shifts these indexes.
        Assert.Equal(timeLine, CrewDialogue.Boss[8].Text(store));
        Assert.Equal(rankLine, CrewDialogue.OpponentLost[13].Text(store));
    }

    [Fact]
    public void A_boss_defeat_count_outside_1_to_3_leaves_the_text_box_alone()
    {
        var f = new MapFixture(2, 3).Open();
        // Zero is just below the accepted range of 1 to 3.
        f.Game.Store.SetInt(GlobalKeys.Crew_Boss_lose_cont.Name, 0);
        // A marker text: if the call wrote anything, even an empty string, the comparison would
        // fail.
        f.Game.Get<Platform.UI.UIText>(MapObjects.CrewTextBox).Text = "before";
        f.Map.Texto_Boss_lose();
        Assert.Equal("before", f.Text(MapObjects.CrewTextBox));
    }
}
