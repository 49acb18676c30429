using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The translation files: one .resx per interface language, every key with a text in every language,
/// each text keeping its figures ("{0}") and its colour tags, and what the game reads is what the files say.
/// </summary>
public partial class TranslationFilesTests
{
    static string TextsFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
            return Path.Combine(dir!.FullName, "src", "Game", "texts");
        }
    }

    public static TheoryData<string> Languages() => new(UiTexts.Languages);

    [GeneratedRegex(@"\{\d+\}|</?color[^>]*>")]
    private static partial Regex Marks();

    static string[] MarksOf(string text) => Marks().Matches(text).Select(m => m.Value).ToArray();

    [Fact]
    public void There_is_one_file_per_language_and_no_other()
    {
        var files = Directory.GetFiles(TextsFolder, "*.resx").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(UiTexts.Languages.Select(c => $"Texts.{c}.resx").Order(StringComparer.Ordinal), files);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_has_a_text_that_keeps_the_figures_and_colours_of_the_English_one(string ui)
    {
        var english = UiTexts.Table("en");
        var texts = UiTexts.Table(ui);
        Assert.True(english.Count > 100, $"the English file has only {english.Count} texts");
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(texts, t => string.IsNullOrWhiteSpace(t.Value));
        Assert.All(english, e => Assert.True(MarksOf(e.Value).SequenceEqual(MarksOf(texts[e.Key])),
            $"{ui} {e.Key}: \"{texts[e.Key]}\" does not keep [{string.Join(" ", MarksOf(e.Value))}]"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_game_reads_what_its_file_says(string ui)
    {
        var file = XDocument.Load(Path.Combine(TextsFolder, $"Texts.{ui}.resx")).Root!.Elements("data")
            .ToDictionary(d => (string)d.Attribute("name")!, d => (string)d.Element("value")!);
        Assert.Equal(file, UiTexts.Table(ui));
        foreach (var (key, text) in file) Assert.Equal(text, UiTexts.Get(ui, key));
    }

    [Theory]
    [InlineData("de", "Shell.Exit", "BEENDEN")]
    [InlineData("fr", "Shell.Exit", "QUITTER")]
    [InlineData("es", "Shell.Exit", "SALIR")]
    [InlineData("ru", "Shell.Exit", "ВЫЙТИ")]
    [InlineData("en", "Shell.Exit", "EXIT")]
    [InlineData("de", "Children.Title", "Kinder")]
    [InlineData("es", "Corner.Print.Save", "Guardar para imprimir")]
    [InlineData("fr", "Corner.Day.FactJoin", "{0}\u00A0; {1}")]
    [InlineData("ru", "Corner.Day.Minutes.Few", "Сегодня: {0} минуты.")]
    // A code that is none of the five reads English; a key no file has shows itself.
    [InlineData("uk", "Shell.Exit", "EXIT")]
    [InlineData("de", "No.Such.Key", "No.Such.Key")]
    public void A_text_is_read_by_language_and_key(string ui, string key, string text) => Assert.Equal(text, UiTexts.Get(ui, key));

    /// <summary>
    /// A words class that asks for a key no file has would show the key itself ("Corner.Grid.Heard")
    /// to a family: every text those classes can make is a real one, in every language.
    /// </summary>
    [Fact]
    public void The_words_classes_ask_only_for_keys_the_files_have()
    {
        // A missing key shows itself, and its area is one of the files' areas ("Corner.", "Children.").
        var areas = UiTexts.Table("en").Keys.Select(key => key[..(key.IndexOf('.') + 1)]).Distinct().ToArray();
        Assert.Contains("Children.", areas);
        var made = InterfaceTexts.All.Concat(ParentsCornerTexts.All()).Concat(CornerTexts.All()).Concat(ChildrenTexts.All())
            .Concat(GrownUpsTexts.All()).Concat(PathTexts.All()).Concat(VoiceTexts.All()).ToArray();
        Assert.True(made.Length > 50, $"only {made.Length} texts made");
        Assert.All(made, text => Assert.DoesNotContain(areas, area => text.Contains(area, StringComparison.Ordinal)));
    }
}
