namespace BalloonNumbers.Game;

/// <summary>
/// Every resource the game can ask for, in one place: the content builder makes exactly these and
/// the content tests check them. Paths are relative to the content folder, without extension.
/// </summary>
public static class ContentManifest
{
    /// <summary>Items 0 to 100: item n stands for the number n.</summary>
    public const int ItemCount = 101;

    /// <summary>Items whose objects-only picture exists (guess the picture draws from these).</summary>
    public const int ObjectPictureCount = 50;

    /// <summary>Voice-language suffixes: Russian has the base name alone, the others append "_" and the code.</summary>
    public static IReadOnlyList<string> LanguageSuffixes { get; } = Suffixes();

    // Plain loops here and below: the first screen touches this class, and nothing on its way loads the query library.
    static string[] Suffixes()
    {
        var cycle = VoiceLanguages.Cycle;
        var suffixes = new string[cycle.Count];
        for (var i = 0; i < suffixes.Length; i++) suffixes[i] = cycle[i].Suffix;
        return suffixes;
    }

    /// <summary>The clip of the number n in the language with the given suffix ("Music/7", "Music/7_en").</summary>
    public static string NumberClip(int n, string suffix) => "Music/" + n + suffix;

    /// <summary>
    /// Item n's picture name ("num007"; the catalogue's "image1", read into <c>Image_Name</c>): zero-padded,
    /// so that no name with "1" appended is another item's.
    /// </summary>
    public static string ItemImageName(int n) => "num" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Item n's words, a text resource ("Texts/num007"; the catalogue's "text1", read into <c>Text_Name</c>).</summary>
    public static string ItemTextPath(int n) => "Texts/" + ItemImageName(n);

    public static string ItemPicture(int n) => "Sprites/" + ItemImageName(n);

    /// <summary>Item n's objects without the numeral ("Sprites/" + <c>Image_Name</c> + "1"), for guessing the number from the picture.</summary>
    public static string ItemObjectPicture(int n) => "Sprites/" + ItemImageName(n) + "1";

    /// <summary>The effects: every clip that is no voice (pops, clicks, chimes, fanfare, applause).</summary>
    public static IReadOnlyList<string> EffectClips { get; } =
    [
        "PLAY", "DM-CGS-21", "DM-CGS-02", "DM-CGS-07", "button2", "Click2", "shar", "xlop1", "xlop2", "smex3",
        "victory", "Victory", "aplodis",
    ];

    /// <summary>The goodbye's base name; each voice language appends its suffix ("goodbye", "goodbye_en").</summary>
    public const string Goodbye = "goodbye";

    /// <summary>Prompts, praises, words and effects played through <c>PlaySnd</c>, by name under "Music/".</summary>
    public static IReadOnlyList<string> NamedClips { get; } =
    [
        // Language announcements, each language's own name for itself ("ger" is German).
        "ru", "en", "ger", "fr", "es",
        // Praise and reproach.
        "1m", "2m", "3m", "good1", "good2", "плохо2",
        // Guessing prompts.
        "gde", "why_photo_ru", "why_photo_en",
        // Practice kinds and the example and comparison words, in the languages that voice them.
        .. ExerciseNameClips(),
        .. SignWordClips(),
        // The goodbye when the day's play is used up, in every voice language.
        .. GoodbyeClips(),
        .. EffectClips,
    ];

    static List<string> GoodbyeClips()
    {
        var clips = new List<string>();
        foreach (var language in VoiceLanguages.Cycle) clips.Add(Goodbye + language.Suffix);
        return clips;
    }

    // Kind by kind, each in every language that names it ("Счет", "счет_en", "cложение", ...).
    static List<string> ExerciseNameClips()
    {
        var clips = new List<string>();
        foreach (var kind in ExerciseKinds.All)
            foreach (var language in VoiceLanguages.Cycle)
                if (kind.NameClips.TryGetValue(language.Code, out var clip)) clips.Add(clip);
        return clips;
    }

    // Word by word, each in every language that voices it ("плюс", "плюс_en", "плюс_es", "минус", ...).
    static List<string> SignWordClips()
    {
        var clips = new List<string>();
        foreach (var word in VoiceLanguages.SignWords)
            foreach (var language in VoiceLanguages.Cycle)
                if (language.SignWord(word) is { } clip) clips.Add(clip);
        return clips;
    }

    /// <summary>
    /// Resources kept in a file of another name. "Victory" and "victory" are two clips to the game,
    /// but one file where names ignore case (Windows, macOS, and the build's own copy), so every
    /// file name in the content folder is distinct ignoring case and the game's names stay as
    /// they are. The resource store reads this table.
    /// </summary>
    public static IReadOnlyDictionary<string, string> FileNames { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Music/Victory"] = "Music/victory-chord",
    };

    /// <summary>The file (relative to the content folder, without extension) that holds a resource.</summary>
    public static string FileOf(string path) => FileNames.TryGetValue(path, out var file) ? file : path;

    /// <summary>The one clip allowed to run past three seconds.</summary>
    public const string Applause = "aplodis";

    /// <summary>Every clip: the number clip of every item in each language of the language table, then the named clips.</summary>
    public static IReadOnlyList<string> Clips => Everything.Clips;

    /// <summary>Catalogue backgrounds, <c>buttonSprites</c> 0 to 5; picture 3 greets the first build.</summary>
    public static IReadOnlyList<string> Backgrounds { get; } =
    [
        "Sprites/ui/background0", "Sprites/ui/background1", "Sprites/ui/background2",
        "Sprites/ui/background3", "Sprites/ui/background4", "Sprites/ui/background5",
    ];

    /// <summary>The play/stop button: the stop mark while sound runs, the play mark when stopped.</summary>
    public const string StopIcon = "Sprites/ui/stop";
    public const string PlayIcon = "Sprites/ui/play";

    /// <summary>Language flags, by voice-language code (English shows the British flag).</summary>
    public static IReadOnlyDictionary<string, string> Flags { get; } = new Dictionary<string, string>
    {
        ["ru"] = "Sprites/ui/flag_ru",
        ["en"] = "Sprites/ui/flag_en",
        ["de"] = "Sprites/ui/flag_de",
        ["fr"] = "Sprites/ui/flag_fr",
        ["es"] = "Sprites/ui/flag_es",
    };

    /// <summary>
    /// The scene's picture array in index order: 0 to 5 backgrounds, 6 shown while playing, 7 when
    /// stopped, 8 to 12 the flags of "en", "de", "ru", "fr", "es".
    /// </summary>
    public static IReadOnlyList<string> ButtonSprites { get; } =
        [.. Backgrounds, StopIcon, PlayIcon, Flags["en"], Flags["de"], Flags["ru"], Flags["fr"], Flags["es"]];

    /// <summary>Balloons: six round ones (kind 0), then six heart-shaped ones (kind 1).</summary>
    public static IReadOnlyList<string> BalloonPictures { get; } =
    [
        "Sprites/balloons/balloon00", "Sprites/balloons/balloon01", "Sprites/balloons/balloon02",
        "Sprites/balloons/balloon03", "Sprites/balloons/balloon04", "Sprites/balloons/balloon05",
        "Sprites/balloons/balloon06", "Sprites/balloons/balloon07", "Sprites/balloons/balloon08",
        "Sprites/balloons/balloon09", "Sprites/balloons/balloon10", "Sprites/balloons/balloon11",
    ];

    /// <summary>The nine pictures of the counting exercises: animals, fruit and toys.</summary>
    public static IReadOnlyList<string> CountingPictures { get; } =
    [
        "Sprites/counting/duck", "Sprites/counting/kitten", "Sprites/counting/bunny",
        "Sprites/counting/apple", "Sprites/counting/pear", "Sprites/counting/strawberry",
        "Sprites/counting/teddy", "Sprites/counting/ball", "Sprites/counting/car",
    ];

    /// <summary>
    /// The twelve animals a child picks as their own picture: faces that differ in colour and shape,
    /// so a child who cannot read yet finds theirs; none is a counting picture.
    /// </summary>
    public static IReadOnlyList<string> ChildPictures { get; } =
    [
        "Sprites/children/bear", "Sprites/children/fox", "Sprites/children/frog",
        "Sprites/children/lion", "Sprites/children/panda", "Sprites/children/pig",
        "Sprites/children/penguin", "Sprites/children/owl", "Sprites/children/tiger",
        "Sprites/children/cow", "Sprites/children/monkey", "Sprites/children/elephant",
    ];

    public const string LockMark = "Sprites/ui/lock";
    public const string WinPicture = "Sprites/ui/win";
    public const string Bubble = "Sprites/ui/bubble";

    /// <summary>The star on the rate buttons: a picture, so that no child reads it as a number.</summary>
    public const string RateStar = "Sprites/ui/star";

    /// <summary>Icons of the catalogue's controls.</summary>
    public static class Icons
    {
        public const string PageLeft = "Sprites/icons/page_left";
        public const string PageRight = "Sprites/icons/page_right";
        public const string Shuffle = "Sprites/icons/shuffle";
        public const string Restyle = "Sprites/icons/restyle";
        public const string Loop = "Sprites/icons/loop";
        public const string Slow = "Sprites/icons/slow";
        public const string Fast = "Sprites/icons/fast";
        public const string Normal = "Sprites/icons/normal";
        public const string Words = "Sprites/icons/words";
        public const string Timer = "Sprites/icons/timer";
        public const string ContinuousPlay = "Sprites/icons/continuous";
        public const string GuessSound = "Sprites/icons/guess_sound";
        public const string GuessPicture = "Sprites/icons/guess_picture";
        public const string DigitLocking = "Sprites/icons/digit_lock";
        public const string Practice = "Sprites/icons/practice";
        public const string Exit = "Sprites/icons/exit";
        public const string Close = "Sprites/icons/close";

        public static IReadOnlyList<string> All { get; } =
        [
            PageLeft, PageRight, Shuffle, Restyle, Loop, Slow, Fast, Normal, Words, Timer,
            ContinuousPlay, GuessSound, GuessPicture, DigitLocking, Practice, Exit, Close,
        ];
    }

    /// <summary>Every picture: items, objects-only items, and the interface's own.</summary>
    public static IReadOnlyList<string> Pictures => Everything.Pictures;

    /// <summary>The item words, one text per item.</summary>
    public static IReadOnlyList<string> Texts => Everything.Texts;

    /// <summary>
    /// The whole lists, for the content builder and the content checks; the game itself asks for
    /// one name at a time, so they are made only when first asked for (not at every start).
    /// </summary>
    static class Everything
    {
        public static readonly string[] Clips =
            Enumerable.Range(0, ItemCount).SelectMany(n => LanguageSuffixes.Select(s => NumberClip(n, s)))
                .Concat(NamedClips.Select(c => "Music/" + c))
                .ToArray();

        public static readonly string[] Pictures =
            Enumerable.Range(0, ItemCount).Select(ItemPicture)
                .Concat(Enumerable.Range(0, ObjectPictureCount).Select(ItemObjectPicture))
                .Concat(ButtonSprites)
                .Concat(BalloonPictures)
                .Concat(CountingPictures)
                .Concat(ChildPictures)
                .Concat([LockMark, WinPicture, Bubble, RateStar])
                .Concat(Icons.All)
                .ToArray();

        public static readonly string[] Texts = Enumerable.Range(0, ItemCount).Select(ItemTextPath).ToArray();
    }

    /// <summary>The six label fonts; the first is the interface's own.</summary>
    public static IReadOnlyList<string> Fonts { get; } =
    [
        "Fonts/Comfortaa-Bold", "Fonts/Andika-Bold", "Fonts/PTSans-Bold",
        "Fonts/OpenSans-Bold", "Fonts/Roboto-Bold", "Fonts/DejaVuSans-Bold",
    ];

    /// <summary>The catalogue file.</summary>
    public const string Catalogue = "music.json";

    /// <summary>
    /// Every file the content folder holds for the game, relative to it with its extension: what the
    /// builder must make and what a built or published game must carry.
    /// </summary>
    public static IEnumerable<string> Files =>
        Clips.Select(p => FileOf(p) + ".ogg")
            .Concat(Pictures.Select(p => FileOf(p) + ".png"))
            .Concat(Texts.Select(p => FileOf(p) + ".txt"))
            .Concat(Fonts.Select(p => FileOf(p) + ".ttf"))
            .Append(Catalogue);
}
