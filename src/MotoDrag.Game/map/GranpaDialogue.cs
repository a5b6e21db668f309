using static MotoDrag.Game.map.DialogueLine;

namespace MotoDrag.Game.map;

/// <summary>The grandfather's lines at the extreme challenge, word for word.</summary>
public static class GranpaDialogue
{
    /// <summary>The grandfather greets the player at the extreme challenge.</summary>
    public static readonly DialogueLine[] GranpaGreets =
    {
        L("Welcome again to this special event!\nHere we allow different machines to compete with each other."),
        L("Hey, glad to see you again!\nCome and and get Gold rewarded!"),
        L("I know you can defeat this Challenge.\nYou got this!"),
        L("I have organized something special today..\nBe aware of big engines!"),
        L("Good to see you stepping up for this event.\nWin and get rewarded!"),
        L("Come! come!\nand defeat them all.!"),
        L("Hello friend. You have a winner attitude today!\nRace and dominate this event."),
        L("Gold Reward!\nJust prove yourselft in Extreme Challenges.."),
        L("Lets compete! cars, airplanes, chopters, Formula1 cars..\nTune your bike the best you can!"),
    };

    /// <summary>The grandfather after an extreme race the player won.</summary>
    public static readonly DialogueLine[] GranpaWon =
    {
        L("Way to go!\nKeep up growing those skills.."),
        L("I told you!..\nYou got this!"),
        L("You Rock!\nYou timing is near perfection!"),
        L("There you go!\nYour skills are growing!"),
        L("Well Done!\nCan't wait to see you race again."),
        L("Nice one!\nYou are unstoppable.."),
        L("Awesome Race!\nWith good attitude and effort you can accomplish anything.!"),
        L("That's what I call...!\nWinning with style.."),
        L("I knew it..!\nYou was made for this..."),
    };

    /// <summary>The grandfather after an extreme race the player lost (two entries are the same line).</summary>
    public static readonly DialogueLine[] GranpaLost =
    {
        L("Oops...\nYou may need to practice a litle more.. maybe."),
        L("mmm... well..\nMaybe visit the garage and upgrade your ride."),
        L("Nice try..\nCheck if your bike performance can be improved."),
        L("Almost there...\nRemember to shift up at the correct time."),
        L("Well.. you can't win every time right?...\nWatch out your launch timing.."),
        L("Nice try..\nCheck if your bike performance can be improved."),
    };
}
