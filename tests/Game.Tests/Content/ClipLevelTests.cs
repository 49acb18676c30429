namespace BalloonNumbers.Game.Tests.Content;

/// <summary>Every clip is audible and short enough for its use, by the builder's clip report.</summary>
public class ClipLevelTests
{
    [Fact]
    public void The_report_covers_exactly_the_clips_the_game_can_play()
    {
        var report = ShippedContent.ClipReport();
        Assert.Equal(ContentManifest.Clips.Order(StringComparer.Ordinal), report.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_clip_is_heard_and_lasts_between_a_fifth_of_a_second_and_three_seconds()
    {
        var problems = new List<string>();
        foreach (var (clip, (seconds, peak, rms)) in ShippedContent.ClipReport())
        {
            var longest = clip == "Music/" + ContentManifest.Applause ? 4.0 : 3.0;
            if (seconds < 0.2 || seconds > longest) problems.Add($"{clip} lasts {seconds} s");
            if (peak < -20 || rms < -35) problems.Add($"{clip} is too quiet (peak {peak}, RMS {rms} dBFS)");
            if (peak > 0) problems.Add($"{clip} clips (peak {peak} dBFS)");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Spoken_clips_are_levelled_alike()
    {
        var report = ShippedContent.ClipReport();
        var numbers = Enumerable.Range(0, ContentManifest.ItemCount)
            .SelectMany(n => ContentManifest.LanguageSuffixes.Select(s => report[ContentManifest.NumberClip(n, s)].RmsDb))
            .ToArray();
        Assert.True(numbers.Max() - numbers.Min() < 6, $"number clips range from {numbers.Min()} to {numbers.Max()} dBFS RMS");
    }

    [Fact]
    public void The_report_agrees_with_the_length_the_game_reads_from_each_file()
    {
        var store = ShippedContent.Resources;
        foreach (var (clip, (seconds, _, _)) in ShippedContent.ClipReport())
            Assert.InRange(store.LoadClip(clip)!.Length, seconds - 0.01, seconds + 0.01);
    }

    [Fact]
    public void Applause_lasts_two_to_three_seconds()
    {
        var (seconds, _, _) = ShippedContent.ClipReport()["Music/" + ContentManifest.Applause];
        Assert.InRange(seconds, 2.0, 3.0);
    }
}
