namespace MotoDrag.Game.testrun;

/// <summary>Button and object names of the test run, and where it keeps its last runs in the record book.</summary>
public static class TestRunNames
{
    /// <summary>The garage's entry; the map has its own, as the map's pad buttons are all taken.</summary>
    public const string Open = "Button_test_run";
    public const string OpenFromMap = "Button_test_run_map";
    public const string Again = "Button_test_again";
    public const string Back = "Button_test_back";
    public const string Go = "Button_test_go";
    public const string Cancel = "Button_test_cancel";
    public const string StripPrevious = "Button_test_strip_prev";
    public const string StripNext = "Button_test_strip_next";
    public const string BikePrevious = "Button_test_bike_prev";
    public const string BikeNext = "Button_test_bike_next";

    public const string ChooserCanvas = "Test_run_chooser_canvas";
    public const string EntryCanvas = "Test_run_entry_canvas";
    public const string ChooserPanel = "Test_run_chooser";
    public const string ChooserControl = "Test_run_chooser_control";
    public const string ResultCanvas = "Test_run_canvas";
    public const string ResultPanel = "Test_run_result";
    public const string Control = "Test_run_control";
    public const string PartGain = "part_gain_text";

    /// <summary>The last test run of a bike, for the change the next one shows.</summary>
    public static string LastRunItem(string bike) => "testrun:" + bike;
}
