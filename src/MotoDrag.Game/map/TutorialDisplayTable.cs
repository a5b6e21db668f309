namespace MotoDrag.Game.map;

/// <summary>Whether a tutorial state shows the host panel, hides it or leaves it as it is.</summary>
public enum HostPanel { Keep, Show, Hide }

/// <summary>A heading and message pair for the host panel.</summary>
public sealed record HostText(string Heading, string Message);

/// <summary>
/// What the map shows in one tutorial state, applied every frame: the host panel, its texts (plain, or by the
/// last race's result), the hand pointers (1 to 5) and the garage button's input.
/// </summary>
public sealed record TutorialDisplay(
    HostPanel Host,
    HostText? Text = null,
    HostText? OnWin = null,
    HostText? OnLoss = null,
    int[]? Show = null,
    int[]? Hide = null,
    bool? Garage = null)
{
    /// <summary>Whether a race left without a result (0) keeps the texts on screen instead of taking the loss texts.</summary>
    public bool NoResultKeepsText { get; init; }

    /// <summary>The texts for the last race's result (1 won, 2 lost, 0 none), or null to leave the panel's texts alone.</summary>
    public HostText? TextFor(int player1Win)
    {
        if (Text != null) return Text;
        if (player1Win == 1 && OnWin != null) return OnWin;
        if (player1Win == 0 && NoResultKeepsText) return null;
        return OnLoss;
    }
}

/// <summary>The host tutorial's display table, state by state (0 to 15); any other state counts as finished.</summary>
public static class TutorialDisplayTable
{
    public const int Finished = state.CareerBounds.MapTutorialFinished;
    /// <summary>States 0 to 15 are the tutorial's; any other counts as finished.</summary>
    public const int States = 16;

    private static readonly TutorialDisplay[] Displays =
    {
        /* 0 */ new(HostPanel.Show, new("Hello new player", "I'm April, Nice to meet you.\n\nWelcome to the World of Extreme Motorcycle Drag Racing!"), Hide: new[] { 2 }),
        /* 1 */ new(HostPanel.Show, new("", "So.. You wanna be part of our team?\n\nThat won't be easy...\nFirst prove you got what's needed to stand out in 1/4 mile races.")),
        /* 2 */ new(HostPanel.Show, new("", "Going to lend you one of our high performance bikes.\n\nLet's see if you can handle it.")),
        /* 3 */ new(HostPanel.Hide, Show: new[] { 1 }, Garage: false),
        /* 4 */ new(HostPanel.Show,
                    OnWin: new("You got this", "You proved you're good at this.\n\nNow as a beginner you need to start from the bottom.\nGo and buy your own bike."),
                    OnLoss: new("Almost there", "You need more practice, that's all...\n\nTake a good look at the bike gauge, and change gears at the right time..."),
                    Hide: new[] { 1 }) { NoResultKeepsText = true },
        /* 5 */ new(HostPanel.Hide, Show: new[] { 2 }, Garage: true),
        /* 6 */ new(HostPanel.Hide, Hide: new[] { 2 }, Show: new[] { 3 }, Garage: false),
        /* 7 */ new(HostPanel.Show,
                    OnWin: new("Great", "You are learning fast!\n\nKeep up growing your skills..."),
                    OnLoss: new("Keep pushing", "It's not easy to become a Pro.\n\nBe careful with vehicles on the road..."),
                    Hide: new[] { 3, 1 }),
        /* 8 */ new(HostPanel.Hide, Show: new[] { 4 }, Garage: false),
        /* 9 */ new(HostPanel.Show, new("   Rivals are getting better", "Don't worry, I got you!\n\nGo to Garage and add some upgrades to your bike."), Hide: new[] { 4 }),
        /* 10 */ new(HostPanel.Hide, Show: new[] { 2 }, Garage: true),
        /* 11 */ new(HostPanel.Hide, Hide: new[] { 2 }),
        /* 12 */ new(HostPanel.Show,
                    OnWin: new("You Rock", "Awesome Race!\n\nContinue and defeat all rivals in the streets..."),
                    OnLoss: new("Keep pushing", "It's not easy to become a Pro.\n\nShift up gear at the green zone of bike gauge..."),
                    Hide: new[] { 2 }),
        /* 13 */ new(HostPanel.Show, new("Crew Battle unblocked", "Race against the best team in the city and defeat the leader.\n\nSome Boss will ask for rematch. You know the Ego speaking...")),
        /* 14 */ new(HostPanel.Hide, Show: new[] { 5 }),
        /* 15 */ new(HostPanel.Keep, Hide: new[] { 5 }),
    };

    /// <summary>Shown for a finished tutorial (77, 16 and above, or below 0).</summary>
    public static readonly TutorialDisplay Done = new(HostPanel.Hide, Hide: new[] { 5 });

    /// <summary>The host's announcement of the highway on level 5 of the first map, once the crews are open.</summary>
    public static readonly HostText HighwayUnblocked = new("          Max Speed Survival Unblocked",
        "Run at full gas! You can't stop!\n\nSurvive with heavy traffic until reach the finish line. Test your reflexes and get rewarded!");

    public static TutorialDisplay For(int state) => state is >= 0 and < States ? Displays[state] : Done;
}

/// <summary>Where the host's next button takes each tutorial state: one target after a win, one otherwise.</summary>
public static class TutorialNextTable
{
    private static readonly (int From, int OnWin, int Otherwise)[] Rows =
    {
        (0, 1, 1),
        (1, 2, 2),
        (2, 3, 3),
        (4, 5, 3),
        (7, 8, 6),
        (9, 10, 10),
        (12, 13, 11),
        (13, 14, 14),
        (15, TutorialDisplayTable.Finished, TutorialDisplayTable.Finished),
    };

    /// <summary>The next state; a race left without a result counts as lost. Other states stay.</summary>
    public static int Next(int state, int player1Win)
    {
        foreach (var (from, onWin, otherwise) in Rows)
            if (from == state) return player1Win == 1 ? onWin : otherwise;
        return state;
    }

    /// <summary>The race button's step for a tutorial race: 3 to 4, 6 to 7, 8 to 9, 11 to 12.</summary>
    public static int OnRaceStart(int state) => state is 3 or 6 or 8 or 11 ? state + 1 : state;
}
