/*
 * Calls CommandLine.Parse and ParseSet directly, without starting the game. Good input must come
 * back as typed option values, and bad input must end in a UsageException rather than some other
 * exception, since Assert.Throws accepts only that exact type.
 */
using MotoDrag.Platform.Store;

namespace MotoDrag.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Scene 0 is valid here although --scene starts at 1; -1 and 15 are rejected in the bad cases
    /// below.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("14", 14)]
    public void Until_scene_takes_a_scene_number_from_the_menu_to_the_last(string value, int scene) =>
        Assert.Equal(scene, CommandLine.Parse(new[] { "--until-scene", value }).UntilScene);

    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(new[]
        {
            "--headless", "--scene", "3", "--frames", "600", "--profile", "/tmp/p.db", "--seed", "7", "--autoplay",
            "--log", "/tmp/l.log", "--screenshot", "/tmp/s.png", "--set", "Level=6", "--set", "Ajuste_Player2=62.5",
            "--set", "moto3_purchased=yes", "--press", "Button_gas@10+30", "--tilt", "-0.5@20", "--type", "feedback_text@40=a@b=c", "--dump-store", "--bench",
            "--uncapped", "--fixed-step", "--windowed", "1920x1080", "--fullscreen",
        });
        Assert.True(o.Headless && o.Autoplay && o.DumpStore && o.Bench && o.Uncapped && o.FixedStep && o.Fullscreen);
        Assert.Equal((3, 600L, "/tmp/p.db", 7), (o.Scene!.Value, o.Frames!.Value, o.Profile, o.Seed!.Value));
        Assert.Equal(("/tmp/l.log", "/tmp/s.png"), (o.Log, o.Screenshot));
        // The key decides the stored type, so 6 becomes an int and 62.5 a float. The writes must
        // also keep the order of the command line.
        Assert.Equal(new[]
        {
            new StoreWrite("Level", StoredValue.OfInt(6)),
            new StoreWrite("Ajuste_Player2", StoredValue.OfFloat(62.5f)),
            new StoreWrite("moto3_purchased", StoredValue.OfString("yes")),
        }, o.Sets);
        // Button_gas@10+30 splits into the name, 10 and 30.
        Assert.Equal(new ScriptedPress("Button_gas", 10, 30), o.Presses.Single());
        Assert.Equal(new ScriptedTilt(-0.5f, 20, 1), o.Tilts.Single());
        // Only the first @ and the first = separate the parts, so the typed text may contain both
        // characters.
        Assert.Equal(new ScriptedTyping("feedback_text", 40, "a@b=c"), o.Typing.Single());
        Assert.Equal((1920, 1080), o.Windowed);
    }

    /// <summary>
    /// Some cases guard less obvious traps. NaN makes every ordered comparison false, so a check
    /// such as "below -1 or above 1" would let it through. 9223372036854775807 is the largest long,
    /// so adding any length to it overflows. /tmp/../tmp/p.db and /tmp/./p.db name the profile
    /// itself, so paths have to be normalised before they are compared, or an output would
    /// overwrite the store.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "0")]
    [InlineData("--scene", "15")]
    [InlineData("--frames", "-3")]
    [InlineData("--seed", "x")]
    [InlineData("--set", "Level")]
    [InlineData("--set", "No_such_key=1")]
    [InlineData("--set", "Level=1.5")]
    [InlineData("--set", "best_drag_time=fast")]
    [InlineData("--set", "moto11_purchased=yes")]
    [InlineData("--press", "Button_gas")]
    [InlineData("--press", "Button_gas@x")]
    [InlineData("--press", "Button_gas@3+0")]
    [InlineData("--tilt", "2@3")]
    [InlineData("--tilt", "NaN@1")]
    [InlineData("--tilt", "-Infinity@1")]
    [InlineData("--press", "Button_gas@9223372036854775807+9223372036854775807")]
    [InlineData("--press", "Button_gas@9223372036854775807+1")]
    [InlineData("--profile", "/tmp/p.db", "--screenshot", "/tmp/p.db")]
    [InlineData("--profile", "/tmp/p.db", "--log", "/tmp/../tmp/p.db")]
    [InlineData("--profile", "/tmp/p.db", "--audio-out", "/tmp/./p.db")]
    [InlineData("--type", "feedback_text=hello")]
    [InlineData("--type", "feedback_text@x=hello")]
    [InlineData("--type", "@3=hello")]
    [InlineData("--windowed", "big")]
    [InlineData("--until-scene", "15")]
    [InlineData("--until-scene", "-1")]
    [InlineData("--windowed", "10x10")]
    public void A_bad_command_line_is_a_usage_error(params string[] args) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));

    /// <summary>
    /// The type follows the key and not the look of the value: 253 is a Float for a colour key, and
    /// 05 stays a String, which keeps its leading zero.
    /// </summary>
    [Theory]
    [InlineData("moto2Gearbox_gearbox=3", StoredType.Int)]
    [InlineData("moto10_Precio=5000", StoredType.Int)]
    [InlineData("moto1_main_color1=253", StoredType.Float)]
    [InlineData("Traffic_obstacles_Drag_%=40", StoredType.Int)]
    [InlineData("Reference_date=05", StoredType.String)]
    public void Keys_are_typed_by_the_catalogue_including_per_bike_and_odd_spellings(string set, StoredType type) =>
        Assert.Equal(type, CommandLine.ParseSet(set).Value.Type);
}
