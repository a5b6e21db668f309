/*
 * Drives the records panel by polling named buttons every update. Open reads the history once into
 * runs, then derives the plot, the best list and the first page from that copy; Turn only moves
 * page and refills the table. The runs stay oldest first as read, and FillPage counts back from
 * the end to show the newest on top. Open and closed state lives in the ModalPanel.
 */
using System.Globalization;
using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.records.history;

/// <summary>
/// Opens the records panel from its button, pages through the kept races (newest first) and closes it. The
/// history is read when the panel opens; while it is up only its own buttons act.
/// </summary>
public sealed class RecordsPanelControl : Component
{
    public RecordsView? View;
    public GameObject? OpenButton;

    private List<RunRecord> runs = new();
    private int page;
    private readonly ModalPanel modal = new();

    public bool IsOpen => modal.IsOpen;
    public int Page => page;
    /// <summary>
    /// Rounds up, with at least one page: 0 runs give 1, 12 give 1 and 13 give 24 / 12 = 2.
    /// </summary>
    public int Pages => Math.Max(1, (runs.Count + RecordsView.RowsPerPage - 1) / RecordsView.RowsPerPage);

    public override void Update()
    {
        if (View == null) return;
        var input = Engine.Input;
        var on = Features.IsOn(Engine, Features.RunHistory);
        // Only the opening button follows the setting; a panel already open can still be paged and
        // closed.
        if (OpenButton != null && OpenButton.ActiveSelf != on) OpenButton.SetActive(on);
        if (!modal.IsOpen)
        {
            if (on && input.GetButtonUp(RecordsNames.Open)) Open();
            return;
        }
        if (input.GetButtonUp(RecordsNames.Close)) Close();
        else if (input.GetButtonUp(RecordsNames.Previous)) Turn(-1);
        else if (input.GetButtonUp(RecordsNames.Next)) Turn(1);
    }

    public void Open()
    {
        if (View == null) return;
        runs = RunHistory.Read(Engine.Services.Records, Engine.Log);
        page = 0;
        modal.Open(Engine, View.Panel);
        // Unfinished races hold an elapsed time of 0 and would drag the plot's range down to zero.
        View.Plot = runs.Where(r => r.Finished).Select(r => r.ElapsedTime).ToArray();
        // Min and Max throw on an empty float sequence, hence the length check.
        View.PlotFast = View.Plot.Length > 0 ? View.Plot.Min().ToString("F1", CultureInfo.InvariantCulture) : "";
        View.PlotSlow = View.Plot.Length > 0 ? View.Plot.Max().ToString("F1", CultureInfo.InvariantCulture) : "";
        FillBest();
        FillPage();
    }

    public void Close() => modal.Close(Engine, View?.Panel);

    public override void OnDestroy() => modal.Release(Engine, View?.Panel);

    private void Turn(int by)
    {
        // Pages is at least 1, so the upper bound is never below 0; turning past either end stays
        // on that page.
        page = Math.Clamp(page + by, 0, Pages - 1);
        FillPage();
    }

    private void FillPage()
    {
        var view = View!;
        for (var row = 0; row < RecordsView.RowsPerPage; row++)
        {
            // Newest first.
            var index = runs.Count - 1 - (page * RecordsView.RowsPerPage + row);
            // With 15 runs, page 1 starts at 14 - 12 = index 2; from its fourth row on the index
            // is negative and the row is blanked, clearing the previous page's text.
            var run = index >= 0 ? runs[index] : null;
            string[] cells = run == null ? Blank : Cells(run, Texts.LanguageOf(Engine.Services));
            for (var c = 0; c < RecordsView.Columns; c++) view.Races[row, c].Text = cells[c];
        }
        view.Page.Text = Texts.Format(Engine, TextKey.RecordsPage, page + 1, Pages);
        view.Empty.GameObject.SetActive(runs.Count == 0);
    }

    private void FillBest()
    {
        var best = RunHistory.BestPerStripAndBike(runs);
        for (var row = 0; row < RecordsView.BestRows; row++)
        {
            // The list is sorted by strip then bike, not by time, so pairs beyond BestRows are
            // left out by name order.
            var run = row < best.Count ? best[row] : null;
            View!.Best[row, 0].Text = run == null ? "" : StripName(run.Strip);
            View.Best[row, 1].Text = run == null ? "" : BikeNames.Title(run.Bike);
            View.Best[row, 2].Text = run == null ? "" : Seconds(run.ElapsedTime);
        }
    }

    private static readonly string[] Blank = { "", "", "", "", "", "" };

    /// <summary>
    /// One string per table column, in the order of the panel's titles. A race without a time shows
    /// "-" for both time and speed.
    /// </summary>
    public static string[] Cells(RunRecord run, GameLanguage language = GameLanguage.English) =>
    [
        run.Date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), StripName(run.Strip), BikeNames.Title(run.Bike),
        Texts.Get(language, run.Result switch { 1 => TextKey.RecordsWin, 2 => TextKey.RecordsLoss, _ => TextKey.RecordsDnf }),
        run.Finished ? Seconds(run.ElapsedTime) : "-",
        run.Finished ? run.TrapSpeed.ToString("F1", CultureInfo.InvariantCulture) : "-",
    ];

    private static string Seconds(float s) => s.ToString("F3", CultureInfo.InvariantCulture);

    /// <summary>"drag_city_night" reads "city night".</summary>
    public static string StripName(string scene) =>
        (scene.StartsWith("drag_", StringComparison.Ordinal) ? scene[5..] : scene).Replace('_', ' ');
}
