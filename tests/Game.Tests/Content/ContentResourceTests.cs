/*
 * Checks the shipped folder against the lists in ContentManifest, loading each name through the
 * ResourceStore that ShippedContent sets up with the game's file names. Missing items are gathered
 * before the assertion, so one failure names them all. Other tests hold the catalogue, the file
 * names and the folder's size to rules that a plain existence check would not notice.
 * ShippedContent.Resources builds a new store at each access, so a test that loads repeatedly
 * keeps it in a local variable.
 */
namespace BalloonNumbers.Game.Tests.Content;

/// <summary>Every resource the game can ask for is in the shipped content, found the way the game finds it.</summary>
public class ContentResourceTests
{
    [Fact]
    public void Every_clip_the_game_can_play_is_there()
    {
        var store = ShippedContent.Resources;
        var missing = ContentManifest.Clips.Where(p => store.LoadClip(p) == null).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_picture_is_there_and_fits_the_canvas()
    {
        var store = ShippedContent.Resources;
        var missing = ContentManifest.Pictures.Where(p => store.LoadSprite(p) == null).ToArray();
        Assert.Empty(missing);
        // Relies on the check above: a picture that did not load would be null here and throw
        // instead of being listed.
        var oversized = ContentManifest.Pictures.Select(store.LoadSprite).Where(s => s!.Width > 1920 || s.Height > 1080).ToArray();
        Assert.Empty(oversized);
    }

    [Fact]
    public void Every_text_and_font_is_there()
    {
        var store = ShippedContent.Resources;
        Assert.Empty(ContentManifest.Texts.Where(p => store.LoadText(p) == null).ToArray());
        Assert.Empty(ContentManifest.Fonts.Where(p => store.LoadFont(p) == null).ToArray());
    }

    [Fact]
    public void No_two_resources_share_a_file_where_names_ignore_case()
    {
        // File names are compared, not resource names, because two resource names may differ only
        // in case, as victory and Victory do. Where the file system ignores case, two such files
        // would be one.
        var files = ContentManifest.Clips.Concat(ContentManifest.Pictures).Concat(ContentManifest.Texts).Concat(ContentManifest.Fonts)
            .Select(ContentManifest.FileOf);
        var shared = files.GroupBy(f => f, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g));
        Assert.Empty(shared);
    }

    [Fact]
    public void Victory_and_victory_are_two_sounds_from_two_files()
    {
        var store = ShippedContent.Resources;
        var rising = store.LoadClip("Music/victory")!;
        var chord = store.LoadClip("Music/Victory")!;
        Assert.Equal(("Music/victory", "Music/Victory"), (rising.Path, chord.Path));
        // Path keeps the name asked for, while File is the file behind it. The files must differ
        // by more than case, and their bytes must differ too, so a copy of one sound under two
        // names fails.
        Assert.NotEqual(rising.File, chord.File, StringComparer.OrdinalIgnoreCase);
        Assert.NotEqual(File.ReadAllBytes(rising.File), File.ReadAllBytes(chord.File));
    }

    [Fact]
    public void The_russian_practice_names_start_with_a_latin_c_and_their_english_forms_with_a_cyrillic_one()
    {
        // The two letters look the same on screen, so they are written as escapes: U+0063 is
        // Latin, U+0441 Cyrillic. A name retyped with the other letter would look right and not be
        // found.
        Assert.Contains("Music/\u0063ложение", ContentManifest.Clips);
        Assert.Contains("Music/\u0063равнение", ContentManifest.Clips);
        Assert.Contains("Music/\u0441ложение_en", ContentManifest.Clips);
        Assert.Contains("Music/\u0441равнение_en", ContentManifest.Clips);
        Assert.True(File.Exists(Path.Combine(ShippedContent.Root, "Music", "\u0063ложение.ogg")));
    }

    [Fact]
    public void The_catalogue_has_an_entry_for_each_number_with_its_names_picture_and_words()
    {
        var entries = ShippedContent.Catalogue;
        Assert.Equal(ContentManifest.ItemCount, entries.Count);
        var store = ShippedContent.Resources;
        foreach (var e in entries)
        {
            // Index is the entry's position in the JSON array, so moving an entry without changing
            // its music value fails here.
            Assert.Equal(e.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), e["music"]);
            foreach (var key in ShippedContent.NameKeys)
            {
                var name = e[key];
                Assert.False(string.IsNullOrEmpty(name), $"item {e.Index} has no {key}");
                Assert.True(char.IsUpper(name![0]), $"item {e.Index} {key} \"{name}\" starts in lower case");
            }
            // Values that are not strings are kept as their raw JSON text, so false and "false"
            // both read as this.
            Assert.Equal("false", e["skrit"]);
            Assert.NotNull(store.LoadSprite("Sprites/" + e["image1"]));
            // Items below ObjectPictureCount need a second picture, named like the first with 1
            // appended.
            if (e.Index < ContentManifest.ObjectPictureCount) Assert.NotNull(store.LoadSprite("Sprites/" + e["image1"] + "1"));
            var words = store.LoadText(e["text1"]!);
            Assert.NotNull(words);
            Assert.All(ShippedContent.NameKeys, key => Assert.Contains(e[key]!, words!.Text));
            // The line break is part of the check: without it, a text that begins with 10 would
            // pass for item 1.
            Assert.StartsWith(e.Index + "\n", words!.Text);
        }
    }

    [Theory]
    [InlineData(0, "Ноль", "Zero", "Null", "Zéro", "Cero")]
    [InlineData(7, "Семь", "Seven", "Sieben", "Sept", "Siete")]
    [InlineData(30, "Тридцать", "Thirty", "Dreißig", "Trente", "Treinta")]
    [InlineData(100, "Сто", "One hundred", "Einhundert", "Cent", "Cien")]
    public void Items_are_named_in_the_five_languages(int n, string ru, string en, string de, string fr, string es)
    {
        var e = ShippedContent.Catalogue[n];
        // The order of the arguments must follow NameKeys: Russian, English, German, French,
        // Spanish.
        Assert.Equal([ru, en, de, fr, es], ShippedContent.NameKeys.Select(k => e[k]));
    }

    [Fact]
    public void No_picture_name_with_one_appended_is_another_items_name()
    {
        var names = ShippedContent.Catalogue.Select(e => e["image1"]!).ToHashSet(StringComparer.Ordinal);
        Assert.Equal(ContentManifest.ItemCount, names.Count);
        // Since 1 appended to a name means the item's second picture, a catalogue with both "x"
        // and "x1" would use one name for two things.
        Assert.DoesNotContain(names, n => names.Contains(n + "1"));
    }

    [Fact]
    public void The_content_folder_stays_under_forty_megabytes()
    {
        var bytes = new DirectoryInfo(ShippedContent.Root).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        // The limit is 41,943,040 bytes. The message divides in whole numbers, so a folder one
        // byte over it is reported as 40 MB.
        Assert.True(bytes <= 40L * 1024 * 1024, $"content is {bytes / 1024 / 1024} MB");
    }
}
