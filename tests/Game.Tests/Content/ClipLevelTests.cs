namespace BalloonNumbers.Game.Tests.Content;

/// <summary>Every clip is audible, short enough for its use and spoken in its language's voice, by the builder's clip report.</summary>
public class ClipLevelTests
{
    static readonly string[] LanguageCodes = ["ru", "en", "de", "fr", "es"];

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
        foreach (var (clip, row) in ShippedContent.ClipReport())
        {
            var longest = clip == "Music/" + ContentManifest.Applause ? 4.0 : 3.0;
            if (row.Seconds < 0.2 || row.Seconds > longest) problems.Add($"{clip} lasts {row.Seconds} s");
            if (row.PeakDb < -20 || row.RmsDb < -35) problems.Add($"{clip} is too quiet (peak {row.PeakDb}, RMS {row.RmsDb} dBFS)");
            if (row.PeakDb > 0) problems.Add($"{clip} clips (peak {row.PeakDb} dBFS)");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_spoken_number_is_a_word_or_two_long_not_a_breath_nor_a_sentence()
    {
        // A voice that skips a word leaves little more than the breath the builder pads with (0.11 s);
        // one that spells a number out or stumbles runs on. The longest names ("quatre-vingt-dix-sept",
        // "девяносто девять") take about two seconds at an unhurried pace.
        var report = ShippedContent.ClipReport();
        var problems = new List<string>();
        for (var n = 0; n < ContentManifest.ItemCount; n++)
            foreach (var suffix in ContentManifest.LanguageSuffixes)
            {
                var clip = ContentManifest.NumberClip(n, suffix);
                var seconds = report[clip].Seconds;
                if (seconds < 0.3 || seconds > 2.6) problems.Add($"{clip} lasts {seconds} s");
            }
        Assert.Empty(problems);
    }

    [Fact]
    public void Each_language_speaks_its_numbers_and_its_prompts_in_one_voice()
    {
        var report = ShippedContent.ClipReport();
        for (var i = 0; i < LanguageCodes.Length; i++)
        {
            var code = LanguageCodes[i];
            var numbers = Enumerable.Range(0, ContentManifest.ItemCount)
                .Select(n => report[ContentManifest.NumberClip(n, ContentManifest.LanguageSuffixes[i])]).ToArray();
            Assert.All(numbers, row => Assert.Equal(code, row.Language));
            var voices = report.Values.Where(r => r.Language == code).Select(r => r.Source).Distinct().ToArray();
            Assert.True(voices.Length == 1, $"{code} is spoken by {string.Join(" and ", voices)}");
            Assert.True(report.Values.Count(r => r.Language == code) > ContentManifest.ItemCount, $"{code} has no prompt");
        }
        // Effects are made, not spoken; no clip is in a sixth language.
        Assert.All(report.Values.Where(r => !LanguageCodes.Contains(r.Language)), r => Assert.Equal(("", "sox"), (r.Language, r.Source)));
    }

    [Fact]
    public void The_report_agrees_with_the_length_the_game_reads_from_each_file()
    {
        var store = ShippedContent.Resources;
        foreach (var (clip, row) in ShippedContent.ClipReport())
            Assert.InRange(store.LoadClip(clip)!.Length, row.Seconds - 0.01, row.Seconds + 0.01);
    }

    [Fact]
    public void Applause_lasts_two_to_three_seconds()
    {
        var seconds = ShippedContent.ClipReport()["Music/" + ContentManifest.Applause].Seconds;
        Assert.InRange(seconds, 2.0, 3.0);
    }
}
