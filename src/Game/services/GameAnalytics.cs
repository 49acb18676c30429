using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Analytics;

/// <summary>
/// The thin wrapper over the analytics service: advert impressions by kind, a level-up with a
/// puzzle id, a purchase and events by name. Nothing is sent while <see cref="disableAnalytics"/>
/// is set or after the service's dependency check has failed. Each event sent is also an
/// <c>analytics</c> line on the trace.
/// </summary>
public sealed class GameAnalytics : Behaviour
{
    /// <summary>The name of its scene object.</summary>
    public const string ObjectName = "GameAnalytics";

    public const string RewardedVideoKey = "Rewarded_Video_Ad";
    public const string BannerKey = "Banner_Ad";
    public const string InterstitialKey = "Interstitial_Ad";

    /// <summary>The disable switch: while set nothing is sent.</summary>
    public bool disableAnalytics;

    /// <summary>A grown-up is trying the game: nothing is sent while it is on, as with <see cref="disableAnalytics"/>.</summary>
    public bool trying;

    // Written once by the check's completion, on the service's thread; read by the events on the main thread.
    volatile bool _canUseAnalytics = true;

    public IAnalyticsService Service = null!;

    /// <summary>The service-ready flag: false once the dependency check has failed.</summary>
    public bool CanUseAnalytics => _canUseAnalytics;

    /// <summary>Completes when the dependency check has, and its outcome is applied (tests wait on it).</summary>
    public Task DependencyCheck { get; private set; } = Task.CompletedTask;

    /// <summary>The analytics object of <paramref name="scene"/>, if it has one.</summary>
    public static GameAnalytics? In(Scene scene) => OnePerScene<GameAnalytics>.In(scene);

    /// <summary>The analytics object of this behaviour's scene.</summary>
    public GameAnalytics? gameAnalytics => In(Scene);

    protected override void Awake()
    {
        if (!OnePerScene<GameAnalytics>.Claim(this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        if (In(Scene) != this) return;
        DependencyCheck = Service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var ok = task.IsCompletedSuccessfully && task.Result == DependencyStatus.Available;
            if (!ok) _canUseAnalytics = false;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    bool CanSend => _canUseAnalytics && !disableAnalytics && !trying;

    public void InterstitialAd() => AdImpression(InterstitialKey);

    public void RewardedAd() => AdImpression(RewardedVideoKey);

    public void BannerAd() => AdImpression(BannerKey);

    void AdImpression(string kind) => Send(Service.EventAdImpression, new EventParameter("Ad_Type", kind));

    public void CountPuzzles(string puzid) => Send(Service.EventLevelUp, new EventParameter(Service.ParameterLevel, puzid ?? ""));

    public void LogEvent(string eventName) => Send(eventName);

    public void InAppPurchaseEvent() => Send(Service.EventPurchase);

    void Send(string name)
    {
        if (!CanSend) return;
        Service.LogEvent(name);
        Scene.Trace.Write("analytics", ("event", name), ("params", NoParameters));
    }

    void Send(string name, EventParameter parameter)
    {
        if (!CanSend) return;
        Service.LogEvent(name, parameter);
        if (Scene.Trace.Enabled)
            Scene.Trace.Write("analytics", ("event", name), ("params", new[] { KeyValuePair.Create(parameter.Name, parameter.Value) }));
    }

    static readonly KeyValuePair<string, string>[] NoParameters = [];
}
