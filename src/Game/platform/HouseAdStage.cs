using System.Globalization;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Platform;

/// <summary>
/// Where the house adverts appear. The banner is a strip along the bottom of the canvas; while it
/// shows, every other screen is drawn a little smaller above it, so it never covers a control. The
/// break card covers the whole window; its close control shows at once (no child is made to wait
/// before closing), and the back key closes it at once too.
/// </summary>
public sealed class HouseAdStage : Behaviour
{
    /// <summary>The banner strip's height, canvas pixels.</summary>
    public const float BannerHeight = 84;

    public HouseAdverts Service = null!;
    public GameObject BannerLayer = null!;
    public Label BannerText = null!;
    public GameObject CardLayer = null!;
    public Label CardTitle = null!;
    public Label CardToday = null!;
    public Label CardNote = null!;
    public GameObject CloseControl = null!;

    /// <summary>The interface language the adverts speak (<c>ui</c>'s code).</summary>
    public Func<string> Ui = static () => "en";

    /// <summary>Minutes played today, for the break card.</summary>
    public Func<int> MinutesToday = static () => 0;

    readonly Dictionary<GameObject, (Vector3 Position, Vector3 Scale)> _unsqueezed = new();
    HouseCreative? _banner;
    Action? _onClose;

    public double GameTime => Scene.Time.Time;

    /// <summary>The break card is up.</summary>
    public bool CardOpen => CardLayer.ActiveSelf;

    public bool BannerShown => BannerLayer.ActiveSelf;

    internal void Trace(string what, string unit) => Scene.Trace.Write("ad", ("what", what), ("unit", unit));

    internal void ShowBanner(HouseCreative creative)
    {
        _banner = creative;
        BannerText.Text = creative.Line(Ui());
        BannerLayer.SetActive(true);
        Squeeze();
    }

    protected override void Awake()
    {
        // A new window shape places the screens afresh: they are let out first and squeezed again after.
        Scene.LayoutChanging += _ => Unsqueeze();
        Scene.LayoutChanged += _ =>
        {
            if (BannerLayer.ActiveSelf) Squeeze();
        };
    }

    internal void HideBanner()
    {
        BannerLayer.SetActive(false);
        Unsqueeze();
    }

    void Unsqueeze()
    {
        foreach (var (o, was) in _unsqueezed)
        {
            o.LocalPosition = was.Position;
            o.LocalScale = was.Scale;
        }
        _unsqueezed.Clear();
    }

    internal void ShowCard(HouseCreative creative, Action onClose)
    {
        _onClose = onClose;
        var ui = Ui();
        CardTitle.Text = creative.Line(ui);
        CardToday.Text = TodayText(ui, MinutesToday());
        CardNote.Text = creative.Note(ui);
        CloseControl.SetActive(true);
        CardLayer.SetActive(true);
    }

    internal static string TodayText(string ui, int minutes) =>
        UiTexts.Format(ui, "Break.Today", minutes.ToString(CultureInfo.InvariantCulture));

    /// <summary>The close control (or the back key once it shows).</summary>
    public void CloseCard()
    {
        if (!CardLayer.ActiveSelf) return;
        CardLayer.SetActive(false);
        var done = _onClose;
        _onClose = null;
        done?.Invoke();
    }

    protected override void Update()
    {
        Service.Tick(GameTime);
        if (BannerLayer.ActiveSelf)
        {
            Squeeze();
            if (_banner != null) BannerText.Text = _banner.Line(Ui());
        }
        if (!CardLayer.ActiveSelf) return;
        if (Input.BackKeyDown) CloseCard();
    }

    /// <summary>Every other top-level screen shrinks into the canvas above the strip (a screen made later too).</summary>
    void Squeeze()
    {
        var height = Scene.Layout.Height;
        var factor = (height - BannerHeight) / height;
        var lift = new Vector3(0, BannerHeight / 2, 0);
        foreach (var o in Scene.Root.Children)
        {
            if (o == BannerLayer || o == CardLayer || _unsqueezed.ContainsKey(o)) continue;
            _unsqueezed[o] = (o.LocalPosition, o.LocalScale);
            o.LocalPosition = o.LocalPosition * factor + lift;
            o.LocalScale = new Vector3(o.LocalScale.X * factor, o.LocalScale.Y * factor, o.LocalScale.Z);
        }
    }
}
