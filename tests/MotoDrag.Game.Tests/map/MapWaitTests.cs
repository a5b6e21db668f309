/*
 * Covers what holds the player back from a race: the note under the level's disc, the choice
 * between the fuel and the crew panel, and the count of crew battles won. The first two seed a
 * store, open the map and read the panels; the count needs no scene and goes straight to CrewTable
 * with a bare store.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.state;

namespace MotoDrag.Game.Tests.map;

public class MapWaitTests
{
    /// <summary>
    /// When more than one thing is missing, the garage outranks the fuel: state 5 with the button
    /// off and an empty tank reports the bike, not the tank.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10, LevelWait.UpgradesFromGarage, "Level 4 waits: upgrade your bike in the GARAGE")]
    [InlineData(5, 1, 0, LevelWait.BikeFromGarage, "Level 4 waits: get your own bike in the GARAGE")]   // the garage comes first
    [InlineData(77, 0, 0, LevelWait.Fuel, "Out of fuel: fill up with FUEL + to race level 4")]
    [InlineData(77, 0, 3, LevelWait.None, "")]
    [InlineData(10, 0, 3, LevelWait.None, "")]   // the garage tutorial switched the button back on: the level is free
    public void The_level_to_race_says_what_it_waits_for_under_its_disc(int tutorial, int buttonOff, int fuel, LevelWait wait, string line)
    {
        var f = new MapFixture(1, 4, tutorial).Set(s =>
        {
            GlobalKeys.Disable_boton_race.Set(s, buttonOff);
            GlobalKeys.gasolina_actual.Set(s, fuel);
        }).Open();
        f.Game.Step();
        Assert.Equal(wait, f.Map.CurrentWait());
        Assert.Equal(wait != LevelWait.None, f.Shown(MapObjects.WaitNote));
        // Without a wait the note is hidden, so its text is not compared.
        if (wait != LevelWait.None) Assert.Equal(line, f.Text(MapObjects.WaitNoteText));
        // The hand at the fuel's "+" for an empty tank; the garage's is the tutorial's own.
        Assert.Equal(wait == LevelWait.Fuel, f.Shown(MapObjects.WaitPointer));
        if (wait is LevelWait.BikeFromGarage or LevelWait.UpgradesFromGarage) Assert.True(f.Shown(MapObjects.Pointers[1]));

        // Filling up takes the note away at once.
        GlobalKeys.gasolina_actual.Set(f.Game.Store, map_control.FullTank);
        // Tank and button are both put right, so the same ending serves each row, whatever it was
        // waiting for.
        GlobalKeys.Disable_boton_race.Set(f.Game.Store, 0);
        f.Game.Step();
        Assert.False(f.Shown(MapObjects.WaitNote));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void An_empty_tank_is_said_before_the_crew_steps_up(int fuel, bool crewPanel)
    {
        var f = new MapFixture(2, 3).Set(s =>
        {
            GlobalKeys.Skill_Rank.Set(s, 3);
            GlobalKeys.gasolina_actual.Set(s, fuel);
        }).Open();
        // One press leads to exactly one of two panels: the fuel offer at 0, the first crew's
        // panel at 4.
        f.Press(MapObjects.ButtonCrewPanelInit);
        Assert.Equal(crewPanel, f.Shown(MapObjects.CrewPanels[0]));
        Assert.Equal(!crewPanel, f.Shown(MapObjects.BuyGasPanel));
        // Opening either panel is not yet a crew race, so the flag stays 0.
        Assert.Equal(0, f.Int(GlobalKeys.Crew_Race_just_happen));
    }

    /// <summary>
    /// The count is the opponents already passed plus the boss's defeats: opponent 3 with 2 defeats
    /// gives 2 + 2 = 4. Once the next crew is 2, crew 1 has fallen and counts its full 5, whatever
    /// the opponent key says.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 2, 0, 1)]
    [InlineData(1, 3, 0, 2)]
    [InlineData(1, 3, 2, 4)]
    [InlineData(2, 1, 0, 5)]   // the panel of a crew that fell shows all its battles won
    public void The_crew_panel_counts_the_battles_won_the_boss_defeats_included(int nextCrew, int opponent, int bossDefeats, int won)
    {
        var store = new Platform.Store.MemoryProfileStore();
        GlobalKeys.Next_Crew_team.Set(store, nextCrew);
        GlobalKeys.Crew_Oponent.Set(store, opponent);
        GlobalKeys.Crew_Boss_lose_cont.Set(store, bossDefeats);
        Assert.Equal(won, CrewTable.BattlesWon(store, 1));
    }
}
