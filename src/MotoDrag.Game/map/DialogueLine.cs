using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.map;

/// <summary>What a line quotes between its two literal parts.</summary>
public enum Insert { None, BestTime, Rank }

/// <summary>One line of dialogue: text, or text around the player's best time or rank.</summary>
public sealed record DialogueLine(string Head, Insert Insert, string Tail)
{
    public static DialogueLine L(string text) => new(text, Insert.None, "");
    public static DialogueLine L(string head, Insert insert, string tail) => new(head, insert, tail);

    /// <summary>The line as shown: the best time with three decimals, the rank in plain digits.</summary>
    public string Text(IProfileStore store, GameLanguage language = GameLanguage.English)
    {
        // The lines are written in English in the tables above; each part reads in the player's language.
        var head = Texts.Translate(language, Head);
        var tail = Texts.Translate(language, Tail);
        return Insert switch
        {
            Insert.BestTime => head + RaceText.Fixed(GlobalKeys.best_drag_time.Get(store, 100f), 3) + tail,
            Insert.Rank => head + RaceText.Whole(GlobalKeys.Skill_Rank.Get(store, 0)) + tail,
            _ => head,
        };
    }

    /// <summary>Index r × (n − 1) to the nearest whole number: the first and last lines come up half as often.</summary>
    public static int Pick(float uniform, int count) => RandomRoll.Of(uniform, count - 1);

    public static DialogueLine Draw(GameRandom random, DialogueLine[] table) => table[Pick(random.Value(), table.Length)];
}
