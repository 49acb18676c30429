/*
 * Holds the VoiceLanguages table against the shipped clips and the content manifest, which name
 * the same languages separately. A new or changed row has to agree with its practice-word clips,
 * its exercise names, its flag picture and its place among the suffixes.
 */
using BalloonNumbers.Game.Tests.Content;

namespace BalloonNumbers.Game.Tests;

/// <summary>The one voice-language table agrees with the content it names and with the picture array.</summary>
public class VoiceLanguageTableTests
{
    [Fact]
    public void Each_language_voices_exactly_the_practice_words_the_table_gives_it()
    {
        var store = ShippedContent.Resources;
        // Mismatches are collected, so one run names them all instead of stopping at the first.
        var wrong = new List<string>();
        foreach (var language in VoiceLanguages.Cycle)
        {
            foreach (var word in VoiceLanguages.SignWords)
            {
                var there = store.LoadClip("Music/" + word + language.Suffix) != null;
                // Checked both ways: a clip the table denies is as wrong as a promised clip that
                // is missing.
                if (there != language.HasSignWords) wrong.Add($"{language.Code} {word}: content {there}, table {language.HasSignWords}");
            }
            foreach (var kind in ExerciseKinds.All)
                if (kind.NameClip(language.Code) is { } name && store.LoadClip("Music/" + name) == null)
                    wrong.Add($"{language.Code} exercise name {name} missing");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        // Only Russian and English name the exercise kinds, each kind in both.
        Assert.All(ExerciseKinds.All, k => Assert.Equal(["en", "ru"], k.NameClips.Keys.Order()));
    }

    [Fact]
    public void Each_row_points_at_its_own_flag_and_a_russian_resource_has_the_base_name_alone()
    {
        foreach (var language in VoiceLanguages.Cycle)
        {
            // FlagIndex is a position in ButtonSprites, so reordering that array breaks the rows
            // that point into it.
            Assert.Equal(ContentManifest.Flags[language.Code], ContentManifest.ButtonSprites[language.FlagIndex]);
            Assert.Equal(language.Code == "ru" ? "" : "_" + language.Code, language.Suffix);
        }
        // The sequences are compared in order, so the manifest must list its suffixes in the order
        // of Cycle.
        Assert.Equal(VoiceLanguages.Cycle.Select(l => l.Suffix), ContentManifest.LanguageSuffixes);
    }

    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("de", "de")]
    [InlineData("xx", null)]
    [InlineData("", null)]
    public void A_language_field_finds_the_row_whose_code_it_contains(string lng, string? code) =>
        Assert.Equal(code, VoiceLanguages.Of(lng)?.Code);
}
