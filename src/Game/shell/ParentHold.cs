using System.Globalization;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A control for grown-ups: it fires only when it has been held for 1.5 s by the game's clock, so a
/// small child's tap does nothing. While it is held a hint counts the seconds; a hold too short leaves
/// the hint's words (so a grown-up learns to hold) for a second. When its screen goes away mid-hold
/// the hold ends without firing, and its hint goes with it.
/// </summary>
public sealed class ParentHold : Behaviour
{
    /// <summary>How long a grown-up holds the control.</summary>
    public const double HoldSeconds = 1.5;

    /// <summary>How long the hint stays after the release.</summary>
    public const double HintAfterRelease = 1;

    /// <summary>What the control does once it has been held long enough.</summary>
    public Action? OnHeld;

    /// <summary>The label that shows the hint while the control is held.</summary>
    public Label? Hint;

    /// <summary>The words before the seconds held (asked for at each press, so they follow the language).</summary>
    public Func<string> HintWords = () => "";

    /// <summary>The interface language chosen, if any: it writes the seconds' decimal mark.</summary>
    public Func<string?> Ui = () => null;

    bool _held;
    double _downAt;
    // The words left by a short hold and when they go; several holds can share one hint, so only
    // the words this one left are taken away.
    string? _left;
    double _leaveUntil;

    /// <summary>
    /// A span of the game's real time counts as a full hold from 1.5 s on. It is compared to the
    /// millisecond, so a hold of exactly 90 frames opens whichever frame it started on.
    /// </summary>
    public static bool LongEnough(double seconds) => Math.Round(seconds, 3) >= HoldSeconds;

    /// <summary>The hint has stayed its second after a release: time for it to go.</summary>
    public static bool HintDue(double now, double releasedAt) => Math.Round(now - releasedAt, 3) >= HintAfterRelease;

    /// <summary>
    /// Seconds held, to one decimal and never rounded up: "1.5" shows only once the hold counts. A
    /// chosen interface language writes its own decimal mark ("1,5" in German); with none chosen
    /// (<paramref name="ui"/> null) it is a point, as the game has always written it.
    /// </summary>
    public static string SecondsText(double seconds, string? ui)
    {
        var text = (Math.Floor(Math.Round(seconds, 3) * 10) / 10).ToString("0.0", CultureInfo.InvariantCulture);
        return ui is null ? text : text.Replace(".", InterfaceLanguages.Of(ui).DecimalMark, StringComparison.Ordinal);
    }

    /// <summary>Puts a hold in front of <paramref name="button"/>: its plain clicks no longer act.</summary>
    public static ParentHold On(Button button, Label hint, Func<string> words, Func<string?> ui, Action onHeld)
    {
        button.OnClick.RemoveAllListeners();
        var hold = button.GameObject.AddComponent<ParentHold>();
        hold.Hint = hint;
        hold.HintWords = words;
        hold.Ui = ui;
        hold.OnHeld = onHeld;
        button.OnDown.AddListener(hold.Down);
        button.OnUp.AddListener(hold.Up);
        return hold;
    }

    /// <summary>Seconds since the press, while held.</summary>
    public double HeldSeconds => _held ? Time.RealSeconds - _downAt : 0;

    void Down()
    {
        _held = true;
        _left = null;
        _downAt = Time.RealSeconds;
        ShowHint();
    }

    void Up()
    {
        if (!_held) return;
        var held = Time.RealSeconds - _downAt;
        _held = false;
        var done = LongEnough(held);
        if (Hint != null)
        {
            Hint.Text = done ? "" : HintWords();
            _left = done ? null : Hint.Text;
            _leaveUntil = Time.RealSeconds;
        }
        if (done) OnHeld?.Invoke();
    }

    protected override void Update()
    {
        if (_held) ShowHint();
        else if (_left != null && HintDue(Time.RealSeconds, _leaveUntil)) ClearOwnHint();
    }

    /// <summary>The screen went away mid-hold: the release will fire nothing, and the hint does not greet its return.</summary>
    protected override void OnHidden()
    {
        if (_held && Hint != null) _left = Hint.Text;
        _held = false;
        ClearOwnHint();
    }

    void ClearOwnHint()
    {
        if (Hint != null && Hint.Text == _left) Hint.Text = "";
        _left = null;
    }

    void ShowHint()
    {
        if (Hint != null) Hint.Text = HintWords() + " (" + SecondsText(HeldSeconds, Ui()) + ")";
    }
}
