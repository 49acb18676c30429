namespace BalloonNumbers.Game.Platform;

/// <summary>The services the game is given by its host, beside the engine's.</summary>
public sealed class GamePlatform
{
    public GamePlatform(IAnalyticsService analytics)
    {
        Analytics = analytics;
    }

    public IAnalyticsService Analytics { get; }
}
