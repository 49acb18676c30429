namespace BalloonNumbers.Game.Platform;

/// <summary>How the analytics service's dependency check ended.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }

/// <summary>One named text parameter of an event.</summary>
public readonly record struct EventParameter(string Name, string Value);

/// <summary>The analytics service as the game uses it. Nothing leaves the machine.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and fixes, where it can) what the service needs; completes on a thread of its own.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Readies the service's default application instance.</summary>
    void GetDefaultInstance();

    string EventAdImpression { get; }
    string EventLevelUp { get; }
    string EventPurchase { get; }
    string ParameterLevel { get; }

    void LogEvent(string name);

    void LogEvent(string name, params EventParameter[] parameters);
}
