using System.Globalization;
using BalloonNumbers.Game.Analytics;

namespace BalloonNumbers.Game;

/// <summary>
/// The moments a parent cares about, kept as analytics events on this machine for the parents'
/// corner: a song heard, a balloon game finished, a guess, an exercise answered, a digit unlocked.
/// The puzzle ids read as paths: "balloons/7", "guess/sound/right/7", "exercise/addition/1-10/wrong", "digit/4".
/// </summary>
public partial class gamemanager
{
    GameAnalytics? GameEvents => GameAnalytics.In(Scene);

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>An item's song (its number voiced) started.</summary>
    public void LogSongStart(int item) => GameEvents?.LogEvent(MomentNames.SongPrefix + Number(item));

    /// <summary>A balloon game of <paramref name="n"/> balloons was popped to the end.</summary>
    public void LogBalloonsFinished(int n) => GameEvents?.CountPuzzles(MomentNames.Balloons + "/" + Number(n));

    /// <summary>A guess was judged; <paramref name="kind"/> is "sound" or "picture", <paramref name="number"/> the item pressed.</summary>
    public void LogGuess(string kind, bool right, int number) =>
        GameEvents?.CountPuzzles(MomentNames.Guess + "/" + kind + "/" + Result(right) + "/" + Number(number));

    /// <summary>An exercise was answered: its kind (<see cref="TypeGame"/>), its number range as shown ("1-10") and the result.</summary>
    public void LogExercise(int typeGame, string range, bool right)
    {
        var kind = ExerciseKinds.Of(typeGame)?.EventName ?? Number(typeGame);
        GameEvents?.CountPuzzles(MomentNames.Exercise + "/" + kind + "/" + range + "/" + Result(right));
    }

    /// <summary>Digit locking opened <paramref name="digit"/>.</summary>
    public void LogDigitUnlocked(int digit) => GameEvents?.CountPuzzles(MomentNames.Digit + "/" + Number(digit));

    static string Result(bool right) => right ? MomentNames.Right : MomentNames.Wrong;
}

/// <summary>The words of the moments' event names and puzzle ids, shared by the writer and the parents' corner.</summary>
public static class MomentNames
{
    public const string SessionStart = "session_start";
    public const string PlayMinute = "play_minute";
    public const string SongPrefix = "song_";
    public const string Balloons = "balloons";
    public const string Guess = "guess";
    public const string Exercise = "exercise";
    public const string Digit = "digit";
    public const string Right = "right";
    public const string Wrong = "wrong";
}
