using static MotoDrag.Game.map.DialogueLine;

namespace MotoDrag.Game.map;

/// <summary>The lines of the crew panel, word for word: the characters speak as they were written.</summary>
public static class CrewDialogue
{
    /// <summary>The boss introduces his crew.</summary>
    public static readonly DialogueLine[] Boss =
    {
        L("Mmm.. The new guy, I ain´t racing you.\nOne of my crew will make you bite the dust."),
        L("Want to race me?, I don't waste energy with amateurs.\nMy team will handle this."),
        L("Really..? You Challenge us?\nYou have too much to learn."),
        L("You ain´t match for us.\nMaybe you had a lucky shot."),
        L("Want to challenge the odds..\nYou have no chance to defeat us in one go."),
        L("You really trust your ride performance.\nLet's test it out.."),
        L("Those upgrades ain't going to help you.\nIs the rider what mathers."),
        L("Nice bike..\nLet's see what you can do with it."),
        L("So your faster time is ", Insert.BestTime, " seconds..\nWe can do faster."),
        L("You must bring some money to the race.\nPrepare to lose it all!"),
        L("I heard you have some skills.\nMy crew will test them out."),
        L("Your time is ", Insert.BestTime, " seconds!\nThats Our time in a really bad day!"),
        L("I detect some courage in you.\nBut that's nothing without some good skills.."),
        L("So.. new challenger, hope you bring enough money.\nCause you will lose it all."),
        L("Look who dare to step up...\nOk brave guy, We accept your Challenge."),
        L("You got guts friend.. I give you that.\nChallenge accepted."),
        L("So, You are the rookie who thinks that can defeat us? Thats so funny!\nRace against my team firts.. Lets see What are you made of."),
    };

    /// <summary>The opponent taunts the player before the race.</summary>
    public static readonly DialogueLine[] Taunts =
    {
        L("Leave it to me crew.\nI´ll teach this rookie nobody mess with us."),
        L("You got my attention\nLet's see if it's just that you're lucky."),
        L("I dont mess around\nI came here to win."),
        L("That ride doesn't seem fast.\nSee you from my rearview."),
        L("I like good bets..\nThis is pease of cake."),
        L("Easy money..\nYou came all way to here just to lose.!"),
        L("You may have good reflexes..\nBut my skills are over yours"),
        L("Here's a sneak peaks..\nYou wont defeat me."),
        L("I dont have anyting to lose.\n I´ll put you in your place."),
        L("No false start.\nI play fair."),
        L("Don't worry team, I got this.\nThis rookie will stay far behind."),
        L("I just upgrade my engine.. \n You have no chance."),
        L("mm.. your motorcycle is fast..\nBut mine is faster!"),
        L("You can not show up here and just make us look bad.\nI´ll show you how to race."),
        L("You!.. hey you last place...\nYour ", Insert.BestTime, " seconds are no match for me."),
        L("Check out my rear tire.. \nThat's the only thing you will see on this race.!"),
        L("So.. you invest money on your ride?\nIs a shame you are gonna lose it all.."),
        L("You may defeat some slow people here and there.\nNow meet the Pros."),
        L("You may have some skills.\nBut my ride doesn't know a second place."),
        L("You better use your Nitro at the right time.\nCause my timing is perfect!"),
        L("I can't stand lucky racers.\nLose is your only way out."),
        L("Leave this race to me.\nMy motorcycle is tuned and ready."),
        L("I Will teach you to respect my crew.\nYou need more than good wheels to defeat me"),
    };

    /// <summary>The opponent has beaten the player.</summary>
    public static readonly DialogueLine[] OpponentWon =
    {
        L("See.. I told you.\nYou are no rival for us."),
        L("Well that was easy.\nYou are not up to this challenge."),
        L("Jaja.. That race was a joke..\nGo practice more before come here again."),
        L("You stayed far behind..\nI didn't even have to push it.."),
        L("You better go and improve your ride..\nWe know our business."),
        L("I told you we were serious.\nGo and upgrade your bike if want to have a chance."),
        L("You are still a rookie.\nImprove your skills before challenging us."),
        L("I won this by walking..\nGet a better engine or something... Second place!"),
        L("I thought you will difficult to defeat..\nBut that was a piece of cake."),
        L("You better get used to it..\nWe take this seriously."),
        L("Are you even trying?\nCome on.. It was too easy."),
        L("Don't make me lose my time..\nGo and practice more before come here."),
        L("There is only one speed..\nmine!."),
        L("You can only keep moving forward by beating me ..\nTry harder."),
        L("Engine, wheels, start timing, rider´s reflexes ..\nEverything needs to be working together..."),
        L("You messed with the wrong person.\nVictory follows me."),
    };

    /// <summary>The player has beaten the opponent.</summary>
    public static readonly DialogueLine[] OpponentLost =
    {
        L("Respect.. \nYou proved yourself.."),
        L("I Really didn't expect that.\nYou are good at this."),
        L("What!! You have some insane skills..\nThat was clean."),
        L("That was a lucky day for you.\nMy engine isn't behaving well."),
        L("What did you do to your motorcycle?\nThat machine is well tuned."),
        L("Lucky you...\nMy grip did not help me today."),
        L("Looks like I underestimated you.\nNext time won't be that easy."),
        L("You really have some Torvane..\nI couldn't keep up."),
        L("Seems you could be genuine.\nWell played."),
        L("Stunning...\nI don't lose frequently."),
        L("I was holding on.\nWon't happen again."),
        L("All right All right..\nThose ", Insert.BestTime, " seconds deserves respect. "),
        L("Whoa..!\nThose ", Insert.BestTime, " seconds ain't kidding.."),
        L("So.., this are the skills of a Rank ", Insert.Rank, " Racer..\nI need to improve my skills."),
        L("You really uphold to you rank ", Insert.Rank, ".\nAnd I respect that."),
        L("mm.. \nI still don't know what happened."),
        L("This is impossible.\nAin't used to lose."),
        L("Enjoy your Victory.\nI don't go down easy."),
        L("Defeated!! by a simple Rank ", Insert.Rank, ".\nPrepare for pay back."),
        L("Enjoy your Victory.\nI don't go down easy!"),
    };

    /// <summary>The boss, beaten once, asks for a rematch.</summary>
    public static readonly DialogueLine[] BossRematchFirst =
    {
        L("You caught me off guard!\nLet's race again.."),
        L("Who wins two out of three takes everything!\nLet's leave luck out of the equation.."),
        L("I gave you a little advantage,\nNow I go with everything!"),
        L("I was just warming up.\nNow let's get serious.!"),
        L("I was distracted.\nLet's do it again."),
        L("I didn't use Nitrous,I underestimated you.\nWill spend it all on next race!"),
        L("I didn't try hard enough.\nLet's go to the street again."),
        L("I don't even push it.Going to show you who is the Torvane.\nMove ahead to the track."),
        L("Is easy to be lucky the first race.\nLet's race to prove you that luck won't be around all the time"),
    };

    /// <summary>The boss, beaten twice, asks for one more race.</summary>
    public static readonly DialogueLine[] BossRematchSecond =
    {
        L("Going to upgrade my ride.\nThen you'll fight some serious performance."),
        L("Let´s see if you can defeat me after my ride upgrade is complete.\nI won't lose anymore."),
        L("Wait a minute! I ran out of Nitrous Oxide.\nLook for me after a refill to finish this."),
        L("No way!!. I need a faster bike!\nGonna pimp my ride and met you again.."),
        L("I gave you an advantage at that start.\nYou will not have that benefit again."),
        L("Is been a while since I was left behind..\nWill tune my bike and race again. "),
        L("Honestly.. I wasn't racing seriously..\nFrom now on is going to be tough."),
        L("I was easy on you.\nNext time will unleash my skills."),
        L("The Next Crew is really fast..\nLet´s race one more time for some extra cash."),
    };
}
