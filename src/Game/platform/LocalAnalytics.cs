namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The analytics service that ships: every event becomes one line in the host's event store on
/// this machine, and nothing is sent anywhere. The dependency check succeeds when the store can be
/// made ready (its folder exists or can be made).
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    readonly IEventStore _store;
    readonly Func<DateTimeOffset> _now;

    public LocalAnalytics(IEventStore store, Func<DateTimeOffset>? now = null)
    {
        _store = store;
        _now = now ?? (static () => DateTimeOffset.Now);
    }

    public string EventAdImpression => "ad_impression";
    public string EventLevelUp => "level_up";
    public string EventPurchase => "purchase";
    public string ParameterLevel => "level";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.Run(() => _store.Prepare() ? DependencyStatus.Available : DependencyStatus.UnavailableMissing);

    // Nothing to make: the store is the whole service.
    public void GetDefaultInstance() { }

    public void LogEvent(string name) => _store.Append(AnalyticsEventLine.Format(_now(), name, []));

    public void LogEvent(string name, params EventParameter[] parameters) =>
        _store.Append(AnalyticsEventLine.Format(_now(), name, parameters));
}
