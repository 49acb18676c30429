using System.Collections;
using System.Globalization;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The sleep time: minutes as entered, seconds once the countdown runs; 0 when off.</summary>
    public int TimerSon;
    /// <summary>Scene: the sleep-timer panel.</summary>
    public GameObject Pn_Timer = null!;
    /// <summary>Scene: the minutes the player types.</summary>
    public Label InputText = null!;
    /// <summary>Scene: the line that says why the minutes typed were refused.</summary>
    public SleepTimerNote TimerNote = null!;
    /// <summary>Scene: the countdown shown beside the catalogue.</summary>
    public Label Text_TImer2 = null!;

    /// <summary>The most minutes whose seconds still fit the countdown's whole-number clock.</summary>
    public const int MaxSleepMinutes = int.MaxValue / 60;

    public void ShowTimer() => Pn_Timer.SetActive(true);

    /// <summary>Starts the sleep timer with the minutes typed in the field.</summary>
    public void TimerOn()
    {
        var words = InterfaceLanguages.Of(Ui).SleepTimer;
        if (!int.TryParse(InputText.Text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var minutes))
        {
            TimerNote.Refuse(InputText.Text.Trim().Length == 0 ? words.Empty : words.NotNumber);
            return;
        }
        // More minutes than the clock can count are refused like text that is no number.
        if (minutes > MaxSleepMinutes)
        {
            TimerNote.Refuse(string.Format(CultureInfo.InvariantCulture, words.TooLong, MaxSleepMinutes));
            return;
        }
        TimerSon = minutes;
        if (TimerSon <= 0)
        {
            TimerNote.Refuse(words.TooShort);
            return;
        }
        Log("Время паузы" + TimerSon);
        Pn_Timer.SetActive(false);
        Text_TImer2.Text = TimerSon + ":00";
        // A new time replaces a countdown that runs; the fade goes on from the volume it has reached.
        StopSequence(nameof(Night));
        // The countdown outlives the operations that stop everything else (continuous play, restyling,
        // the games): a timer that died silently would leave its label claiming a time that never ends.
        StartSequence(nameof(Night)).SurvivesStopAll = true;
    }

    /// <summary>
    /// The countdown: a second at a time the label shows what is left and the song gets quieter;
    /// at the end the sound stops and everything the manager runs stops with it.
    /// </summary>
    public IEnumerator Night()
    {
        TimerSon *= 60;
        var total = TimerSon;
        double elapsed = 0;
        Text_TImer2.Color = colorar[4];
        var step = audio_src.Volume / total;
        // The shared time is read on every round: setting it to 0 or less ends the countdown.
        while (elapsed < TimerSon)
        {
            elapsed += 1;
            yield return Wait.Seconds(1);
            var left = total - elapsed;
            Text_TImer2.Text = (long)Math.Floor(left / 60) + " : " + (long)Math.Floor(left % 60);
            audio_src.Volume -= step;
        }
        audio_src.Stop();
        StopAllSequences();
        audio_src.Volume = 1;
        ButAnimRandom.Enabled = false;
        GoToBed();
    }

    /// <summary>Switches the sleep timer off and gives the song its full volume back.</summary>
    public void TimerOFF()
    {
        TimerSon = 0;
        Pn_Timer.SetActive(false);
        Text_TImer2.Text = InterfaceTexts.TimerOff;
        StopSequence(nameof(Night));
        Text_TImer2.Color = colorar[0];
        audio_src.Volume = 1;
    }
}
