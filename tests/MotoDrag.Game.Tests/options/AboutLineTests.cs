/*
 * Checks that a build stamp is cut at its plus sign into version and commit, and that the about
 * text on the settings screen names the running build and the libraries listed in the test.
 */
using MotoDrag.Game.options;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.Tests.options;

public class AboutLineTests
{
    /// <summary>
    /// A stamp with no plus sign, or with nothing after it, gives "unknown" as the commit, so 1.2.3
    /// and 1.2.3+ split alike.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+095f270553752ef1417404cc3a9cb0ba05a179ba", "1.0.0", "095f270553752ef1417404cc3a9cb0ba05a179ba")]
    [InlineData("1.2.3", "1.2.3", "unknown")]
    [InlineData("1.2.3+", "1.2.3", "unknown")]
    public void The_build_stamp_splits_into_version_and_commit(string stamp, string version, string commit) =>
        Assert.Equal((version, commit), BuildInfo.Split(stamp));

    [Fact]
    public void The_settings_screen_shows_the_build_and_the_licence_of_every_shipped_library()
    {
        var runner = new HeadlessRunner();
        // The screen is attached to a scene of its own, so the text is read without loading the
        // menu.
        runner.Engine.RegisterScene(99, "about_test", s => SettingsScreen.Attach(s, UiKit.Canvas(s, "canvas"), At.Center, new(0, 0)));
        runner.Engine.LoadSceneNow(99);
        runner.Step();
        var text = runner.Engine.Find(SettingsNames.About)!.GetComponent<UIText>()!.Text;
        Assert.StartsWith($"MotoDrag {BuildInfo.Version}, commit {BuildInfo.ShortCommit}", text);
        foreach (var shipped in new[] { "DejaVu Sans font: Bitstream Vera", "raylib", "Raylib-cs", "SQLite: public domain", "SQLitePCLRaw: Apache 2.0", "Microsoft.Data.Sqlite", "System.CommandLine", ".NET" })
            Assert.Contains(shipped, text);
    }
}
