namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The advertising service that ships: the game's own friendly banner and a break card for the
/// parent, made on this machine; nothing is fetched or sent. A load is made ready on a worker and
/// completes on the main thread at the first frame at least <see cref="LoadSeconds"/> of game time
/// after it was asked for, so a headless run is the same every time. An empty ad-unit id fails
/// the load, and a failed advert stays not loaded. Each request, show, hide and close is an
/// <c>ad</c> line on the trace.
/// </summary>
public sealed class HouseAdverts : IAdvertisingService
{
    /// <summary>How long a load takes, in game seconds.</summary>
    public const double LoadSeconds = 0.5;

    readonly List<HouseAd> _loading = new();

    /// <summary>The scene's stage that draws the adverts and runs the loads' completions; set when the scene is built.</summary>
    internal HouseAdStage? Stage { get; set; }

    // Nothing to ready: the adverts are made on this machine.
    public void Initialize(Action completed) => completed();

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    public IBannerView CreateBanner(string adUnitId, AdPosition position) => new HouseBanner(this, adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => new HouseRewarded(this, adUnitId);

    internal void Trace(string what, string unit) => Stage?.Trace(what, unit);

    /// <summary>Every text the house adverts can show (for the font checks).</summary>
    public static IEnumerable<string> Texts()
    {
        foreach (var kind in (string[])["banner", "interstitial"])
        {
            var c = HouseCreative.For(kind);
            foreach (var ui in UiTexts.Languages) yield return c.Line(ui) + c.Note(ui);
        }
        foreach (var ui in UiTexts.Languages) yield return HouseAdStage.TodayText(ui, 12);
    }

    internal double Now => Stage?.GameTime ?? 0;

    internal void BeginLoad(HouseAd ad)
    {
        Trace(ad.Kind + "-load", ad.UnitId);
        if (string.IsNullOrEmpty(ad.UnitId))
        {
            ad.State = HouseAdState.Failed;
            Trace(ad.Kind + "-failed", ad.UnitId);
            return;
        }
        ad.State = HouseAdState.Loading;
        ad.ReadyAt = Now + LoadSeconds;
        var kind = ad.Kind;
        ad.Work = Task.Run(() => HouseCreative.For(kind));
        _loading.Add(ad);
    }

    /// <summary>Every frame, on the main thread: loads whose time has come complete (the worker's part is long done by then).</summary>
    internal void Tick(double now)
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var ad = _loading[i];
            if (now + 1e-9 < ad.ReadyAt) continue;
            _loading.RemoveAt(i--);
            if (ad.State != HouseAdState.Loading) continue;
            ad.Creative = ad.Work!.GetAwaiter().GetResult();
            ad.State = HouseAdState.Loaded;
            Trace(ad.Kind + "-loaded", ad.UnitId);
            ad.Completed();
        }
    }
}

internal enum HouseAdState { Created, Loading, Loaded, Failed, Shown }

/// <summary>What a house advert says: the keys of its words in the translation files.</summary>
internal sealed record HouseCreative(string LineKey, string? NoteKey = null)
{
    public static HouseCreative For(string kind) => kind switch
    {
        "banner" => new("Break.BannerLine"),
        _ => new("Break.Line", "Break.Note"),
    };

    public string Line(string ui) => UiTexts.Get(ui, LineKey);

    public string Note(string ui) => NoteKey == null ? "" : UiTexts.Get(ui, NoteKey);
}

internal abstract class HouseAd
{
    protected HouseAd(HouseAdverts service, string unitId)
    {
        Service = service;
        UnitId = unitId ?? "";
    }

    public HouseAdverts Service { get; }
    public string UnitId { get; }
    public abstract string Kind { get; }
    public HouseAdState State { get; set; }
    public double ReadyAt { get; set; }
    public Task<HouseCreative>? Work { get; set; }
    public HouseCreative? Creative { get; set; }

    public virtual void Completed() { }

    /// <summary>Shows the break card for a loaded advert; <paramref name="closed"/> runs when it is closed.</summary>
    protected void ShowCard(Action closed)
    {
        if (State != HouseAdState.Loaded || Service.Stage is not { } stage) return;
        // A card already up gives way to the new one and is closed first, so every shown card is closed once.
        if (stage.CardOpen) stage.CloseCard();
        State = HouseAdState.Shown;
        Service.Trace(Kind + "-show", UnitId);
        stage.ShowCard(Creative!, closed);
    }
}

internal sealed class HouseBanner(HouseAdverts service, string unitId) : HouseAd(service, unitId), IBannerView
{
    bool _wanted;

    public override string Kind => "banner";

    public void Load(AdRequest request) => Service.BeginLoad(this);

    public void Show()
    {
        Service.Trace("banner-show", UnitId);
        _wanted = true;
        if (State == HouseAdState.Loaded) Service.Stage?.ShowBanner(Creative!);
    }

    public void Hide()
    {
        Service.Trace("banner-hide", UnitId);
        _wanted = false;
        Service.Stage?.HideBanner();
    }

    // A banner asked to show while it loaded appears once it has.
    public override void Completed()
    {
        if (_wanted) Service.Stage?.ShowBanner(Creative!);
    }
}

internal sealed class HouseInterstitial(HouseAdverts service, string unitId) : HouseAd(service, unitId), IInterstitialAd
{
    public override string Kind => "interstitial";

    public void Load(AdRequest request) => Service.BeginLoad(this);

    public bool IsLoaded() => State == HouseAdState.Loaded;

    public void Show() => ShowCard(() => Service.Trace("interstitial-close", UnitId));
}

internal sealed class HouseRewarded(HouseAdverts service, string unitId) : HouseAd(service, unitId), IRewardedAd
{
    public event EventHandler<AdReward>? UserEarnedReward;
    public event EventHandler? Closed;

    public override string Kind => "rewarded";

    public void Load(AdRequest request) => Service.BeginLoad(this);

    public bool IsLoaded() => State == HouseAdState.Loaded;

    // The card can only be closed once its close control is there, so closing it earns the reward.
    public void Show() => ShowCard(() =>
    {
        Service.Trace("rewarded-reward", UnitId);
        UserEarnedReward?.Invoke(this, new AdReward("house", 1));
        Service.Trace("rewarded-close", UnitId);
        Closed?.Invoke(this, EventArgs.Empty);
    });
}
