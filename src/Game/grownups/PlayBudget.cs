using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The daily play budget. The minutes of play today are those the parents' corner shows (from the
/// kept history, and at least this run's own, so they count while history is off). Five minutes
/// before the end a soft sign shows what is left; at the end whatever plays stops, the goodbye is
/// said in the voice language and the calm "see you tomorrow" screen covers the game. Only the
/// grown-ups' hold on that screen gives ten more minutes; a new day starts with the whole budget.
/// </summary>
public sealed class PlayBudget : Behaviour
{
    /// <summary>The soft sign shows from this many seconds before the end.</summary>
    public const double SignSeconds = 5 * 60;

    /// <summary>What the grown-ups' hold adds.</summary>
    public const double MoreSeconds = 10 * 60;

    public gamemanager gm = null!;
    /// <summary>The calm screen.</summary>
    public GameObject Pn_Tomorrow = null!;
    public Label TomorrowTitle = null!;
    public Label TomorrowNote = null!;
    public Label TomorrowMoreCaption = null!;
    /// <summary>The soft sign and its minutes left.</summary>
    public GameObject BudgetSign = null!;
    public Label BudgetSignText = null!;

    bool _counting;
    DateOnly _day;
    double _dayStartedAt;
    int _minutesBefore;
    double _allowed;
    // The budget _allowed was measured against: a change on the panel applies at once.
    int _allowedFor;

    /// <summary>Seconds of play counted today (0 while no budget is set).</summary>
    public double PlayedSeconds => _counting ? _minutesBefore * 60.0 + (Time.RealSeconds - _dayStartedAt) : 0;

    /// <summary>Seconds of play left today, or null without a budget.</summary>
    public double? SecondsLeft => _counting ? _allowed - PlayedSeconds : null;

    DateOnly Today => DateOnly.FromDateTime(gm.Platform.Now().DateTime);

    /// <summary>Another child plays now: the day's minutes are counted afresh from that child's own history.</summary>
    public void Recount() => _counting = false;

    protected override void Update()
    {
        var budget = GrownUpSettings.BudgetMinutes(Settings);
        // Whose day it is is known once a child is picked: until then nothing is counted or ended.
        if (budget == 0 || gm.WaitsForPick)
        {
            _counting = false;
            if (BudgetSign.ActiveSelf) BudgetSign.SetActive(false);
            if (Pn_Tomorrow.ActiveSelf) Pn_Tomorrow.SetActive(false);
            return;
        }
        var today = Today;
        if (!_counting) BeginDay(today, gm.MinutesPlayedToday(), budget);
        else if (today != _day)
        {
            // A new day: the whole budget again, and the calm screen makes way.
            BeginDay(today, 0, budget);
            if (Pn_Tomorrow.ActiveSelf) Pn_Tomorrow.SetActive(false);
            Log("новый день");
        }
        else if (_allowedFor != budget)
        {
            // The family changed the budget: today's play is measured against the new one.
            _allowed = budget * 60.0;
            _allowedFor = budget;
        }

        if (Pn_Tomorrow.ActiveSelf) return;
        var left = _allowed - PlayedSeconds;
        if (left <= 1e-9)
        {
            End();
            return;
        }
        ShowSign(left);
    }

    void BeginDay(DateOnly today, int minutesBefore, int budget)
    {
        _counting = true;
        _day = today;
        _dayStartedAt = Time.RealSeconds;
        _minutesBefore = minutesBefore;
        _allowed = budget * 60.0;
        _allowedFor = budget;
    }

    void ShowSign(double left)
    {
        if (left > SignSeconds)
        {
            if (BudgetSign.ActiveSelf) BudgetSign.SetActive(false);
            return;
        }
        var minutes = (int)Math.Ceiling(left / 60 - 1e-9);
        var text = GrownUpsTexts.MinutesLeft(gm.Ui, Math.Max(1, minutes));
        if (BudgetSignText.Text != text) BudgetSignText.Text = text;
        if (!BudgetSign.ActiveSelf) BudgetSign.SetActive(true);
    }

    /// <summary>The budget is used up: everything playing ends, the goodbye is said, the calm screen shows.</summary>
    void End()
    {
        Log("время игры на сегодня закончилось");
        gm.StopAllSequences();
        gm.StopGener();
        foreach (var o in FindAllWithTag("Finish")) Destroy(o);
        gm.audio_src.Stop();
        if (gm.bsound)
        {
            gm.bsound = false;
            gm.ShowSoundmanPicture(7);
        }
        BudgetSign.SetActive(false);
        var ui = gm.Ui;
        TomorrowTitle.Text = GrownUpsTexts.Tomorrow(ui);
        TomorrowNote.Text = GrownUpsTexts.TomorrowNote(ui);
        TomorrowMoreCaption.Text = GrownUpsTexts.MoreMinutes(ui);
        Pn_Tomorrow.SetActive(true);
        gm.PlaySnd(ContentManifest.Goodbye + (VoiceLanguages.Of(gm.lng)?.Suffix ?? "_en"));
    }

    /// <summary>The grown-ups' hold on the calm screen: ten more minutes from now.</summary>
    public void TenMoreMinutes()
    {
        if (!_counting) return;
        _allowed = PlayedSeconds + MoreSeconds;
        Pn_Tomorrow.SetActive(false);
        Log("ещё десять минут");
    }
}
