/*
 * Holds the fixed looks from which the map's portraits are drawn. The grandfather's moods are
 * copies of one base look, and the crews form a table with one row per crew and the boss in the
 * first column. `CrewPanels` reads the table through `Crew`, which turns a crew number counted
 * from 1 into a row and falls back to the first row when the number is out of range. The member
 * index is not checked, so it must be 0, 1 or 2.
 */
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.map;

/// <summary>The map's cast: the host, the grandfather in his three moods, and each crew's boss and two challengers.</summary>
public static class MapCharacters
{
    /// <summary>
    /// Shortens the tables below: red, green and blue as bytes, 0 to 255.
    /// </summary>
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Arguments go by position: two colours, the hair style, two more colours, then the mood.
    /// Swapping two colours still compiles, so check the portrait after an edit.
    /// </summary>
    public static readonly CharacterLook April = new(C(250, 214, 186), C(120, 52, 30), Hair.Long, C(40, 170, 190), C(255, 120, 170), Mood.Smile);

    /// <summary>
    /// The base of all three moods, so a change to his colours, beard or glasses here reaches the
    /// other two. It must stay above them: static fields are initialised in the order they are
    /// written, and the copies below would otherwise start from an unset value.
    /// </summary>
    public static readonly CharacterLook GranpaInit = new(C(236, 196, 164), C(235, 235, 240), Hair.Bald, C(110, 70, 40), C(255, 190, 60), Mood.Smile, Beard: true, Glasses: true);
    /// <summary>
    /// Copies everything but the mood, shown after a win.
    /// </summary>
    public static readonly CharacterLook GranpaWin = GranpaInit with { Mood = Mood.Grin };
    /// <summary>
    /// The same copy with a frown, shown after a loss.
    /// </summary>
    public static readonly CharacterLook GranpaLose = GranpaInit with { Mood = Mood.Frown };

    /// <summary>Per crew (1 to 6): boss, first challenger, second challenger, dressed in the crew's colour.</summary>
    public static readonly CharacterLook[][] Crews =
    {
        new[]
        {
            new CharacterLook(C(226, 190, 160), C(60, 60, 64), Hair.Short, C(70, 72, 80), C(147, 147, 147), Mood.Smirk, Beard: true, Shades: true),
            new CharacterLook(C(240, 205, 175), C(30, 30, 34), Hair.Spiky, C(90, 92, 100), C(147, 147, 147), Mood.Grin),
            new CharacterLook(C(200, 150, 115), C(20, 20, 22), Hair.Short, C(60, 62, 70), C(190, 190, 190), Mood.Smirk, Cap: true),
        },
        new[]
        {
            new CharacterLook(C(170, 120, 90), C(20, 20, 20), Hair.Mohawk, C(20, 70, 30), C(0, 255, 0), Mood.Frown, Shades: true),
            new CharacterLook(C(235, 200, 170), C(200, 150, 40), Hair.Spiky, C(30, 90, 40), C(0, 220, 0), Mood.Grin),
            new CharacterLook(C(120, 80, 60), C(20, 20, 20), Hair.Bald, C(20, 60, 30), C(120, 255, 120), Mood.Smirk),
        },
        new[]
        {
            new CharacterLook(C(245, 210, 190), C(160, 20, 140), Hair.Long, C(90, 10, 80), C(248, 0, 223), Mood.Smirk, Shades: true),
            new CharacterLook(C(210, 160, 125), C(30, 20, 20), Hair.Bun, C(120, 20, 100), C(255, 120, 230), Mood.Grin),
            new CharacterLook(C(250, 220, 200), C(250, 220, 120), Hair.Long, C(80, 20, 90), C(248, 0, 223), Mood.Smile),
        },
        new[]
        {
            new CharacterLook(C(220, 180, 150), C(40, 40, 50), Hair.Short, C(10, 60, 90), C(0, 134, 176), Mood.Frown, Beard: true),
            new CharacterLook(C(180, 130, 100), C(10, 10, 10), Hair.Short, C(20, 80, 110), C(0, 170, 220), Mood.Smirk, Cap: true),
            new CharacterLook(C(240, 205, 180), C(130, 80, 40), Hair.Spiky, C(0, 70, 100), C(80, 200, 240), Mood.Grin, Glasses: true),
        },
        new[]
        {
            new CharacterLook(C(245, 220, 200), C(240, 240, 240), Hair.Long, C(200, 200, 210), C(255, 255, 255), Mood.Smile, Shades: true),
            new CharacterLook(C(230, 195, 165), C(250, 250, 250), Hair.Short, C(180, 182, 196), C(255, 255, 255), Mood.Smirk),
            new CharacterLook(C(140, 95, 70), C(240, 240, 240), Hair.Mohawk, C(160, 162, 176), C(230, 230, 240), Mood.Grin),
        },
        new[]
        {
            new CharacterLook(C(210, 170, 140), C(90, 90, 96), Hair.Spiky, C(70, 10, 25), C(219, 39, 81), Mood.Frown, Beard: true, Shades: true),
            new CharacterLook(C(235, 200, 175), C(40, 30, 30), Hair.Mohawk, C(90, 20, 35), C(219, 39, 81), Mood.Grin),
            new CharacterLook(C(190, 140, 110), C(110, 20, 30), Hair.Long, C(60, 10, 20), C(255, 90, 120), Mood.Smirk),
        },
    };

    /// <summary>The crew member of crew 1 to 6 (any other number shows the first crew).</summary>
    public static CharacterLook Crew(int crew, int member) => Crews[crew is >= 1 and <= 6 ? crew - 1 : 0][member];
}
