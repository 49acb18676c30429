namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The analytics service that ships: events would be kept in a folder on this machine. The check
/// succeeds when that folder can be made. Sending events comes later; for now they are only counted.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    readonly string? _folder;
    int _sent;

    /// <param name="folder">Where events would be kept; null means nowhere (the check fails).</param>
    public LocalAnalytics(string? folder) => _folder = folder;

    public bool Ready { get; private set; }

    public int EventsSent => _sent;

    public string EventAdImpression => "ad_impression";
    public string EventLevelUp => "level_up";
    public string EventPurchase => "purchase";
    public string ParameterLevel => "level";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (string.IsNullOrEmpty(_folder)) return DependencyStatus.UnavailableMissing;
        try
        {
            Directory.CreateDirectory(_folder);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return DependencyStatus.UnavailableOther;
        }
    });

    public void GetDefaultInstance() => Ready = true;

    public void LogEvent(string name) => Interlocked.Increment(ref _sent);

    public void LogEvent(string name, params EventParameter[] parameters) => Interlocked.Increment(ref _sent);
}
