using BalloonNumbers.Engine;
using BalloonNumbers.Game.Analytics;

namespace BalloonNumbers.Game;

/// <summary>
/// Marks the time played for the parents' corner: a "session_start" event when the game starts and
/// a "play_minute" event at every full minute it runs, so a kill loses at most the minute under way.
/// </summary>
public sealed class PlayTimeMeter : Behaviour
{
    public const float MinuteSeconds = 60f;

    float _next = MinuteSeconds;

    protected override void Start() => GameAnalytics.In(Scene)?.LogEvent(MomentNames.SessionStart);

    protected override void Update()
    {
        if (Time.RealTime < _next) return;
        _next += MinuteSeconds;
        GameAnalytics.In(Scene)?.LogEvent(MomentNames.PlayMinute);
    }
}
