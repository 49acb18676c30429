using System.Globalization;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The small screens around the game: the exit panel on the back key, the hold gate in front of the
/// practice screen, the rate panel with its links, and quitting.
/// </summary>
public partial class gamemanager
{
    /// <summary>Scene: the hold gate's hint, counting the seconds held.</summary>
    public Label BlockText = null!;
    /// <summary>The hold-gate button is held down.</summary>
    public bool ButDownBlock3;
    /// <summary>Real time of the hold-gate press, seconds since the game started.</summary>
    public float timeNow;
    /// <summary>Scene: the exit panel; the back key shows and hides it.</summary>
    public GameObject Pn_Exit = null!;
    /// <summary>Scene: the rate panel.</summary>
    public GameObject PnRate = null!;
    /// <summary>The house adverts' break card, when the host's adverts are the house ones; set by the scene.</summary>
    public GameObject? Pn_Advert;

    // The press time at full precision: the hold is measured on it, so 1.5 s by the game's clock
    // always counts (timeNow, a float, can make 90 frames look a hair short).
    double _gatePressedAt;
    // The gate button held now, and when a short hold's hint was left (it stays one second).
    GameObject? _heldGate;
    double _gateReleasedAt;
    bool _gateHintLeft;

    GameLinks? _links;

    /// <summary>The store page and feedback addresses the host handed over; what it ignored is logged when first needed.</summary>
    public GameLinks Links
    {
        get
        {
            if (_links != null) return _links;
            foreach (var note in Platform.Settings.Notes) Log(note);
            return _links = Platform.Settings.Links;
        }
    }

    /// <summary>Every frame: the hold gate's hint while it is held, then the back key.</summary>
    protected override void Update()
    {
        if (ButDownBlock3)
            // The practice gate's words follow the voice language, and only an exact "ru".
            BlockText.Text = (UiChoice is { } ui ? InterfaceLanguages.Of(ui) : lng == "ru" ? InterfaceLanguages.Russian : InterfaceLanguages.English).HoldHint + ParentHold.SecondsText(HeldSeconds, UiChoice);
        else if (_gateHintLeft && ParentHold.HintDue(Time.RealSeconds, _gateReleasedAt))
        {
            _gateHintLeft = false;
            BlockText.Text = "";
        }
        SayAgainOnKey();
        // While the break card is up the back key belongs to it; in the parents' corner it closes the corner.
        if (!Input.BackKeyDown || Pn_Advert is { ActiveSelf: true } || GrownUpsTakeBackKey()) return;
        if (Pn_Parents.ActiveSelf) CloseParentsCorner();
        else Pn_Exit.SetActive(!Pn_Exit.ActiveSelf);
    }

    double HeldSeconds => Time.RealSeconds - _gatePressedAt;

    static string Seconds(double s) => Math.Round(s, 6).ToString(CultureInfo.InvariantCulture);

    /// <summary>A gate button's press: <paramref name="gate"/> is the button, so its hiding can end the hold.</summary>
    public void ButDown(GameObject gate)
    {
        _heldGate = gate;
        ButDown();
    }

    public void ButDown()
    {
        ButDownBlock3 = true;
        _gateHintLeft = false;
        Log("нажата" + Seconds(Time.RealTime));
        timeNow = Time.RealTime;
        _gatePressedAt = Time.RealSeconds;
    }

    /// <summary>The release of a gate's hold; nothing when the hold ended before (its gate was hidden).</summary>
    public void ButUp()
    {
        if (!ButDownBlock3) return;
        ButDownBlock3 = false;
        _heldGate = null;
        var held = HeldSeconds;
        Log("отпустил" + Seconds(held));
        if (!ParentHold.LongEnough(held))
        {
            // A short hold's count stays a second, so a grown-up sees how far it got.
            _gateHintLeft = true;
            _gateReleasedAt = Time.RealSeconds;
            return;
        }
        if (Pn_Proverka.ActiveSelf)
        {
            Pn_Proverka.SetActive(false);
            Log("заблокировал");
        }
        else
        {
            Log("разблокировал");
            Pn_Proverka.SetActive(true);
        }
        // The hint goes at once: the screen it counted on is covered or closes.
        BlockText.Text = "";
    }

    /// <summary>
    /// A gate button stopped being shown: a hold on it ends without acting (its release does nothing),
    /// and a hint on its screen goes with it, so it never greets the screen's return.
    /// </summary>
    public void GateHidden(GameObject gate)
    {
        var heldHere = ButDownBlock3 && _heldGate == gate;
        if (heldHere)
        {
            ButDownBlock3 = false;
            _heldGate = null;
        }
        // Only a live count or a short hold's hint: a hold that closes its own screen clears the hint itself.
        if (!heldHere && !(_gateHintLeft && BlockText.GameObject.Parent == gate.Parent)) return;
        _gateHintLeft = false;
        BlockText.Text = "";
    }

    public void ShowRate() => PnRate.SetActive(true);

    public void ButtonRate()
    {
        Settings.SetInt("rate", 1);
        buttonrate.SetActive(false);
        PnRate.SetActive(false);
        Device.OpenLink(Links.StorePage);
    }

    public void ButtonRateExit()
    {
        PnRate.SetActive(false);
        Settings.SetInt("rate", 1);
        buttonrate.SetActive(false);
        Device.OpenLink(Links.FeedbackLink);
        Device.Quit();
    }

    public void ExitRate() => Device.OpenLink(Links.StorePage);

    public void Exit() => Device.Quit();

    /// <summary>Opens <paramref name="site"/> as given; the device opens web and mail links only.</summary>
    public void onOpenWeb(string site) => Device.OpenLink(site);

    public void ClickPlivi() => PlaySnd("button2");

    public void check() => Log(audio_src.IsPlaying ? "играет" : "не играет");
}
