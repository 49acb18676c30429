using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The parents' corner, behind a 1.5 s hold on the exit panel: what the child played today and in
/// the last seven days, read from the events kept on this machine, with a bar chart of the minutes
/// a day and a control that clears the history after a confirm.
/// </summary>
public partial class gamemanager
{
    public GameObject Pn_Parents = null!;
    /// <summary>The caption of the corner's gate on the exit panel; it also shows the hold's progress.</summary>
    public Label ParentsGateCaption = null!;
    public GameObject Pn_ParentsConfirm = null!;
    public Label ParentsTitle = null!;
    public Label ParentsTodayHeader = null!;
    public Label ParentsWeekHeader = null!;
    public Label ParentsToday = null!;
    public Label ParentsWeek = null!;
    public Label ParentsChartHeader = null!;
    public Label ParentsSkipped = null!;
    public Label ParentsClearCaption = null!;
    public Label ParentsConfirmText = null!;
    public Label ParentsConfirmYes = null!;
    public Label ParentsConfirmNo = null!;
    /// <summary>The seven bars of the chart, the oldest day first, each with its minutes and day labels.</summary>
    public GameObject[] ParentsBars = [];
    public Label[] ParentsBarMinutes = [];
    public Label[] ParentsBarDays = [];

    /// <summary>The tallest bar, canvas pixels.</summary>
    public const float ParentsBarHeight = 200;

    /// <summary>The figures the corner shows, from its last opening.</summary>
    public ParentsReport? ParentsFigures { get; private set; }

    ParentsReport ReadParentsReport() => ReportOf(EventHistory.Read(Platform.Events));

    ParentsReport ReportOf(EventHistory history) =>
        ParentsReport.Build(history, Platform.Now(), Platform.Analytics.EventLevelUp, Platform.Analytics.ParameterLevel);

    /// <summary>Minutes played today by the kept events, and at least this run's own (the history may be switched off).</summary>
    public int MinutesPlayedToday() =>
        Math.Max(ReadParentsReport().TodaySummary.MinutesPlayed, (int)(Time.RealTime / PlayTimeMeter.MinuteSeconds));

    /// <summary>Opens the corner (the gate's hold was long enough): the exit panel makes way.</summary>
    public void OpenParentsCorner()
    {
        Pn_Exit.SetActive(false);
        Pn_ParentsConfirm.SetActive(false);
        ParentsSavedFiles.Text = "";
        ShowParentsFigures();
        Pn_Parents.SetActive(true);
        Log("уголок родителей");
    }

    public void CloseParentsCorner()
    {
        Pn_ParentsConfirm.SetActive(false);
        Pn_Parents.SetActive(false);
    }

    /// <summary>The clear control asks first.</summary>
    public void AskClearHistory() => Pn_ParentsConfirm.SetActive(true);

    public void CancelClearHistory() => Pn_ParentsConfirm.SetActive(false);

    public void ClearHistory()
    {
        Platform.Events.Clear();
        Log("история очищена");
        Pn_ParentsConfirm.SetActive(false);
        ShowParentsFigures();
    }

    void ShowParentsFigures()
    {
        var history = EventHistory.Read(Platform.Events);
        var report = ReportOf(history);
        ParentsFigures = report;
        var ru = Ui;
        ParentsTitle.Text = ParentsCornerTexts.Title(ru);
        ParentsTodayHeader.Text = ParentsCornerTexts.TodayHeader(ru);
        ParentsWeekHeader.Text = ParentsCornerTexts.WeekHeader(ru);
        // The number path's line once the week has a game of it (the week holds today's too).
        var path = report.WeekSummary.PathGames > 0;
        ParentsToday.Text = ParentsCornerTexts.Summary(ru, report.TodaySummary, path);
        ParentsWeek.Text = ParentsCornerTexts.Summary(ru, report.WeekSummary, path);
        ParentsChartHeader.Text = ParentsCornerTexts.ChartHeader(ru);
        // The note line says when nothing new is kept (switched off, or no place to keep it), or when the
        // last event could not be written (a full disk), else what was skipped.
        var keeping = GameEvents is { disableAnalytics: false, CanUseAnalytics: true };
        ParentsSkipped.Text = !keeping ? ParentsCornerTexts.HistoryOff(ru)
            : Platform.Events.WritesFailing ? ParentsCornerTexts.NotWritten(ru)
            : ParentsCornerTexts.Skipped(ru, report.Skipped);
        ParentsClearCaption.Text = ParentsCornerTexts.Clear(ru);
        ParentsConfirmText.Text = ParentsCornerTexts.ConfirmQuestion(ru);
        ParentsConfirmYes.Text = ParentsCornerTexts.ConfirmYes(ru);
        ParentsConfirmNo.Text = ParentsCornerTexts.ConfirmNo(ru);

        var most = Math.Max(1, report.DailyMinutes.Max());
        for (var i = 0; i < ParentsBars.Length && i < report.DailyMinutes.Length; i++)
        {
            var minutes = report.DailyMinutes[i];
            // A day without play keeps a sliver, so the chart's seven places always show.
            var height = Math.Max(6, ParentsBarHeight * minutes / most);
            var bar = ParentsBars[i];
            bar.Size = new Vector2(bar.Size.X, height);
            bar.LocalPosition = new Vector3(bar.LocalPosition.X, -ParentsBarHeight / 2 + height / 2, 0);
            ParentsBarMinutes[i].Text = minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ParentsBarMinutes[i].GameObject.LocalPosition = new Vector3(bar.LocalPosition.X, -ParentsBarHeight / 2 + height + 24, 0);
            ParentsBarDays[i].Text = ParentsCornerTexts.Day(report.Today.AddDays(i - (ParentsReport.Days - 1)));
        }
        ShowNumberGrid(history, report);
    }
}
