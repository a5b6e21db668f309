/*
 * Checks the progress reset from the menu button down to the stored keys. PlayedStore fills a
 * store with values, the tests walk the dialog by pressing buttons, and AssertSameEntries compares
 * whole snapshots, so a key too many counts as much as a wrong value. ResetTables supplies the
 * expected values, both for the full menu reset and for each variant of CareerReset alone. The
 * confirm button works only while the dialog is open, so the reset always takes two presses in
 * order here.
 */
using MotoDrag.Game.map;
using MotoDrag.Game.menu;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Store;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.map;

public class MenuResetTests
{
    private const string Dialog = "Panel_reset_dialog";
    private const string Note = "Panel_reset_done";

    /// <summary>A career in full swing, plus keys the reset must leave alone.</summary>
    private static MemoryProfileStore PlayedStore()
    {
        var store = new MemoryProfileStore();
        // The keys come from the reset's own table, so a key added there is filled here too. The
        // stored type picks the setter, and a type other than int or float is written as a string.
        foreach (var (key, menu, _) in ResetTables.Career)
        {
            switch (menu.Type)
            {
                case StoredType.Int: store.SetInt(key, 7); break;
                case StoredType.Float: store.SetFloat(key, 77.5f); break;
                default: store.SetString(key, "yes"); break;
            }
        }
        // The loop includes moto10 on purpose: its values have to survive the reset and could not
        // show that if they were missing.
        for (var n = 1; n <= 10; n++)
        {
            store.SetInt($"moto{n}_Engine_level", 5);
            store.SetInt($"moto{n}Gearbox_gearbox", 12);
            store.SetString($"moto{n}_purchased", "yes");
            store.SetFloat($"moto{n}_main_color1", 200f);
        }
        store.SetInt("Dinero_fake_total", 123456);
        store.SetInt("Gold_fake_total", 42);
        store.SetInt("gasolina_actual", 3);
        store.SetString("moto_selected", "moto4");
        return store;
    }

    /// <summary>
    /// Both sides are sorted by key because the order of a dictionary's entries is not part of the
    /// comparison. Comparing the full sequences makes missing, extra and changed entries all fail.
    /// </summary>
    private static void AssertSameEntries(IReadOnlyDictionary<string, StoredValue> expected, IReadOnlyDictionary<string, StoredValue> actual) =>
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), actual.OrderBy(e => e.Key, StringComparer.Ordinal));

    /// <summary>
    /// Without a store the fixture is left to provide its own, which the tap test relies on being
    /// empty.
    /// </summary>
    private static GameFixture OnMenu(IProfileStore? store = null) => new GameFixture(store: store).LoadScene(SceneTable.MenuName);

    [Fact]
    public void Menu_reset_leaves_exactly_the_reset_values_and_nothing_else_changed()
    {
        var store = PlayedStore();
        var before = store.Snapshot();
        var game = OnMenu(store);

        game.Press(Main_parallax_menu.ResetProgressButton);
        game.Press(SharedNames.CleanLevels);

        // The expectation is the old snapshot with the reset values laid over it, so a key outside
        // the table must keep its old value and an unlisted write is caught.
        var expected = new Dictionary<string, StoredValue>(before);
        foreach (var (key, value) in ResetTables.AfterMenuReset()) expected[key] = value;
        AssertSameEntries(expected, store.Snapshot());

        // The bike resets run after the career reset, so the rival ends at the bike reset's strength.
        Assert.Equal(60f, GlobalKeys.Ajuste_Player2.Get(store));
        // "moto10" is only a price: not one of the bikes reset.
        Assert.Equal(5, store.GetInt("moto10_Engine_level"));
        Assert.Equal("yes", store.GetString("moto10_purchased"));
        Assert.Equal(12, store.GetInt("moto10Gearbox_gearbox"));
        // Paint and the selected bike are not progress.
        Assert.Equal(200f, store.GetFloat("moto1_main_color1"));
        Assert.Equal("moto4", store.GetString("moto_selected"));
    }

    [Theory]
    [InlineData(ResetVariant.Menu)]
    [InlineData(ResetVariant.Map)]
    public void Career_reset_writes_its_column_of_the_table(ResetVariant variant)
    {
        // Starting from an empty store, the snapshot holds only what Apply wrote, and it can be
        // compared with the variant's column as a whole.
        var store = new MemoryProfileStore();
        CareerReset.Apply(store, variant);
        var expected = ResetTables.CareerColumn(menu: variant == ResetVariant.Menu);
        AssertSameEntries(expected, store.Snapshot());
    }

    [Fact]
    public void Confirm_button_is_out_of_reach_until_the_dialog_opens()
    {
        var store = PlayedStore();
        var before = store.Snapshot();
        var game = OnMenu(store);

        Assert.False(game.IsShown(Dialog));
        Assert.True(game.IsShown(Main_parallax_menu.ResetProgressButton));
        // The press goes to a button that is hidden with its dialog, so it must have no effect on
        // the store.
        game.Press(SharedNames.CleanLevels);

        AssertSameEntries(before, store.Snapshot());
    }

    [Fact]
    public void Cancel_closes_the_dialog_without_touching_the_store()
    {
        var store = PlayedStore();
        var before = store.Snapshot();
        var game = OnMenu(store);

        game.Press(Main_parallax_menu.ResetProgressButton);
        Assert.True(game.IsShown(Dialog));
        Assert.False(game.IsShown(Main_parallax_menu.ResetProgressButton));
        game.Press(Main_parallax_menu.ResetCancelButton);

        Assert.False(game.IsShown(Dialog));
        Assert.True(game.IsShown(Main_parallax_menu.ResetProgressButton));
        // The tap area is blocked while the dialog is open; cancelling has to give it back, or the
        // game could not be started.
        Assert.True(game.Get<UIButton>(Main_parallax_menu.TapScreenButton).IsPressable);
        AssertSameEntries(before, store.Snapshot());
    }

    [Fact]
    public void The_open_dialog_keeps_a_tap_from_starting_the_game()
    {
        var game = OnMenu();
        game.Press(Main_parallax_menu.ResetProgressButton);
        // The tap lands on the area behind the dialog. A start would change the scene and might
        // write progress, so both the scene name and the empty store are checked.
        game.Press(Main_parallax_menu.TapScreenButton);

        Assert.Equal(SceneTable.MenuName, game.SceneName);
        Assert.Empty(game.Store.Snapshot());
    }

    [Fact]
    public void A_reset_closes_the_dialog_and_says_so_for_a_moment()
    {
        var game = OnMenu(PlayedStore());
        game.Press(Main_parallax_menu.ResetProgressButton);
        game.Press(SharedNames.CleanLevels);

        Assert.False(game.IsShown(Dialog));
        Assert.True(game.IsShown(Note));
        // One step passes before the text is read, so the scene has had a frame to fill it in.
        game.Step();
        Assert.Equal("Progress reset", game.Get<UIText>("Text_reset_done").Text);
        Assert.True(game.Get<UIButton>(Main_parallax_menu.TapScreenButton).IsPressable);

        // Converts seconds to steps of 0.02 s. The cast drops a fraction, and the two extra steps
        // carry the clock safely past the end; a note of 2 seconds would take about 102 steps.
        game.Step((int)(Main_parallax_menu.ResetNoteSeconds / 0.02f) + 2);
        Assert.False(game.IsShown(Note));
    }

    [Fact]
    public void After_a_menu_reset_the_tap_leads_to_the_first_map()
    {
        var store = PlayedStore();
        // A map number above 1 would lead elsewhere, so arriving on the first map shows that the
        // reset took hold before the tap read the key.
        store.SetInt("actual_mapa", 4);
        var game = OnMenu(store);

        game.Press(Main_parallax_menu.ResetProgressButton);
        game.Press(SharedNames.CleanLevels);
        game.Press(Main_parallax_menu.TapScreenButton);

        Assert.Equal(SceneTable.Map1, game.SceneNumber);
        // The next map start runs the first-run set-up again.
        Assert.Equal(0, GlobalKeys.Open_Game_first_time.Get(store, 1));
    }
}
