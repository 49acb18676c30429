using System.Text.Json;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// The window run's trace read while the game runs (a window run writes each line through at
/// once), so the journey can wait for what a step must cause instead of guessing how long it takes.
/// </summary>
sealed class LiveTrace(string file)
{
    /// <summary>Every whole line written so far.</summary>
    public List<JsonElement> Records()
    {
        if (!File.Exists(file)) return [];
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        var whole = text.LastIndexOf('\n');
        if (whole < 0) return [];
        return text[..whole].Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>Clips started on <paramref name="channel"/> so far, in order.</summary>
    public List<string> Played(string channel) =>
        Records().Where(r => r.GetProperty("kind").GetString() == "sound" && r.GetProperty("channel").GetString() == channel
                             && r.GetProperty("op").GetString() == "play" && r.TryGetProperty("clip", out _))
            .Select(r => r.GetProperty("clip").GetString()!).ToList();
}
